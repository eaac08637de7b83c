using System.Numerics;
using Nitroflip.Desktop.Rendering;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Engine.Tests.Rendering;

/// <summary>
/// Still scenery merged into batches must show exactly what the separate draws showed: the same
/// vertices and pattern cells, and every surface drawn once, also in the frame a batch falls apart.
/// </summary>
public class StillSurfacesTests
{
    /// <summary>
    /// This has to be at least as long as a surface must rest before it is merged; with a smaller
    /// number the tests would look for batches too early.
    /// </summary>
    private const int FramesUntilMerged = 60;

    private sealed class Drawer
    {
        public readonly List<IReadOnlyList<MeshRenderer>> uploads = new();
        public int released;
        public readonly StillSurfaces still;
        public readonly DrawQueue queue = new();
        public readonly DrawQueue seeThrough = new();

        public Drawer() => still = new StillSurfaces(_ => true, (members, flat) =>
        {
            uploads.Add(members);
            return new GpuMesh(0, 0, 0, 0, flat);
        }, _ => released++);

        /// <summary>One frame's walk as the scene drawer makes it; what was queued by name: batch members starred, see-through surfaces marked ~.</summary>
        public List<string> Frame(Camera camera)
        {
            Queue(camera);
            var world = RenderWorld.current.renderers;
            var drawn = new List<string>();
            for (var q = 0; q < queue.count; q++)
            {
                var index = queue[q];
                if (index >= 0) drawn.Add(world[index].gameObject.name);
                else
                {
                    var batch = still[~index];
                    for (var m = 0; m < batch.memberCount; m++) drawn.Add(batch[m].gameObject.name + "*");
                }
            }
            for (var q = 0; q < seeThrough.count; q++) drawn.Add(world[seeThrough[q]].gameObject.name + "~");
            drawn.Sort(StringComparer.Ordinal);
            return drawn;
        }

        /// <summary>The frame's walk and merging alone, with nothing of the test's own made.</summary>
        public void Queue(Camera camera) =>
            SceneWalk.Collect(RenderWorld.current, still, camera, camera.transform.position, queue, seeThrough);

        public List<string> Frames(int count, Camera camera)
        {
            var drawn = new List<string>();
            for (var f = 0; f < count; f++) drawn = Frame(camera);
            return drawn;
        }
    }

    private static List<MeshRenderer> Fence(Material material, params float[] xs) => Fence("post", material, xs);

    /// <summary>
    /// Posts are named by their position in the list, not by x, so post1 is the second value given.
    /// </summary>
    private static List<MeshRenderer> Fence(string name, Material material, params float[] xs) =>
        xs.Select((x, i) =>
        {
            var post = Primitive.Create(name + i, Mesh.Box(0.2f, 1f, 0.2f), material);
            post.transform.position = new Vector3(x, 0f, 0f);
            return post.GetComponent<MeshRenderer>()!;
        }).ToList();

    [Fact]
    public void Still_small_surfaces_of_one_material_are_drawn_as_one_batch_once_they_have_stayed_put()
    {
        using var host = RenderTestScene.Empty();
        var camera = RenderTestScene.CameraAt(new Vector3(2f, 1f, -10f), new Vector3(2f, 0f, 0f));
        var wood = new Material(Color.red);
        Fence(wood, 1f, 2f, 3f);
        Fence("blue", new Material(Color.blue), 4f);
        var ground = Primitive.Create("ground", Mesh.Box(20f, 1f, 4f), wood);
        ground.transform.position = new Vector3(2f, -1f, 0f);
        var drawer = new Drawer();

        Assert.Equal(["blue0", "ground", "post0", "post1", "post2"], drawer.Frame(camera));
        // A lone surface of its material gains nothing from merging; a big one keeps its own place in the near-to-far order.
        Assert.Equal(["blue0", "ground", "post0*", "post1*", "post2*"], drawer.Frames(FramesUntilMerged, camera));
        Assert.Single(drawer.uploads);
        // Nor are the merged ones visited again while nothing about them changes.
        var world = RenderWorld.current;
        Assert.Equal(["blue0", "ground"], drawer.still.ToVisit(world.renderers, world.renderersVersion).Select(i => world.renderers[i].gameObject.name).Order());
    }

