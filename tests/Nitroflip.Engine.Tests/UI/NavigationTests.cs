/*
 * Checks how arrow keys, a d-pad and a stick move the focus between controls, and how the focused
 * control is pressed. Each test builds its scene through UiScene, runs one frame so that a first
 * control takes the focus, then feeds input and compares the focused control's name with the
 * expected one. The expected paths follow from where the buttons lie on screen, so moving a button
 * can change where a step lands. Focus is read through the static UiNavigation.current rather than
 * from the scene object.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Input;
using Nitroflip.Engine.UI;

namespace Nitroflip.Engine.Tests.UI;

public sealed class NavigationTests
{
    /// <summary>A 3 × 2 grid of buttons "b00".."b21" (column, row; row 0 on top), 300 apart, on a navigable canvas.</summary>
    private static UiScene Scene(Action<Canvas, ButtonLog>? more, out ButtonLog log)
    {
        // A lambda cannot capture an out parameter, so the builder writes to this local, which is
        // the same object the caller receives.
        var made = new ButtonLog();
        log = made;
        return new UiScene(() =>
        {
            var canvas = UiScene.NewCanvas();
            canvas.navigation = true;
            for (var column = 0; column < 3; column++)
                for (var row = 0; row < 2; row++)
                {
                    var name = $"b{column}{row}";
                    // Window y grows upwards, so the row is subtracted: b00 is centred at (600,
                    // 700) and b21 at (1200, 400).
                    made.Watch(UiScene.NewButton(name, canvas, new Vector2(600f + column * 300f, 700f - row * 300f), new Vector2(200f, 120f)));
                }
            more?.Invoke(canvas, made);
        });
    }

    /// <summary>
    /// Gives an empty string when there is no navigation or no focus, so a failed comparison shows
    /// a name instead of a null reference error.
    /// </summary>
    private static string Focused => UiNavigation.current?.focused?.name ?? "";

    private static void Tap(UiScene ui, KeyCode key)
    {
        // The key gets a frame of its own for the release, so tapping the same key again counts as
        // a new press and not as a held key.
        ui.host.Press(key).Frame().Release(key).Frame();
    }

    [Fact]
    public void Arrows_walk_the_grid_and_Enter_presses_the_focused_control()
    {
        using var ui = Scene(null, out var log);
        ui.Frame();
        Assert.Equal("b00", Focused);
        Assert.False(UiNavigation.current!.showFocus);

        (KeyCode key, string lands)[] walk =
        [
            (KeyCode.RightArrow, "b10"), (KeyCode.RightArrow, "b20"), (KeyCode.RightArrow, "b20"),
            (KeyCode.DownArrow, "b21"), (KeyCode.LeftArrow, "b11"), (KeyCode.UpArrow, "b10"),
            (KeyCode.Joystick1DpadDown, "b11"), (KeyCode.Joystick1DpadLeft, "b01"),
        ];
        // The third RightArrow expects b20 again: at the end of a row the focus stays put and does
        // not wrap.
        foreach (var (key, lands) in walk)
        {
            Tap(ui, key);
            Assert.Equal(lands, Focused);
        }
        Assert.True(UiNavigation.current.showFocus);

        Tap(ui, KeyCode.Return);
        Tap(ui, KeyCode.Joystick1Button0);
        Assert.Equal(["b01", "b01"], log.clicks);

        // (1200, 400) is the centre of b21. Using the mouse also hides the focus mark that the
        // keys had turned on.
        ui.Click(1200f, 400f);
        Assert.Equal("b21", log.clicks[^1]);
        Assert.False(UiNavigation.current.showFocus);
    }

    [Fact]
    public void The_stick_steps_once_then_repeats_while_held()
    {
        using var ui = Scene(null, out _);
        ui.Frame();
        Input.Input.InputFeed.SetJoystickAxis(0, 0.9f);
        ui.Frame();
        Assert.Equal("b10", Focused);
        // After the first step a held stick must wait: nothing more happens within 0.3 s, but one
        // repeat has come by about 0.6 s.
        ui.host.Seconds(0.3);
        Assert.Equal("b10", Focused);
        ui.host.Seconds(0.3);
        Assert.Equal("b20", Focused);
        Input.Input.InputFeed.SetJoystickAxis(0, 0f);
    }

    [Fact]
    public void Only_controls_the_pointer_could_use_take_the_focus()
    {
        GameObject popup = null!;
        using var ui = Scene((canvas, log) =>
        {
            // Each of these three buttons is ruled out in a different way, which leaves b01, b11
            // and b21 once the popup is gone.
            canvas.transform.Find("b00")!.GetComponent<Button>()!.interactable = false;
            canvas.transform.Find("b10")!.GetComponent<Button>()!.navigable = false;
            canvas.transform.Find("b20")!.gameObject.SetActive(false);
            canvas.transform.Find("b11")!.GetComponent<Button>()!.focusFirst = true;

            // A popup whose dimmer covers the whole window, with two buttons of its own.
            var dimmer = UiFactory.NewImage("Dimmer", canvas, new Color(0f, 0f, 0f, 0.5f));
            dimmer.rectTransform.Stretch();
            popup = dimmer.gameObject;
            log.Watch(UiScene.NewButton("yes", dimmer, new Vector2(800f, 500f), new Vector2(200f, 100f)));
            UiScene.NewButton("no", dimmer, new Vector2(1100f, 500f), new Vector2(200f, 100f)).onClick.AddListener(() => popup.SetActive(false));

            var plain = UiScene.NewCanvas("Plain", sortingOrder: -1);
            UiScene.NewButton("elsewhere", plain, new Vector2(100f, 100f), new Vector2(100f, 100f));
        }, out _);
        ui.Frame();

        Assert.Equal(["yes", "no"], UiNavigation.current!.ReachableControls().Select(c => c.name));
        // Both popup buttons sit at y 500, so Down has no target among them. If covered controls
        // counted, it could land on b11 at (900, 400), below them.
        Tap(ui, KeyCode.DownArrow);
        Tap(ui, KeyCode.RightArrow);
        Assert.Equal("no", Focused);

        Tap(ui, KeyCode.Return);
        ui.Frame();
        Assert.False(popup.activeSelf);
        Assert.Equal("b11", Focused);
        // Sorted by name, because only membership matters here, not the order in which the
        // controls are found.
        Assert.Equal(["b01", "b11", "b21"], UiNavigation.current.ReachableControls().Select(c => c.name).Order());
    }

    [Fact]
    public void A_control_scrolled_out_of_sight_is_reached_and_scrolled_into_view()
    {
        ScrollRect view = null!;
        using var ui = new UiScene(() =>
        {
            var canvas = UiScene.NewCanvas();
            canvas.navigation = true;
            view = UiFactory.NewScrollView("List", canvas, Color.white, horizontal: true, vertical: false);
            view.rectTransform.Place(Vector2.Zero, new Vector2(100f, 300f), new Vector2(700f, 200f));
            // The content is 2000 wide in a view of 700, so it can scroll by 1300. At the start
            // item3, which begins at 770, is already out of sight.
            view.content!.sizeDelta = new Vector2(2000f, 200f);
            for (var i = 0; i < 8; i++)
            {
                var item = UiFactory.NewButton($"item{i}", view.content, Color.white);
                item.rectTransform.Place(new Vector2(0f, 1f), new Vector2(20f + i * 250f, -40f), new Vector2(200f, 120f));
            }
        });
        ui.Frame();
        Assert.Equal("item0", Focused);
        for (var i = 1; i < 8; i++) Tap(ui, KeyCode.RightArrow);

        Assert.Equal("item7", Focused);
        // item7 spans 1770 to 1970, so showing its right edge needs a scroll of at least 1270, and
        // 1270 / 1300 is about 0.98.
        Assert.True(view.horizontalNormalizedPosition > 0.9f);
        var shown = view.viewportClipRect;
        var last = view.content!.transform.Find("item7")!.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(last.xMax <= shown.xMax + 0.5f && last.xMin >= shown.xMin - 0.5f, $"{last} outside {shown}");
    }
}
