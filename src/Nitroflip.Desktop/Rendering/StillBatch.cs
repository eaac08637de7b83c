using System.Numerics;
using Nitroflip.Engine.Rendering;
using EngineMaterial = Nitroflip.Engine.Rendering.Material;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Solid surfaces of one material that have stopped moving, drawn as one merged world-space mesh
/// (<see cref="MergedMesh"/>). It remembers each member as merged, so the owner can tell when one
/// has moved or changed material and the batch no longer shows what is there. A dropped batch is
/// filled again for the next merge, so surfaces that settle mid-ride merge without new objects.
/// </summary>
internal sealed class StillBatch
{
    private readonly List<MeshRenderer> members;
    private readonly List<int> versions;

    public StillBatch(int room = 0)
    {
        members = new List<MeshRenderer>(room);
        versions = new List<int>(room);
    }

    /// <summary>Takes the part's surfaces as they stand now, uploaded as <paramref name="merged"/>.</summary>
    public void Fill(List<MeshRenderer> part, bool flatFaced, Func<IReadOnlyList<MeshRenderer>, bool, GpuMesh> merged)
    {
        members.Clear();
        members.AddRange(part);
        versions.Clear();
        this.flatFaced = flatFaced;
        material = members[0].sharedMaterial;
        var bounds = members[0].bounds;
        for (var i = 0; i < members.Count; i++)
        {
            versions.Add(members[i].transform.version);
            var b = members[i].bounds;
            bounds = Bounds.FromMinMax(Vector3.Min(bounds.min, b.min), Vector3.Max(bounds.max, b.max));
        }
        this.bounds = bounds;
        shown = false;
        changed = true;
        gpu = merged(members, flatFaced);
    }

    public EngineMaterial material { get; private set; } = null!;
    public bool flatFaced { get; private set; }
    public GpuMesh gpu { get; private set; }
    public Bounds bounds { get; private set; }
    public int memberCount => members.Count;

    /// <summary>Every member is shown as merged, so the batch is drawn in their place; false while none is (its part of the level hidden).</summary>
    public bool shown;

    /// <summary>A member may have changed since the batch was last checked (a new batch has not been checked yet).</summary>
    public bool changed;

    /// <summary>Whether the material was see-through when last checked: it can turn so in place, with no member told.</summary>
    public bool seeThrough;

    public MeshRenderer this[int member] => members[member];

    /// <summary>Whether the member is still as it was merged: same place and material.</summary>
    public bool Unchanged(MeshRenderer renderer, int member) =>
        renderer.transform.version == versions[member] && ReferenceEquals(renderer.sharedMaterial, material);

    public void Empty()
    {
        members.Clear();
        versions.Clear();
        shown = false;
    }
}
