/*
 * Checks how keys, button flags, touches and tilt resolve to the controller's accelerate, brake,
 * left and right, and what these do to the rider's hips and the engine sound. Tests apply an input
 * through the host or a field of the bike and then advance a frame, because the flags are resolved
 * during the frame. Setting forMobile switches to touches and tilt. The menu's tilt setting is
 * static and is given in the configure step.
 */
using System.Numerics;
using Nitroflip.Engine.Input;
using Nitroflip.Game.Bike;
using EngineInput = Nitroflip.Engine.Input.Input;

namespace Nitroflip.Game.Tests.Bike;

public class InputTests
{
    /// <summary>
    /// Columns are the control's name, the action that presses it, and the word Resolved should
    /// return, with an empty string for no input.
    /// </summary>
    public static TheoryData<string, Action<RideFixture>, string> KeysAndButtons => new()
    {
        { "Up arrow", f => f.host.Press(KeyCode.UpArrow), "accelerate" },
        { "W", f => f.host.Press(KeyCode.W), "accelerate" },
        { "accelerate button", f => f.bike.isAccBtn = true, "accelerate" },
        { "joystick button 2", f => f.host.Press(KeyCode.Joystick1Button2), "accelerate" },
        { "Down arrow", f => f.host.Press(KeyCode.DownArrow), "brake" },
        { "S", f => f.host.Press(KeyCode.S), "brake" },
        { "brake button", f => f.bike.isBrakeBtn = true, "brake" },
        { "joystick button 1", f => f.host.Press(KeyCode.Joystick1Button1), "brake" },
        { "Left arrow", f => f.host.Press(KeyCode.LeftArrow), "left" },
        { "A", f => f.host.Press(KeyCode.A), "left" },
        { "lean-back button", f => f.bike.isLeftBtn = true, "left" },
        { "Right arrow", f => f.host.Press(KeyCode.RightArrow), "right" },
        { "D", f => f.host.Press(KeyCode.D), "right" },
        { "lean-forward button", f => f.bike.isRightBtn = true, "right" },
        { "nothing", _ => { }, "" },
    };

