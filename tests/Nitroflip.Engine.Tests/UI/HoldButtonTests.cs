/*
 * Specifies when a button reports press, release and click under mouse, touch and scripted input.
 * Hud builds two buttons watched by a ButtonLog, and the tests play pointer steps through the
 * scene and compare the log's exact order. Each call to Touches supplies the full set of fingers
 * for that step, so a finger left out has vanished.
 */
using System.Numerics;
using Nitroflip.Engine.Input;
using Nitroflip.Engine.UI;

namespace Nitroflip.Engine.Tests.UI;

public class HoldButtonTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the log starts empty every
    /// time.
    /// </summary>
    private readonly ButtonLog log = new();
    /// <summary>
    /// Set by the callback in Hud, so a test must call Hud before it uses them.
    /// </summary>
    private Button accelerate = null!, jump = null!;

    // Accelerate at the bottom right, jump to its left, in a 1920×1080 window (one pixel per unit).
    private UiScene Hud() => new(() =>
    {
        var canvas = UiScene.NewCanvas();
        accelerate = log.Watch(UiScene.NewButton("throttle", canvas, new Vector2(1700f, 200f), new Vector2(200f, 200f)));
        jump = log.Watch(UiScene.NewButton("jump", canvas, new Vector2(1300f, 200f), new Vector2(200f, 200f)));
    });

    [Fact]
    public void Press_fires_on_the_way_down_and_release_with_the_click_on_the_way_up()
    {
        using var scene = Hud();

        // The extra frames show that holding does not repeat the press.
        scene.MouseDown(1700f, 200f).Frame().Frame();
        Assert.Equal(new[] { "throttle press" }, log.entries);
        Assert.True(accelerate.isPressed);
        scene.MouseUp();

        Assert.Equal(new[] { "throttle press", "throttle release", "throttle click" }, log.entries);
    }

    [Fact]
    public void Sliding_off_a_held_button_releases_it_without_a_click_and_coming_back_does_not_press_again()
    {
        using var scene = Hud();

        // The throttle covers y 100 to 300, so moving to y 500 leaves it and ends the hold.
        // Returning with the same mouse press still down must neither press again nor click on
        // release.
        scene.MouseDown(1700f, 200f).MouseTo(1700f, 500f).Frame().MouseTo(1700f, 200f).Frame().MouseUp();

        Assert.Equal(new[] { "throttle press", "throttle release" }, log.entries);
    }

    [Fact]
    public void Two_fingers_route_independently_accelerate_stays_held_while_jump_is_tapped()
    {
        using var scene = Hud();

        // Finger 0 drifts by a few pixels but stays on the throttle, so its hold must survive
        // while finger 1 presses and lifts on the jump button.
        scene.Touches(UiScene.Finger(0, 1700f, 200f, TouchPhase.Began))
            .Touches(UiScene.Finger(0, 1702f, 201f, TouchPhase.Moved), UiScene.Finger(1, 1300f, 200f, TouchPhase.Began))
            .Touches(UiScene.Finger(0, 1702f, 201f, TouchPhase.Stationary), UiScene.Finger(1, 1300f, 200f, TouchPhase.Ended))
            .Touches(UiScene.Finger(0, 1702f, 201f, TouchPhase.Stationary));

        Assert.Equal(new[] { "throttle press", "jump press", "jump release", "jump click" }, log.entries);
        Assert.True(accelerate.isPressed);

        scene.Touches(UiScene.Finger(0, 1702f, 201f, TouchPhase.Ended));
        Assert.Equal("throttle click", log.entries[^1]);
    }

    [Theory]
    [InlineData("touch cancelled")]
    [InlineData("touch vanished")]
    [InlineData("button hidden")]
    [InlineData("button made not interactable")]
    public void A_hold_cut_short_releases_without_a_click(string how)
    {
        using var scene = Hud();
        scene.Touches(UiScene.Finger(3, 1700f, 200f, TouchPhase.Began));

        switch (how)
        {
            case "touch cancelled": scene.Touches(UiScene.Finger(3, 1700f, 200f, TouchPhase.Canceled)); break;
            // An empty step means the finger is gone without an Ended or Canceled phase.
            case "touch vanished": scene.Touches(); break;
            case "button hidden": accelerate.gameObject.SetActive(false); break;
            default: accelerate.interactable = false; break;
        }
        // Runs one more step with no fingers, so a hidden or locked button has had its release by
        // now, and a hold that already ended must not release twice.
        scene.Touches();

        Assert.Equal(new[] { "throttle press", "throttle release" }, log.entries);
        Assert.False(accelerate.isPressed);
    }

    [Fact]
    public void A_finger_id_that_begins_again_without_ending_ends_its_old_hold_first()
    {
        using var scene = Hud();

        // The second Began for finger 2 lands on the other button. The throttle's release must
        // come first and without a click, since the finger never lifted there.
        scene.Touches(UiScene.Finger(2, 1700f, 200f, TouchPhase.Began)).Touches(UiScene.Finger(2, 1300f, 200f, TouchPhase.Began));

        Assert.Equal(new[] { "throttle press", "throttle release", "jump press" }, log.entries);
    }

    [Fact]
    public void Two_fingers_on_one_button_release_it_only_when_the_last_lifts()
    {
        using var scene = Hud();

        scene.Touches(UiScene.Finger(0, 1650f, 200f, TouchPhase.Began), UiScene.Finger(1, 1750f, 200f, TouchPhase.Began))
            .Touches(UiScene.Finger(0, 1650f, 200f, TouchPhase.Ended), UiScene.Finger(1, 1750f, 200f, TouchPhase.Stationary));
        Assert.True(accelerate.isPressed);
        scene.Touches(UiScene.Finger(1, 1750f, 200f, TouchPhase.Ended));

        // Press and release belong to the button as a whole, so they fire with the first finger
        // down and the last finger up. Clicks belong to each finger, which is why the first lift
        // logs a click with no release before it.
        Assert.Equal(new[] { "throttle press", "throttle click", "throttle release", "throttle click" }, log.entries);
    }

    [Fact]
    public void Scripted_presses_act_as_a_pointer_would_and_skip_hidden_buttons()
    {
        using var scene = Hud();
        IScriptedPress throttle = accelerate;

        // A scripted press and release leave out the click, while ScriptedClick runs all three
        // steps in order.
        throttle.ScriptedPress();
        throttle.ScriptedRelease();
        ((IScriptedPress)jump).ScriptedClick();
        // Nothing may be logged for the hidden button, so the expected list ends with the first
        // jump click.
        jump.gameObject.SetActive(false);
        ((IScriptedPress)jump).ScriptedClick();

        Assert.Equal(new[] { "throttle press", "throttle release", "jump press", "jump release", "jump click" }, log.entries);
    }
}