    [Fact]
    public void Surfaces_that_settle_mid_ride_after_the_first_merge_merge_without_allocating()
    {
        using var host = RenderTestScene.Empty();
        var camera = RenderTestScene.CameraAt(new Vector3(2f, 1f, -10f), new Vector3(2f, 0f, 0f));
        var wood = new Material(Color.red);
        Fence(wood, 1f, 2f, 3f);
        var drawer = new Drawer();
        drawer.Frames(FramesUntilMerged, camera);
        // Further along the course, so they make a batch of their own; seen once before counting, as a prop shown by the ride is.
        Fence("late", wood, 61f, 62f, 63f, 64f);
        drawer.Queue(camera);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < FramesUntilMerged; f++) drawer.Queue(camera);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, drawer.uploads.Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_member_that_moves_breaks_its_batch_in_that_frame_without_a_gap_and_is_never_merged_again()
    {
        using var host = RenderTestScene.Empty();
        var camera = RenderTestScene.CameraAt(new Vector3(2f, 1f, -10f), new Vector3(2f, 0f, 0f));
        var posts = Fence(new Material(Color.red), 1f, 2f, 3f);
        var drawer = new Drawer();
        drawer.Frames(FramesUntilMerged, camera);

        Fence("rail", new Material(Color.white), 1.5f, 2.5f);
        drawer.Frames(FramesUntilMerged, camera);

        // The first batch falls apart while the second, made later, is still drawn whole.
        posts[1].transform.position += Vector3.UnitY;
        Assert.Equal(["post0", "post1", "post2", "rail0*", "rail1*"], drawer.Frame(camera));
        Assert.Equal(1, drawer.released);

        Assert.Equal(["post0*", "post1", "post2*", "rail0*", "rail1*"], drawer.Frames(FramesUntilMerged * 2, camera));
    }

    [Fact]
    public void A_batch_with_a_hidden_member_falls_apart_but_one_wholly_hidden_with_its_level_is_kept()
    {
        using var host = RenderTestScene.Empty();
        var camera = RenderTestScene.CameraAt(new Vector3(2f, 1f, -10f), new Vector3(2f, 0f, 0f));
        var level = new GameObject("level");
        var posts = Fence(new Material(Color.red), 1f, 2f, 3f);
        foreach (var r in posts) r.transform.SetParent(level.transform, true);
        var drawer = new Drawer();
        drawer.Frames(FramesUntilMerged, camera);

        level.SetActive(false);
        Assert.Empty(drawer.Frames(5, camera));
        level.SetActive(true);
        Assert.Equal(["post0*", "post1*", "post2*"], drawer.Frame(camera));
        Assert.Equal(0, drawer.released);

        posts[2].enabled = false;
        Assert.Equal(["post0", "post1"], drawer.Frame(camera));
        Assert.Equal(1, drawer.released);
    }

    [Fact]
    public void A_member_gone_from_the_scene_is_not_drawn_where_it_was_listed_when_its_batch_falls_apart()
    {
        using var host = RenderTestScene.Empty();
        var camera = RenderTestScene.CameraAt(new Vector3(2f, 1f, -10f), new Vector3(2f, 0f, 0f));
        var posts = Fence(new Material(Color.red), 1f, 2f, 3f);
        var drawer = new Drawer();
        drawer.Frames(FramesUntilMerged, camera);

        // A star picked up: its object is destroyed and the scene's list of renderers is one shorter.
        EngineObject.Destroy(posts[2].gameObject);
        host.Frame();
        Assert.Equal(["post0", "post1"], drawer.Frame(camera));
        Assert.Equal(1, drawer.released);

        // A member that is shown but has no mesh to draw any more is not drawn alone either.
        drawer.Frames(FramesUntilMerged, camera);
        posts[1].mesh = null;
        Assert.Equal(["post0"], drawer.Frame(camera));
    }

    [Theory]
    [InlineData("its holder moves", "post0 post1 post2")]
    [InlineData("its holder is switched off", "post0 post2")]
    [InlineData("its material is replaced", "post0 post1 post2")]
    [InlineData("it takes a copy of its material", "post0 post1 post2")]
    public void A_member_changed_through_its_holder_or_its_material_breaks_its_batch_in_that_frame(string change, string drawnThen)
    {
        using var host = RenderTestScene.Empty();
        var camera = RenderTestScene.CameraAt(new Vector3(2f, 1f, -10f), new Vector3(2f, 0f, 0f));
        var wood = new Material(Color.red);
        var posts = Fence(wood, 1f, 2f, 3f);
        var holder = new GameObject("holder");
        posts[1].transform.SetParent(holder.transform, true);
        var drawer = new Drawer();
        drawer.Frames(FramesUntilMerged, camera);
        Assert.Equal(["post0*", "post1*", "post2*"], drawer.Frame(camera));

        switch (change)
        {
            case "its holder moves": holder.transform.position += Vector3.UnitY; break;
            case "its holder is switched off": holder.SetActive(false); break;
            case "its material is replaced": posts[1].sharedMaterial = new Material(Color.blue); break;
            case "it takes a copy of its material": _ = posts[1].material; break;
        }

        Assert.Equal(drawnThen.Split(' '), drawer.Frame(camera));
        Assert.Equal(1, drawer.released);
        // The others merge again; the changed one is drawn alone for good.
        var afterwards = drawnThen.Split(' ').Select(name => name == "post1" ? name : name + "*");
        Assert.Equal(afterwards, drawer.Frames(FramesUntilMerged * 2, camera));
    }

