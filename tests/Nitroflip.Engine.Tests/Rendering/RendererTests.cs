/*
 * Checks how renderers and lighting settings report their state, using a headless host with an
 * empty scene. Each test opens its own host first, since the objects it creates and the current
 * render world it reads belong to that scene, and disposes of it at the end. Change tracking works
 * as a one-shot: watching a renderer arms it, the next change puts it in the world's changed list,
 * and later changes add nothing until it is watched again. The tests empty that list themselves,
 * and run a host frame after destroying an object before they look at the result.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Engine.Tests.Rendering;

public class RendererTests
{
    [Fact]
    public void Asking_for_a_renderers_own_material_copies_the_shared_one_so_others_keep_their_look()
    {
        using var host = RenderTestScene.Empty();
        var red = new Material(Color.red);
        var a = Primitive.Create("a", Mesh.Box(Vector3.One), red).GetComponent<MeshRenderer>()!;
        var b = Primitive.Create("b", Mesh.Box(Vector3.One), red).GetComponent<MeshRenderer>()!;

        // Reading material is what makes the copy; it also becomes a's sharedMaterial, so the
        // colour set here never reaches red.
        a.material.color = Color.blue;

        Assert.Equal(Color.blue, a.sharedMaterial.color);
        Assert.Same(a.material, a.sharedMaterial);
        Assert.Same(red, b.sharedMaterial);
        Assert.Equal(Color.red, red.color);
        // b still holds red itself, so this recolours the shared material, and a's copy must stay
        // blue.
        b.sharedMaterial.color = Color.green;
        Assert.Equal(Color.blue, a.material.color);
    }

    [Fact]
    public void Bounds_follow_the_object_and_its_parent()
    {
        using var host = RenderTestScene.Empty();
        var parent = new GameObject("parent");
        var box = Primitive.Create("box", Mesh.Box(2f, 1f, 1f), new Material(Color.white), parent.transform);
        var renderer = box.GetComponent<MeshRenderer>()!;
        Assert.Equal(new Vector3(2f, 1f, 1f), renderer.bounds.size);

        parent.transform.position = new Vector3(5f, 0f, 0f);
        // A quarter turn about Z swaps the X and Y extents, so 2 x 1 x 1 becomes 1 x 2 x 1 around
        // the parent's position. The checks allow 1e-4 for rounding in the rotation.
        box.transform.localRotation = Rotation.Euler(0f, 0f, 90f);

        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 0f), renderer.bounds.center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 1f), renderer.bounds.size) < 1e-4f);
    }

    [Fact]
    public void Copies_are_drawn_with_the_same_mesh_and_material_and_destroyed_renderers_are_not()
    {
        using var host = RenderTestScene.Empty();
        var original = Primitive.Create("crate", Mesh.Box(Vector3.One), new Material(Color.white));
        var copy = EngineObject.Instantiate(original);
        var copied = copy.GetComponent<MeshRenderer>()!;
        // Fetched once and read again after the destroy, so the test relies on this list following
        // the scene, not being a snapshot.
        var world = RenderWorld.current.renderers;

        Assert.Contains(copied, world);
        Assert.Same(original.GetComponent<MeshRenderer>()!.mesh, copied.mesh);
        Assert.Same(original.GetComponent<MeshRenderer>()!.sharedMaterial, copied.sharedMaterial);

        copy.SetActive(false);
        Assert.False(copied.isVisible);
        EngineObject.Destroy(copy);
        host.Frame();
        Assert.DoesNotContain(copied, world);
    }

    [Theory]
    [InlineData("it moves")]
    [InlineData("its parent turns")]
    [InlineData("its parent is switched off")]
    [InlineData("it is put under a switched-off object")]
    [InlineData("it is disabled")]
    [InlineData("its material is replaced")]
    [InlineData("it takes a copy of its material")]
    [InlineData("its mesh is replaced")]
    [InlineData("it is destroyed")]
    public void A_watched_renderer_is_listed_as_changed_once_whatever_changes_what_it_shows(string change)
    {
        using var host = RenderTestScene.Empty();
        var parent = new GameObject("parent");
        var off = new GameObject("off");
        off.SetActive(false);
        var watched = Primitive.Create("watched", Mesh.Box(Vector3.One), new Material(Color.white), parent.transform).GetComponent<MeshRenderer>()!;
        // Watched but never changed: the exact comparison at the end fails if a change is credited
        // to the wrong renderer.
        var other = Primitive.Create("other", Mesh.Box(Vector3.One), new Material(Color.white)).GetComponent<MeshRenderer>()!;
        watched.Watch();
        other.Watch();
        var world = RenderWorld.current;
        // Drops anything listed during setup, so only the changes made below count.
        world.changed.Clear();
        // The switching cases toggle, so the second call is a real change too and not a repeat of
        // the same state. A new case needs its own arm, because the last one treats any other text
        // as destruction.
        Action act = change switch
        {
            "it moves" => () => watched.transform.position += Vector3.UnitX,
            "its parent turns" => () => parent.transform.Rotate(new Vector3(0f, 10f, 0f)),
            "its parent is switched off" => () => parent.SetActive(!parent.activeSelf),
            "it is put under a switched-off object" => () => watched.transform.SetParent(watched.transform.parent == off.transform ? parent.transform : off.transform),
            "it is disabled" => () => watched.enabled = !watched.enabled,
            "its material is replaced" => () => watched.sharedMaterial = new Material(Color.blue),
            "it takes a copy of its material" => () => watched.material.color = Color.blue,
            "its mesh is replaced" => () => watched.mesh = Mesh.Box(Vector3.One),
            _ => () =>
            {
                EngineObject.Destroy(watched.gameObject);
                host.Frame();
            },
        };

        // Run twice with no Watch in between: two changes must still give a single entry.
        act();
        act();

        Assert.Equal([watched], world.changed);
    }

    [Fact]
    public void A_renderer_listed_as_changed_is_listed_again_only_once_watched_again()
    {
        using var host = RenderTestScene.Empty();
        var renderer = Primitive.Create("post", Mesh.Box(Vector3.One), new Material(Color.white)).GetComponent<MeshRenderer>()!;
        var changed = RenderWorld.current.changed;
        // Not watched yet, so this move must go unlisted.
        renderer.transform.position += Vector3.UnitX;
        Assert.Empty(changed);

        renderer.Watch();
        renderer.transform.position += Vector3.UnitX;
        // Emptying the list does not arm the renderer again; the move above used up its watch, so
        // the next one is not listed.
        changed.Clear();
        renderer.transform.position += Vector3.UnitX;
        Assert.Empty(changed);

        renderer.Watch();
        renderer.transform.position += Vector3.UnitX;
        Assert.Equal([renderer], changed);
    }

    [Fact]
    public void A_scene_without_lighting_of_its_own_gets_the_defaults_and_the_newest_enabled_settings_win()
    {
        using var host = RenderTestScene.Empty();
        // Taken before any settings exist, so the last check can demand the very same instance
        // back.
        var defaults = RenderSettings.current;
        var dusk = new GameObject("dusk").AddComponent<RenderSettings>();
        var night = new GameObject("night").AddComponent<RenderSettings>();

        Assert.Same(night, RenderSettings.current);
        night.enabled = false;
        Assert.Same(dusk, RenderSettings.current);
        // night still exists but is disabled, so with dusk gone no enabled settings remain and the
        // defaults return.
        EngineObject.Destroy(dusk.gameObject);
        host.Frame();
        Assert.Same(defaults, RenderSettings.current);
    }
}
