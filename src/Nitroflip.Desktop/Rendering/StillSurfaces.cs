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
    private readonly List<MeshRenderer> gone = new();

    // Kept from merge to merge, so surfaces settling mid-ride regroup without new collections.
    private readonly Dictionary<(EngineMaterial, bool, int), List<MeshRenderer>> groups = new();
    private readonly Stack<List<MeshRenderer>> spareGroups = new();
    private readonly List<MeshRenderer> part = new();
    private readonly Func<IReadOnlyList<MeshRenderer>, bool, GpuMesh> upload;
    private readonly Action<GpuMesh> release;
    private readonly Func<MeshRenderer, bool> flatFaced;
    private int frame;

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
        public int member;
        public int worldIndex;
        public int absorbedFrame;
        public bool waiting;
        public bool excluded;
    }

    /// <summary>Starts a frame's collection.</summary>
    public void BeginFrame()
    {
        frame++;
        foreach (var batch in batches) batch.seen = 0;
    }

    /// <summary>
    /// Notes a shown solid surface; true when a batch will draw it this frame (or, if the batch
    /// falls apart, <see cref="Settle"/> queues it alone).
    /// </summary>
    public bool Absorb(MeshRenderer renderer, int worldIndex)
    {
        var version = renderer.transform.version;
        if (!tracked.TryGetValue(renderer, out var t))
        {
            t = new Tracked { version = version, stillSince = frame, excluded = renderer.bounds.extents.Length() > LargestMerged };
            tracked.Add(renderer, t);
        }
        t.worldIndex = worldIndex;
        t.absorbedFrame = frame;
        if (t.batch is { } batch)
        {
            if (batch.Unchanged(renderer, t.member))
            {
                batch.seen++;
                return true;
            }
            t.excluded = true;
            batch.Invalidate();
            return false;
        }
        if (version != t.version)
        {
            t.version = version;
            t.stillSince = frame;
            t.waiting = false;
            return false;
        }
        if (!t.excluded && !t.waiting && frame - t.stillSince >= StillFrames)
        {
            t.waiting = true;
            ready.Add(renderer);
        }
        return false;
    }

    /// <summary>
    /// Ends the frame's collection: whole batches the camera sees go into the queue (as ~batch),
    /// members of batches that fell apart go in alone, and surfaces still long enough are merged.
    /// </summary>
    public void Settle(DrawQueue queue, EngineCamera camera, Vector3 eye)
    {
        // Dropped batches go first, so the places queued below still name the right batch.
        for (var i = batches.Count - 1; i >= 0; i--)
        {
            var batch = batches[i];
            if (batch.valid && (batch.seen == batch.memberCount || batch.seen == 0)) continue;
            Dissolve(batch, queue, camera, eye);
            batches.RemoveAt(i);
        }
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.seen != 0 && camera.CanSee(batch.bounds)) queue.Add(SceneDrawer.NearestDistanceSquared(batch.bounds, eye), ~i);
        }
        if (frame % MergeEvery == 0 && ready.Count > 0) MergeReady();
    }

    /// <summary>Drops a batch: members shown this frame are queued alone, members that went missing are never merged again.</summary>
    private void Dissolve(StillBatch batch, DrawQueue queue, EngineCamera camera, Vector3 eye)
    {
        var shown = batch.valid;
        for (var m = 0; m < batch.memberCount; m++)
        {
            var renderer = batch[m];
            if (!tracked.TryGetValue(renderer, out var t)) continue;
            t.batch = null;
            t.waiting = false;
            t.stillSince = frame;
            // Only a member offered this frame has a place in this frame's list; any other is drawn by no one.
            if (t.absorbedFrame == frame && batch.Unchanged(renderer, m))
            {
                var bounds = renderer.bounds;
                if (camera.CanSee(bounds)) queue.Add(SceneDrawer.NearestDistanceSquared(bounds, eye), t.worldIndex);
            }
            else if (shown) t.excluded = true;
        }
        release(batch.gpu);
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
        ForgetDestroyed();
    }

    /// <summary>Merges the part if there is more than one surface to merge (a lone one would save nothing), then empties it.</summary>
    private void Add(List<MeshRenderer> part, bool flat)
    {
        if (part.Count > 1)
        {
            var members = new List<MeshRenderer>(part);
            var batch = new StillBatch(members, flat, upload(members, flat));
            for (var m = 0; m < part.Count; m++)
            {
                var t = tracked[part[m]];
                t.batch = batch;
                t.member = m;
            }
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
        foreach (var batch in batches) release(batch.gpu);
        batches.Clear();
        tracked.Clear();
        ready.Clear();
    }

    public void Dispose() => Clear();
}
