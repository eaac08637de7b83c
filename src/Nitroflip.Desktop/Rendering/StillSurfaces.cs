using System.Numerics;
using Nitroflip.Engine.Rendering;
using EngineCamera = Nitroflip.Engine.Rendering.Camera;
using EngineMaterial = Nitroflip.Engine.Rendering.Material;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Finds solid surfaces that have stopped moving (scenery, ground, fences once a level is built)
/// and merges those of one material and stretch of the course into <see cref="StillBatch"/>es:
/// the software rasteriser pays per draw on the main thread, and most of a level never moves.
/// A batch stands in for its members only while every one of them is shown and unmoved; when one
/// moves, hides or changes material the batch is dropped and that renderer is drawn alone for good.
/// A batch's members are left out of the frame's walk: the engine lists a merged renderer when it
/// changes (<see cref="Renderer.Watch"/>), and only then is its batch checked again.
/// </summary>
internal sealed class StillSurfaces : IDisposable
{
    /// <summary>Frames a surface must stay put before it is merged.</summary>
    private const int StillFrames = 30;

    /// <summary>Merging waits for this many frames' worth of newly still surfaces, so a level merges in a few goes.</summary>
    private const int MergeEvery = 30;

    /// <summary>Width of a stretch of the course merged together, so a batch off screen is culled as a whole.</summary>
    private const float StretchWidth = 40f;

    /// <summary>
    /// Only pieces up to this size (half the box's diagonal, metres) are merged: the many small
    /// ones are what the draws cost, while big ground and backdrops drawn alone keep the
    /// near-to-far order that lets the rasteriser skip what they hide.
    /// </summary>
    private const float LargestMerged = 3f;

    private readonly Dictionary<MeshRenderer, Tracked> tracked = new(ReferenceEqualityComparer.Instance);
    private readonly List<StillBatch> batches = new();
    private readonly List<MeshRenderer> ready = new();
    // With room: the first surface destroyed mid-ride (a star picked up) would grow it then.
    private readonly List<MeshRenderer> gone = new(64);

    // Kept from merge to merge, so surfaces settling mid-ride regroup without new collections.
    private readonly Dictionary<(EngineMaterial, bool, int), List<MeshRenderer>> groups = new();
    private readonly Stack<List<MeshRenderer>> spareGroups = new();
    private readonly List<MeshRenderer> part = new();

    /// <summary>
    /// Dropped batches and batches put by for the next merges: a level merges a few more as its parts
    /// settle mid-ride. A merge that needs more than are put by (the level's scenery, as it is built)
    /// puts a new reserve by too.
    /// </summary>
    private const int SpareBatches = 16;
    // Every batch takes this room, dropped ones too, so a batch filled again with more members than before does not grow.
    private const int SpareBatchRoom = 64;
    private readonly Stack<StillBatch> spareBatches = new();
    private bool sparesRanOut;
    private readonly Func<IReadOnlyList<MeshRenderer>, bool, GpuMesh> upload;
    private readonly Action<GpuMesh> release;
    private readonly Func<MeshRenderer, bool> flatFaced;
    private int frame;

    // Places in the world's list of the renderers walked each frame; made again only when the world's list or the batches change.
    private readonly List<int> toVisit = new(256);
    private int visitedWorldVersion;
    private bool visitStale = true;

    /// <param name="flatFaced">Whether a renderer's mesh is lit at its corners (batches keep to one lighting path).</param>
    /// <param name="upload">Merges and uploads a batch's meshes (<see cref="MergedMesh.Upload"/>).</param>
    /// <param name="release">Frees what <paramref name="upload"/> made.</param>
    public StillSurfaces(Func<MeshRenderer, bool> flatFaced, Func<IReadOnlyList<MeshRenderer>, bool, GpuMesh> upload, Action<GpuMesh> release)
    {
        this.flatFaced = flatFaced;
        this.upload = upload;
        this.release = release;
    }

    public int count => batches.Count;

    public StillBatch this[int index] => batches[index];

