/*
 * Checks the camera's conversions between world, screen and viewport points, its visibility test
 * for boxes, and the choice of the main camera. Each test opens an empty headless scene and places
 * cameras by position and look-at target. The expected numbers rest on a vertical field of view of
 * 60 degrees, hence the tangent of 30 degrees, and on the screen size, which is global state that
 * tests set before using pixels or aspect.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Engine.Tests.Rendering;

public class CameraTests
{
    [Fact]
    public void Screen_points_carry_pixels_from_the_bottom_left_and_the_distance_ahead()
    {
        using var host = RenderTestScene.Empty();
        Screen.SetSize(1280, 720);
        var camera = RenderTestScene.CameraAt(new Vector3(0f, 0f, -10f), Vector3.Zero);

        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        // At distance 10 the view reaches 10 × tan 30° ≈ 5.77 above the axis, so this point lies
        // exactly on the top edge and must land on pixel row 720, not 0.
        var edge = camera.WorldToScreenPoint(new Vector3(0f, 10f * MathF.Tan(30f * Mathf.Deg2Rad), 0f));

        Assert.Equal(new Vector3(640f, 360f, 10f), centre);
        Assert.Equal(720f, edge.Y, 0.01f);
    }

    [Fact]
    public void Screen_and_viewport_points_turn_back_into_the_world_points_they_came_from()
    {
        using var host = RenderTestScene.Empty();
        Screen.SetSize(1024, 600);
        var camera = RenderTestScene.CameraAt(new Vector3(-6f, 5f, -8f), new Vector3(1f, 1f, 0f));
        foreach (var p in new[] { new Vector3(1f, 1f, 0f), new Vector3(-3f, 0.5f, 4f), new Vector3(2f, 7f, -1f) })
        {
            // The round trip works only because the z of a screen or viewport point carries the
            // distance ahead; without it a pixel would name a whole ray.
            var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(p));
            Assert.True(Vector3.Distance(p, back) < 1e-3f, $"{p} came back as {back}");
            var viaViewport = camera.ViewportToWorldPoint(camera.WorldToViewportPoint(p));
            Assert.True(Vector3.Distance(p, viaViewport) < 1e-3f, $"{p} came back as {viaViewport}");
        }
    }

    [Fact]
    public void The_lower_left_viewport_corner_half_a_unit_ahead_lies_left_below_and_in_front_of_the_lens()
    {
        using var host = RenderTestScene.Empty();
        var camera = RenderTestScene.CameraAt(Vector3.Zero, Vector3.UnitZ);

        // At 0.5 ahead the lower edge is 0.5 × tan 30° ≈ 0.289 below the axis, and the left edge
        // is that times the aspect.
        var corner = camera.ViewportToWorldPoint(new Vector3(0f, 0f, 0.5f));
        var ray = camera.ScreenPointToRay(new Vector3(Screen.width / 2f, Screen.height / 2f, 0f));

        Assert.Equal(0.5f, corner.Z, 1e-5f);
        Assert.Equal(-0.5f * MathF.Tan(30f * Mathf.Deg2Rad), corner.Y, 1e-5f);
        Assert.Equal(corner.Y * camera.aspect, corner.X, 1e-5f);
        Assert.True(Vector3.Distance(Vector3.UnitZ, ray.direction) < 1e-5f);
    }

    /// <summary>
    /// At z = 10 the view reaches about 5.77 up and 10.26 sideways. A box at y = 8 with halfSize 1
    /// starts no lower than 7, above the 6.35 reached at z = 11, so it is unseen; halfSize 4 brings
    /// its lower side into view. The box at z = 0.1 straddles the near plane and counts as seen.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, 2000f, 0.5f, false)]
    [InlineData(0f, 0f, 0.1f, 0.5f, true)]
    [InlineData(30f, 0f, 10f, 1f, false)]
    [InlineData(0f, 8f, 10f, 1f, false)]
    [InlineData(0f, 8f, 10f, 4f, true)]
    [InlineData(11f, 0f, 10f, 1f, true)]
    public void Boxes_out_of_the_view_cone_or_clip_range_are_not_seen(float x, float y, float z, float halfSize, bool seen)
    {
        using var host = RenderTestScene.Empty();
        Screen.SetSize(1920, 1080);
        var camera = RenderTestScene.CameraAt(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(seen, camera.CanSee(new Bounds(new Vector3(x, y, z), Vector3.One * halfSize)));
    }

    /// <summary>
    /// One camera is asked again after each change, so a view kept from an earlier answer would
    /// fail here. The box at x = 15 is beyond the 10.26 half-width at 60 degrees on 16:9, but
    /// inside the 21.2 at 100 degrees and the 20.5 on the double-width screen.
    /// </summary>
    [Fact]
    public void What_is_seen_follows_the_camera_its_parent_its_lens_and_the_screen_between_tests()
    {
        using var host = RenderTestScene.Empty();
        Screen.SetSize(1920, 1080);
        var rig = new GameObject("rig");
        var camera = RenderTestScene.CameraAt(Vector3.Zero, Vector3.UnitZ);
        camera.transform.SetParent(rig.transform);
        var ahead = new Bounds(new Vector3(0f, 0f, 10f), Vector3.One * 0.5f);
        var aside = new Bounds(new Vector3(15f, 0f, 10f), Vector3.One * 0.5f);
        Assert.True(camera.CanSee(ahead));
        Assert.False(camera.CanSee(aside));

        camera.fieldOfView = 100f;
        Assert.True(camera.CanSee(aside));
        camera.fieldOfView = 60f;
        Assert.False(camera.CanSee(aside));
        Screen.SetSize(3840, 1080);
        Assert.True(camera.CanSee(aside));

        rig.transform.Rotate(new Vector3(0f, 180f, 0f));
        Assert.False(camera.CanSee(ahead));
        // The parent is turned by 180 degrees, so local z = -20 is world z = 20 with the camera
        // facing -Z, and the box at z = 10 is again 10 ahead.
        camera.transform.localPosition = new Vector3(0f, 0f, -20f);
        Assert.True(camera.CanSee(ahead));
    }

    [Fact]
    public void The_main_camera_is_the_deepest_enabled_tagged_one_else_the_first_enabled()
    {
        using var host = RenderTestScene.Empty();
        var plain = RenderTestScene.CameraAt(Vector3.Zero, Vector3.UnitZ);
        var low = RenderTestScene.CameraAt(Vector3.Zero, Vector3.UnitZ, Camera.MainCameraTag, depth: 0f);
        var high = RenderTestScene.CameraAt(Vector3.Zero, Vector3.UnitZ, Camera.MainCameraTag, depth: 2f);

        Assert.Same(high, Camera.main);
        high.enabled = false;
        Assert.Same(low, Camera.main);
        low.gameObject.SetActive(false);
        Assert.Same(plain, Camera.main);
        EngineObject.Destroy(plain.gameObject);
        // Destruction is checked only after a frame has run. By then the tagged cameras are
        // disabled or inactive and the plain one is gone, so no candidate is left.
        host.Frame();
        Assert.Null(Camera.main);
    }
}
