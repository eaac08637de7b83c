using System.Numerics;
using Nitroflip.Engine.Rendering;
using EngineMaterial = Nitroflip.Engine.Rendering.Material;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Solid surfaces of one material that have stopped moving, drawn as one merged world-space mesh
/// (<see cref="MergedMesh"/>). It remembers each member as merged, so the owner can tell when one
/// has moved or changed material and the batch no longer shows what is there.
/// </summary>
internal sealed class StillBatch
{
    private readonly List<MeshRenderer> members;
    private readonly int[] versions;

    public StillBatch(List<MeshRenderer> members, bool flatFaced, GpuMesh gpu)
    {
        this.members = members;
        this.flatFaced = flatFaced;
        this.gpu = gpu;
        material = members[0].sharedMaterial;
        versions = new int[members.Count];
        var bounds = members[0].bounds;
        for (var i = 0; i < members.Count; i++)
        {
            versions[i] = members[i].transform.version;
            var b = members[i].bounds;
            bounds = Bounds.FromMinMax(Vector3.Min(bounds.min, b.min), Vector3.Max(bounds.max, b.max));
        }
        this.bounds = bounds;
    }

    public EngineMaterial material { get; }
    public bool flatFaced { get; }
    public GpuMesh gpu { get; }
    public Bounds bounds { get; }
    public int memberCount => members.Count;

    /// <summary>Members found shown this frame; the batch stands in for them only when all are.</summary>
    public int seen;

    /// <summary>False once a member has moved or changed material.</summary>
    public bool valid { get; private set; } = true;

    public MeshRenderer this[int member] => members[member];

    /// <summary>Whether the member is still as it was merged: same place and material.</summary>
    public bool Unchanged(MeshRenderer renderer, int member) =>
        renderer.transform.version == versions[member] && ReferenceEquals(renderer.sharedMaterial, material);

    public void Invalidate() => valid = false;
}
