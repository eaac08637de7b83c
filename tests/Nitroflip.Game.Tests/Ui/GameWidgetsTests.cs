/*
 * Builds widgets in a one-scene headless host and checks child order, button dispatch, star
 * colours and the toggle's check mark. Each test passes Scene a build action that stores the new
 * widget in a local variable, so the assertions work on the live object after loading.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Ui;
using static Nitroflip.Game.Ui.GameWidgets;

namespace Nitroflip.Game.Tests.Ui;

public class GameWidgetsTests
{
    /// <summary>
    /// Receives presses through a method looked up by name: Dispatch is given "Buttons", and the
    /// method is passed the name of the pressed button.
    /// </summary>
    private sealed class Dispatcher : Behaviour
    {
        public readonly List<string> pressed = [];
        public void Buttons(string name) => pressed.Add(name);
    }

    /// <summary>
    /// Load must run the build action before returning, since callers use the captured widget
    /// without stepping a frame. The caller owns the host and disposes it.
    /// </summary>
    private static HeadlessHost Scene(Action build)
    {
        var host = new HeadlessHost(c => c.Add("Widgets", build));
        host.Load("Widgets");
        return host;
    }

    [Fact]
    public void A_popup_keeps_its_documented_children_and_its_buttons_dispatch_their_own_names()
    {
        Popup? popup = null;
        Dispatcher? dispatcher = null;
        using var host = Scene(() =>
        {
            var canvas = Canvas("Canvas");
            dispatcher = canvas.gameObject.AddComponent<Dispatcher>();
            popup = Popup("Quit", canvas, "QUIT?", "Leave the game?",
                new PopupButton("yes", "YES", GameTheme.Danger), new PopupButton("no", "NO", GameTheme.Secondary));
            foreach (var button in popup.buttons) button.Dispatch(dispatcher, nameof(Dispatcher.Buttons));
        });

        var card = popup!.root.transform.GetChild(0);
        Assert.Same(popup.card.transform, card);
        // Names are compared by child index, so reordering the children fails just as renaming one
        // does.
        Assert.Equal(["Title", "Body", "yes", "no"], Enumerable.Range(0, card.childCount).Select(i => card.GetChild(i).name));
        Assert.Equal("QUIT?", popup.title.text);
        // "no" is clicked before "yes" to show that the recorded names follow the clicks and not
        // the order of creation.
        popup.buttons[1].ScriptedClick();
        popup.buttons[0].ScriptedClick();
        Assert.Equal(["no", "yes"], dispatcher!.pressed);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_star_row_lights_exactly_the_stars_earned(int earned)
    {
        RectTransform? row = null;
        using var host = Scene(() => row = StarRow("Stars", Canvas("Canvas"), 3, 60f));
        ShowStars(row!, earned);
        // The whole row is compared in order: 2 earned expects true, true, false, so a wrong count
        // and a wrong position both fail.
        var lit = Enumerable.Range(0, 3).Select(i => row!.transform.GetChild(i).GetComponent<Image>()!.color == GameTheme.Gold);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < earned), lit);
    }

    [Fact]
    public void A_toggle_shows_its_check_mark_only_while_on()
    {
        Toggle? toggle = null;
        using var host = Scene(() => toggle = Toggle("Fog", Canvas("Canvas"), isOn: false));
        var check = toggle!.transform.GetChild(0).GetComponent<Image>()!;
        Assert.False(check.enabled);
        toggle.ScriptedClick();
        host.Frame();
        Assert.True(toggle.isOn);
        Assert.True(check.enabled);
    }
}