    private sealed class Tracked
    {
        public int version;
        public int stillSince;
        public StillBatch? batch;
        public bool waiting;
        public bool excluded;
    }

    /// <summary>
    /// Starts a frame: batches with a member the engine listed as changed (<paramref name="changed"/>,
    /// emptied here) or whose material turned see-through or back are checked, and those that no
    /// longer show what is there are dropped, so their members are walked and drawn alone this frame.
    /// </summary>
    public void BeginFrame(List<Renderer> changed)
    {
        frame++;
        foreach (var renderer in changed)
            if (renderer is MeshRenderer mesh && tracked.TryGetValue(mesh, out var t) && t.batch is { } batch) batch.changed = true;
        changed.Clear();
        for (var i = batches.Count - 1; i >= 0; i--)
        {
            var batch = batches[i];
            if (batch.material.isTransparent != batch.seeThrough) batch.changed = true;
            if (!batch.changed || StillStands(batch)) continue;
            Dissolve(batch);
            batches.RemoveAt(i);
        }
    }

    /// <summary>Whether the frame's walk would offer the renderer for merging: a solid surface shown at full detail.</summary>
    private static bool Offered(MeshRenderer renderer) =>
        renderer is { mesh.simpler: null, isVisible: true } && !renderer.sharedMaterial.isTransparent;

    /// <summary>
    /// Checks a batch with a changed member: it stands while every member is shown as merged, or none
    /// is shown (its part of the level hidden, not drawn until shown again); its members are watched again.
    /// </summary>
    private bool StillStands(StillBatch batch)
    {
        batch.changed = false;
        batch.seeThrough = batch.material.isTransparent;
        var offered = 0;
        for (var m = 0; m < batch.memberCount; m++)
        {
            if (!Offered(batch[m])) continue;
            if (!batch.Unchanged(batch[m], m)) return false;
            offered++;
        }
        if (offered != 0 && offered != batch.memberCount) return false;
        if (batch.shown != (offered != 0))
        {
            batch.shown = offered != 0;
            visitStale = true;
        }
        for (var m = 0; m < batch.memberCount; m++) batch[m].Watch();
        return true;
    }

    /// <summary>
    /// The places in <paramref name="world"/> of the mesh renderers to walk this frame: all but the
    /// members of batches drawn in their place. <paramref name="worldVersion"/> tells when the list changed.
    /// </summary>
    public List<int> ToVisit(List<Renderer> world, int worldVersion)
    {
        if (!visitStale && worldVersion == visitedWorldVersion) return toVisit;
        visitStale = false;
        visitedWorldVersion = worldVersion;
        toVisit.Clear();
        for (var i = 0; i < world.Count; i++)
            if (world[i] is MeshRenderer renderer && !(tracked.TryGetValue(renderer, out var t) && t.batch is { shown: true }))
                toVisit.Add(i);
        return toVisit;
    }

    /// <summary>Notes a solid surface the walk found shown, so one that stays put is merged.</summary>
    public void Note(MeshRenderer renderer)
    {
        var version = renderer.transform.version;
        if (!tracked.TryGetValue(renderer, out var t))
        {
            t = new Tracked { version = version, stillSince = frame, excluded = renderer.bounds.extents.Length() > LargestMerged };
            tracked.Add(renderer, t);
        }
        // A member of a batch that stands for none of them, found shown: its own material turned solid
        // in place, which no one is told of. The batch is checked next frame; this frame it is drawn alone.
        if (t.batch is { } batch)
        {
            batch.changed = true;
            return;
        }
        if (version != t.version)
        {
            t.version = version;
            t.stillSince = frame;
            t.waiting = false;
            return;
        }
        if (!t.excluded && !t.waiting && frame - t.stillSince >= StillFrames)
        {
            t.waiting = true;
            ready.Add(renderer);
        }
    }