    [Theory]
    [MemberData(nameof(KeysAndButtons))]
    public void Keys_and_button_flags_resolve_to_the_same_input(string control, Action<RideFixture> press, string expected)
    {
        using var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 20f));
        press(f);
        f.host.Frame();
        Assert.Equal(expected, Resolved(f.bike));
        // leftORright must be true for the two leans and false for throttle, brake and no input.
        Assert.True(f.bike.leftORright == expected is "left" or "right", control);
    }

    [Fact]
    public void The_touch_path_reads_fingers_on_the_touch_elements_and_ignores_the_button_flags()
    {
        using var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 20f), configure: b => b.forMobile = true);
        // On the touch path this flag must have no effect, so nothing resolves until fingers are
        // down.
        f.bike.isAccBtn = true;
        f.host.Frame();
        Assert.Equal("", Resolved(f.bike));

        // Finger positions come from the elements' own screen rectangles, so the test does not
        // depend on where the layout puts them.
        var throttle = f.bike.throttleTexture!.GetScreenRect().center;
        var left = f.bike.leftTexture!.GetScreenRect().center;
        Touches(new Touch(0, throttle, Vector2.Zero, TouchPhase.Stationary), new Touch(1, left, Vector2.Zero, TouchPhase.Moved));
        f.host.Frame();
        Assert.True(f.bike.accelerate && f.bike.left && f.bike.leftORright);
        Assert.False(f.bike.brake || f.bike.right);

        // The finger is still reported over the throttle, but its Ended phase means it no longer
        // presses.
        Touches(new Touch(0, throttle, Vector2.Zero, TouchPhase.Ended));
        f.host.Frame();
        Assert.False(f.bike.accelerate);
    }

    [Theory]
    [InlineData(0.2f, "left")]
    [InlineData(-0.2f, "right")]
    [InlineData(0.05f, "")]
    public void Tilt_steering_leans_past_a_small_dead_zone(float tiltX, string expected)
    {
        using var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 20f), configure: b =>
        {
            b.forMobile = true;
            Menus.MainMenu.isAcceleormeter = true;
        });
        // Positive X leans left and negative X right; 0.05 falls inside the dead zone and gives
        // nothing.
        f.host.Tilt(tiltX, 0f).Frame();
        Assert.True(f.bike.usingAccelerometer);
        Assert.Equal(expected, Resolved(f.bike));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_setting_picks_the_steering_layout(bool tilt)
    {
        using var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 20f), configure: _ => Menus.MainMenu.isAcceleormeter = tilt);
        var hud = f.manager.HUD!.transform;
        // Child 0 of the HUD is shown for button steering and child 1 for tilt, never both.
        Assert.Equal(!tilt, hud.GetChild(0).gameObject.activeSelf);
        Assert.Equal(tilt, hud.GetChild(1).gameObject.activeSelf);
        Assert.Equal(tilt, f.bike.usingAccelerometer);
    }

    [Fact]
    public void Leaning_moves_the_hips_toward_the_lean_targets_and_holds_them_without_input()
    {
        using var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 20f));
        // Held still: leaning back on the ground for long would wheelie the bike over.
        f.body.isKinematic = true;
        var hips = f.bike.hips!;
        f.bike.isLeftBtn = true;
        f.host.Seconds(2);
        Assert.True(Vector3.Distance(hips.targetPosition, f.bike.leanBackwardTargetPosition) < 0.01f);
        f.bike.isLeftBtn = false;
        // Without input the hips must stay where the lean left them, with no return to a neutral
        // pose.
        var held = hips.targetPosition;
        f.host.Seconds(0.5);
        Assert.Equal(held, hips.targetPosition);
        f.bike.isRightBtn = true;
        f.host.Frame();
        // One frame moves the hips by leanSpeed/60 of the remaining way, starting from the held
        // position.
        var expected = Vector3.Lerp(held, f.bike.leanForwardTargetPosition, f.bike.leanSpeed / 60f);
        Assert.True(Vector3.Distance(expected, hips.targetPosition) < 1e-4f);
    }

    [Fact]
    public void Engine_pitch_stays_between_half_and_one_point_eight()
    {
        // The long track leaves room for five seconds of throttle and one of coasting.
        using var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 400f));
        var audio = f.bike.audioSource!;
        // Opposite extremes, so the first frame watched sets both. Watch updates the same pair in
        // both phases, and the final check spans the whole ride.
        float min = float.MaxValue, max = float.MinValue;
        void Watch(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                f.host.Frame();
                min = MathF.Min(min, audio.pitch);
                max = MathF.Max(max, audio.pitch);
            }
        }
        f.bike.isAccBtn = true;
        Watch(300);
        // At full wheel spin the frame's rise clamps at 1.8 and the sound's decay takes 2·Δt off it.
        Assert.Equal(Motorcycle_Controller.MaxPitch - 2f / 60f, audio.pitch, 0.001f);
        f.bike.isAccBtn = false;
        Watch(60);
        // Exact equality, because 60 frames off the throttle are enough for the pitch to reach its
        // lower clamp.
        Assert.Equal(Motorcycle_Controller.MinPitch, audio.pitch);
        // Plain numbers instead of the constants, so a change to MinPitch or MaxPitch beyond these
        // bounds is noticed.
        Assert.True(min >= 0.5f && max <= 1.8f);
    }

    private static void Touches(params Touch[] touches) => EngineInput.InputFeed.SetTouches(touches);

    /// <summary>
    /// The first match wins in the order accelerate, brake, left, right. Throttle with a lean reads
    /// as "accelerate", which is why the two-finger test checks the flags one by one.
    /// </summary>
    private static string Resolved(Motorcycle_Controller b) =>
        b.accelerate ? "accelerate" : b.brake ? "brake" : b.left ? "left" : b.right ? "right" : "";
}
