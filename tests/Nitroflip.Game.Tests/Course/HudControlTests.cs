/*
 * Checks that on-screen buttons and keys reach the bike's control flags on the real test course.
 * Each test opens a CourseRun, which has already played one frame, then sends input through the
 * host and reads the flags, the nitro gauge or the active HUD layout. The bike property looks the
 * player up on each access, which matters where the bike is replaced mid-test.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Input;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Bike.Prefab;
using Nitroflip.Game.Menus;

namespace Nitroflip.Game.Tests.Course;

public class HudControlTests
{
    public static TheoryData<string> HeldButtons => new() { "throttle", "brake", "left", "right" };

    /// <summary>
    /// Maps a button's name to the flag it should drive; an unknown name throws instead of passing
    /// as not pressed.
    /// </summary>
    private static bool Flag(Motorcycle_Controller bike, string button) => button switch
    {
        "throttle" => bike.isAccBtn,
        "brake" => bike.isBrakeBtn,
        "left" => bike.isLeftBtn,
        "right" => bike.isRightBtn,
        _ => throw new ArgumentOutOfRangeException(nameof(button)),
    };

    [Theory]
    [MemberData(nameof(HeldButtons))]
    public void A_held_button_sets_its_flag_while_held_and_clears_it_on_release(string button)
    {
        using var run = new CourseRun();
        run.host.Play(InputScript.Parse($"0 press button:{button}\n0.05 release button:{button}"));
        run.host.Frame();
        Assert.True(Flag(run.bike, button));
        // Only the throttle also sets the manager's isPlayPressed, so the expected value depends
        // on the button under test.
        Assert.Equal(button == "throttle", run.manager.isPlayPressed);
        run.host.Frames(3);
        Assert.False(Flag(run.bike, button));
        Assert.False(run.manager.isPlayPressed);
    }

    [Fact]
    public void Jump_and_nitro_are_one_press_each_and_the_bike_clears_them_itself()
    {
        using var run = new CourseRun();
        run.host.Click("jump").Click("nitro");
        Assert.True(run.bike.isJump);
        Assert.True(run.bike.isNos);
        // Half a second is enough for the bike to use up the jump, while the nitro from a single
        // press is still burning.
        run.host.Seconds(0.5);
        Assert.False(run.bike.isJump);
        Assert.True(run.bike.isNos);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("button")]
    public void Gas_from_the_key_or_the_button_drives_the_bike_but_only_the_button_sets_the_button_flag(string source)
    {
        using var run = new CourseRun();
        var startX = run.bike.body!.position.X;
        if (source == "key") run.host.Press(KeyCode.UpArrow);
        else run.host.PressButton("throttle");
        run.host.Seconds(2);
        Assert.True(run.bike.accelerate);
        // accelerate is true for either source, but isAccBtn belongs to the button alone, so
        // releasing a key cannot clear a press made on screen.
        Assert.Equal(source == "button", run.bike.isAccBtn);
        Assert.True(run.bike.body!.position.X > startX + 5f, $"the bike rode only to {run.bike.body.position.X}");

        if (source == "key") run.host.Release(KeyCode.UpArrow);
        else run.host.ReleaseButton("throttle");
        run.host.Frame();
        Assert.False(run.bike.accelerate);
    }

    [Theory]
    [InlineData(KeyCode.N)]
    [InlineData(KeyCode.LeftShift)]
    public void The_nitro_keys_burn_nitro_as_the_button_does(KeyCode key)
    {
        using var run = new CourseRun();
        // The key is down for a single frame, so the second that follows shows the burn carrying
        // on without it. Starting from a full gauge, that uses between 0.3 and 0.4.
        run.host.Press(key).Frame().Release(key).Seconds(1);
        Assert.True(run.bike.isNos);
        var gauge = run.bike.nosFillImage!.GetComponent<Image>()!;
        Assert.InRange(gauge.fillAmount, 0.6f, 0.7f);
    }

    [Fact]
    public void Escape_leaves_the_course()
    {
        using var run = new CourseRun();
        run.host.Press(KeyCode.Escape).Frame();
        Assert.True(Application.quitRequested);
    }

    [Fact]
    public void A_button_pressed_after_the_bike_was_replaced_drives_the_new_bike()
    {
        using var run = new CourseRun();
        var first = run.bike;
        EngineObject.Destroy(first.gameObject);
        // The frame lets the destruction take effect before a second bike is built, so a lookup of
        // the player finds just the new one.
        run.host.Frame();
        var second = BikePrefab.Build(0).GetComponent<Motorcycle_Controller>()!;
        // The new bike takes over the HUD references the first one held; they must be set before
        // its first frame.
        second.mobileButtons = first.mobileButtons;
        second.nosFillImage = first.nosFillImage;
        run.host.Frame();
        run.host.PressButton("throttle");
        Assert.True(second.isAccBtn);
        Assert.False(first.isAccBtn);
    }

    [Fact]
    public void Tilt_steering_shows_the_tilt_layout_and_hides_the_lean_buttons()
    {
        // The callback runs after CourseRun's reset and before the scene loads, so the flag is
        // already set when the HUD is built.
        using var run = new CourseRun(() => MainMenu.isAcceleormeter = true);
        var hud = run.manager.HUD!.transform;
        Assert.False(hud.GetChild(0).gameObject.activeSelf);
        Assert.True(hud.GetChild(1).gameObject.activeSelf);
        // The name left exists only in the steering layout, so finding nothing shows that hiding
        // the parent hides its buttons from lookup. The throttle is in both layouts, and its press
        // must land on the visible one.
        Assert.Null(GameObject.Find("left"));
        run.host.PressButton("throttle");
        Assert.True(run.bike.isAccBtn);
    }
}