    /// <summary>Ends the frame's collection: whole batches the camera sees go into the queue (as ~batch), and surfaces still long enough are merged.</summary>
    public void Settle(DrawQueue queue, EngineCamera camera, Vector3 eye)
    {
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.shown && camera.CanSee(batch.bounds)) queue.Add(SceneWalk.NearestDistanceSquared(batch.bounds, eye), ~i);
        }
        if (frame % MergeEvery == 0 && ready.Count > 0) MergeReady();
    }

    /// <summary>
    /// Drops a batch, its members to be walked alone from this frame. A member that moved or changed
    /// material is never merged again; when none did, neither is one that is no longer shown.
    /// </summary>
    private void Dissolve(StillBatch batch)
    {
        var anyChanged = false;
        for (var m = 0; m < batch.memberCount; m++)
            if (Offered(batch[m]) && !batch.Unchanged(batch[m], m)) anyChanged = true;
        for (var m = 0; m < batch.memberCount; m++)
        {
            var renderer = batch[m];
            if (!tracked.TryGetValue(renderer, out var t)) continue;
            t.batch = null;
            t.waiting = false;
            t.stillSince = frame;
            if (Offered(renderer) ? !batch.Unchanged(renderer, m) : !anyChanged) t.excluded = true;
        }
        Drop(batch);
        visitStale = true;
    }

    /// <summary>Frees a batch's merged mesh and keeps the batch, emptied so it holds no old surface alive, for a later merge.</summary>
    private void Drop(StillBatch batch)
    {
        release(batch.gpu);
        batch.Empty();
        spareBatches.Push(batch);
    }

    private void MergeReady()
    {
        foreach (var renderer in ready)
        {
            // A surface left alone stays waiting (not offered again) until it moves.
            if (!tracked.TryGetValue(renderer, out var t)) continue;
            if (!renderer.isVisible || renderer.transform.version != t.version)
            {
                t.waiting = false;
                continue;
            }
            var flat = flatFaced(renderer);
            var key = (renderer.sharedMaterial, flat, (int)MathF.Floor(renderer.bounds.center.X / StretchWidth));
            if (!groups.TryGetValue(key, out var list)) groups.Add(key, list = spareGroups.TryPop(out var spare) ? spare : new List<MeshRenderer>());
            list.Add(renderer);
        }
        ready.Clear();
        foreach (var ((_, flat, _), list) in groups)
        {
            var vertices = 0;
            foreach (var renderer in list)
            {
                if (vertices + renderer.mesh!.vertexCount > Nitroflip.Engine.Rendering.Mesh.MaxVertices)
                {
                    Add(part, flat);
                    vertices = 0;
                }
                part.Add(renderer);
                vertices += renderer.mesh.vertexCount;
            }
            Add(part, flat);
            list.Clear();
            spareGroups.Push(list);
        }
        groups.Clear();
        if (sparesRanOut)
        {
            sparesRanOut = false;
            // Room for every batch to come back, so dropping one mid-ride does not grow the stack.
            spareBatches.EnsureCapacity(batches.Count + SpareBatches);
            while (spareBatches.Count < SpareBatches) spareBatches.Push(new StillBatch(SpareBatchRoom));
        }
        ForgetDestroyed();
    }

    /// <summary>Merges the part if there is more than one surface to merge (a lone one would save nothing), then empties it.</summary>
    private void Add(List<MeshRenderer> part, bool flat)
    {
        if (part.Count > 1)
        {
            if (!spareBatches.TryPop(out var batch))
            {
                batch = new StillBatch(SpareBatchRoom);
                sparesRanOut = true;
            }
            batch.Fill(part, flat, upload);
            foreach (var renderer in part) tracked[renderer].batch = batch;
            batches.Add(batch);
        }
        part.Clear();
    }

    private void ForgetDestroyed()
    {
        gone.Clear();
        foreach (var (renderer, t) in tracked)
            if (renderer.isDestroyed && t.batch is null) gone.Add(renderer);
        foreach (var renderer in gone) tracked.Remove(renderer);
        gone.Clear();
    }

    /// <summary>A new scene: nothing of the old one is kept.</summary>
    public void Clear()
    {
        foreach (var batch in batches) Drop(batch);
        batches.Clear();
        tracked.Clear();
        ready.Clear();
        visitStale = true;
    }

    public void Dispose() => Clear();
}