    [Fact]
    public void A_batch_whose_material_turns_see_through_in_place_lets_its_members_be_drawn_see_through_until_it_is_solid_again()
    {
        using var host = RenderTestScene.Empty();
        var camera = RenderTestScene.CameraAt(new Vector3(2f, 1f, -10f), new Vector3(2f, 0f, 0f));
        var glass = new Material(Color.red);
        var posts = Fence(glass, 1f, 2f, 3f);
        var drawer = new Drawer();
        drawer.Frames(FramesUntilMerged + 1, camera);

        // No renderer is told of a change made to a shared material itself.
        glass.color = new Color(1f, 0f, 0f, 0.5f);
        Assert.Equal(["post0~", "post1~", "post2~"], drawer.Frame(camera));
        glass.color = Color.red;
        Assert.Equal(["post0*", "post1*", "post2*"], drawer.Frame(camera));
        Assert.Equal(0, drawer.released);

        // One member's own see-through copy turned solid in place, while its batch stood for none: drawn alone then, and the batch dropped.
        glass.color = new Color(1f, 0f, 0f, 0.5f);
        var own = posts[1].material;
        drawer.Frame(camera);
        own.color = Color.blue;
        Assert.Equal(["post0~", "post1", "post2~"], drawer.Frame(camera));
        glass.color = Color.red;
        Assert.Equal(["post0", "post1", "post2"], drawer.Frame(camera));
        Assert.Equal(1, drawer.released);
    }

    [Fact]
    public void Merged_vertices_sit_where_the_object_drew_them_and_keep_their_pattern_cells()
    {
        using var host = RenderTestScene.Empty();
        var stripes = Material.Textured(Color.white, ProceduralTexture.Checker, Color.black, 3f);
        var a = Primitive.Create("a", Mesh.Box(1f, 2f, 1f), stripes).GetComponent<MeshRenderer>()!;
        var parent = new GameObject("parent");
        parent.transform.localScale = new Vector3(2f, 1f, 1f);
        var b = Primitive.Create("b", Mesh.Box(1f, 1f, 3f), stripes, parent.transform).GetComponent<MeshRenderer>()!;
        parent.transform.position = new Vector3(4f, 1f, 2f);
        b.transform.localRotation = Rotation.Euler(10f, 30f, 45f);
        var members = new List<MeshRenderer> { a, b };
        var (vertexCount, indexCount) = MergedMesh.Size(members);
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var places = new Vector3[vertexCount];
        var colours = new Raylib_cs.Color[vertexCount];
        var indices = new ushort[indexCount];

        MergedMesh.Write(members, positions, normals, places, colours, indices);

        var offset = 0;
        foreach (var r in members)
        {
            var mesh = r.mesh!;
            // What the shader computes when the renderer is drawn alone at its model matrix.
            var model = Matrix4x4.Transpose(RaylibSpace.ModelMatrix(r.transform.localToWorldMatrix));
            Matrix4x4.Invert(model, out var inverse);
            var cellsPerUnit = r.transform.lossyScale * stripes.textureScale;
            var own = new Vector3[mesh.vertexCount];
            MeshCache.WritePatternPlaces(mesh, Vector3.One, own);
            var ownColours = new Raylib_cs.Color[mesh.vertexCount];
            MeshCache.WriteColours(mesh, ownColours);
            for (var i = 0; i < mesh.vertexCount; i++)
            {
                var v = offset + i;
                Assert.True(Vector3.Distance(Vector3.Transform(mesh.vertices[i], model), positions[v]) < 1e-4f);
                var normal = Vector3.Normalize(Vector3.TransformNormal(mesh.normals[i], Matrix4x4.Transpose(inverse)));
                Assert.True(Vector3.Distance(normal, Vector3.Normalize(normals[v])) < 1e-4f);
                Assert.True(Vector3.Distance(own[i] * cellsPerUnit, places[v]) < 1e-4f);
                // The pattern's plane follows the object's own faces, however it is turned in the world.
                Assert.Equal(ownColours[i], colours[v]);
            }
            offset += mesh.vertexCount;
        }
        Assert.Equal(a.mesh!.triangles.ToArray().Concat(b.mesh!.triangles.ToArray().Select(i => i + a.mesh.vertexCount)).Select(i => (ushort)i), indices);
    }
}
