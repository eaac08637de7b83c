/*
 * Checks the follow cameras by stepping a headless host at 60 frames a second and reading the
 * camera's transform. The constructor resets process state, describes a scene with a bare target
 * and a camera at (0, 1, -10), and loads it, so both objects exist before a test body runs. Tests
 * add the camera script they need, assign a target and advance frames. Dispose ends the host first
 * and then resets the state for whichever test comes next.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.Bike.Cameras;

public sealed class FollowCameraTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly HeadlessHost host;
    /// <summary>
    /// Filled by the scene callback when the constructor loads "Cameras", hence the null-forgiving
    /// start value.
    /// </summary>
    private Transform target = null!;
    private GameObject camera = null!;

    public FollowCameraTests()
    {
        ProcessState.Reset();
        host = new HeadlessHost(c => c.Add("Cameras", () =>
        {
            target = new GameObject("target").transform;
            camera = new GameObject("camera");
            camera.transform.position = new Vector3(0f, 1f, -10f);
            camera.AddComponent<Camera>();
        }), Frame);
        host.Load("Cameras");
    }

    public void Dispose()
    {
        host.Dispose();
        ProcessState.Reset();
    }

    [Fact]
    public void Without_a_target_every_camera_stays_put()
    {
        camera.AddComponent<SmoothFollow>();
        camera.AddComponent<SmoothCamera2D>();
        var before = camera.transform.position;
        host.Frames(10);
        Assert.Equal(before, camera.transform.position);
    }

    [Fact]
    public void Smooth_follow_settles_behind_the_target_at_the_fixed_heading_and_damped_height()
    {
        var follow = camera.AddComponent<SmoothFollow>();
        follow.target = target;
        target.position = new Vector3(5f, 2f, 0f);
        // The roll must not show in the result: the expected position below is built from the
        // fixed heading alone.
        target.rotation = Rotation.Euler(0f, 0f, 120f);
        host.Frame();
        var afterOne = camera.transform.position.Y;
        // One frame covers 2/60 of the gap. From the start height 1 toward 7, the target's 2 plus
        // a follow height of 5, that gives 1.2.
        Assert.Equal(Mathf.Lerp(1f, 7f, 2f * Frame), afterOne, 0.001f);

        host.Seconds(5);
        var heading = Rotation.Euler(0f, SmoothFollow.Heading, 0f);
        var expected = target.position - Vector3.Transform(Vector3.UnitZ, heading) * follow.distance + new Vector3(0f, follow.height, 0f);
        Assert.True(Vector3.Distance(expected, camera.transform.position) < 0.01f, $"{camera.transform.position} vs {expected}");
        var look = Vector3.Normalize(target.position - camera.transform.position);
        Assert.True(Vector3.Dot(look, camera.transform.forward) > 0.9999f, "looks at the target");
    }

    [Fact]
    public void A_new_target_moves_the_camera_across_at_once_but_its_height_gradually()
    {
        var follow = camera.AddComponent<SmoothFollow>();
        follow.target = target;
        host.Seconds(5);
        var settled = camera.transform.position;
        var hand = new GameObject("hand").transform;
        hand.position = new Vector3(3f, -2f, 0f);
        follow.target = hand;
        host.Frame();
        var moved = camera.transform.position;
        // The old target stood at X 0 and the hand at 3, so the planar offset carries over in full
        // within one frame.
        Assert.Equal(settled.X + 3f, moved.X, 0.001f);
        Assert.Equal(settled.Z, moved.Z, 0.001f);
        // The height goal drops by 2 and one frame covers about 0.07 of that, far inside the 0.5
        // allowed.
        Assert.True(moved.Y < settled.Y && moved.Y > settled.Y - 0.5f, "height approaches with damping");
    }

    [Fact]
    public void Distance_changes_at_once_and_height_with_damping()
    {
        var follow = camera.AddComponent<SmoothFollow>();
        follow.target = target;
        host.Seconds(5);
        var settledY = camera.transform.position.Y;
        follow.distance = 20f;
        follow.height = 8f;
        host.Frame();
        // Only X and Z enter the length, because Y is still on its way to 8 while the new distance
        // must already hold.
        var planar = camera.transform.position - target.position;
        Assert.Equal(20f, new Vector2(planar.X, planar.Z).Length(), 0.01f);
        Assert.Equal(Mathf.Lerp(settledY, 8f, 2f * Frame), camera.transform.position.Y, 0.001f);
    }

    [Fact]
    public void The_flat_follow_camera_copies_the_target_position_keeping_its_depth()
    {
        var follow = camera.AddComponent<CameraFollow2D>();
        follow.target = target;
        target.position = new Vector3(4f, 3f, 7f);
        host.Frame();
        // X and Y come from the target, but Z stays at the camera's own -10 and not the target's
        // 7.
        Assert.Equal(new Vector3(4f, 3f, -10f), camera.transform.position);
        Assert.Same(camera.transform, follow.cam);
    }

    [Fact]
    public void The_garage_camera_registers_leaves_its_parent_and_brings_its_viewport_point_onto_the_target()
    {
        var rig = new GameObject("rig");
        rig.transform.position = new Vector3(1f, 0f, 0f);
        camera.transform.SetParent(rig.transform, true);
        var garage = camera.AddComponent<SmoothCamera2D>();
        garage.target = target;
        target.position = new Vector3(2f, 1f, 0f);
        host.Frame();
        Assert.Same(garage, SmoothCamera2D.instance);
        Assert.Null(camera.transform.parent);

        host.Seconds(3);
        var view = camera.GetComponent<Camera>()!;
        var onScreen = view.WorldToViewportPoint(target.position);
        // Zero on both viewport axes is a corner of the view; its middle would be 0.5.
        Assert.Equal(0f, onScreen.X, 0.01f);
        Assert.Equal(0f, onScreen.Y, 0.01f);
        Assert.Equal(0.5f, onScreen.Z, 0.01f);
    }

    [Fact]
    public void The_smooth_approach_never_passes_its_destination()
    {
        var position = Vector3.Zero;
        // Undamped, a speed of 50 covers about 0.83 in one frame and would pass the destination at
        // 1 on the second.
        var velocity = new Vector3(50f, 0f, 0f);
        var destination = new Vector3(1f, 0f, 0f);
        for (var i = 0; i < 120; i++)
        {
            position = SmoothCamera2D.SmoothDamp(position, destination, ref velocity, 0.15f, Frame);
            Assert.True(position.X <= 1f);
        }
        // Exact equality: within 120 frames the approach has to land on the destination and drop
        // its velocity, not just creep closer.
        Assert.Equal(destination, position);
        Assert.Equal(Vector3.Zero, velocity);
    }
}
