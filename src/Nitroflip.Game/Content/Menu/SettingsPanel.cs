/*
 * Builds the settings card row by row on a panel that ends up hidden, and gives the controller the
 * objects it switches: the panel, the two sound faces, the steering buttons and their ticks. Sound
 * and steering presses go to the controller's dispatcher by name. Picture quality and ghosts also
 * carry a choice component of their own that reacts to the same press and updates the button's
 * caption.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Ui;
using MainMenuController = Nitroflip.Game.Menus.MainMenu;

namespace Nitroflip.Game.Content.Menu;

/// <summary>
/// Settings: all game audio on or off, steering by on-screen buttons or by tilt (the scheme in use
/// is ticked, the other one is the button to press), picture quality, the ghost of the best run, and
/// the links out of the game.
/// </summary>
internal static class SettingsPanel
{
    /// <summary>
    /// Row positions below are fixed distances from the card's top left corner, so a new size means
    /// checking them all. The last link button, for instance, ends at 780 + 330 = 1110, which
    /// leaves a margin of 50 within the width of 1160.
    /// </summary>
    private static readonly Vector2 cardSize = new(1160f, 760f);

    public static void Build(Canvas canvas, MainMenuController menu)
    {
        var panel = GameWidgets.Group("settingPanel", canvas);
        menu.settingPanel = panel.gameObject;
        var card = GameWidgets.Card("Settings card", panel, "SETTINGS", cardSize).At(Anchors.Middle, new Vector2(0f, -30f), cardSize);
        GameWidgets.IconButton("settingsClose", card, GameIcons.Close, 90f).At(Anchors.TopRight, new Vector2(-30f, -30f), new Vector2(90f, 90f))
            .OnClick(menu, nameof(MainMenuController.OnSettingsCrossClicked));

        // In the rows with a single line of controls, the label's y is 20 below the button's, here
        // -145 against -125, which brings the lower label box level with the middle of the button.
        RowLabel(card, "SOUND", -145f);
        var music = GameWidgets.Button("music", card, "", GameTheme.Secondary).At(Anchors.TopLeft, new Vector2(420f, -125f), new Vector2(340f, 90f))
            .Dispatch(menu, MenuControls.Dispatcher).First();
        // The order matters to the code that reads the array: index 0 is the face for sound on,
        // index 1 for sound off. Both lie on the same button and neither is hidden here.
        menu.MusicOnOffSprite = [Face(music, "Sound on", GameIcons.SoundOn, "ON"), Face(music, "Sound off", GameIcons.SoundOff, "OFF")];

        RowLabel(card, "STEERING", -250f);
        // Both steering buttons send "control", so the name tells the dispatcher that a press
        // happened but not which button it came from.
        menu.Handle = GameWidgets.Button("Handle", card, "BUTTONS", GameTheme.Secondary, GameIcons.Gas).At(Anchors.TopLeft, new Vector2(420f, -230f), new Vector2(320f, 90f))
            .Sends(menu, "control");
        menu.Gravity = GameWidgets.Button("Gravity", card, "TILT", GameTheme.Secondary, GameIcons.Tilt).At(Anchors.TopLeft, new Vector2(770f, -230f), new Vector2(320f, 90f))
            .Sends(menu, "control");
        // Built after Handle and Gravity are set, because the ticks are attached to those buttons.
        // Index 0 belongs to buttons, index 1 to tilt.
        menu.ControlImage = [Tick(menu.Handle, "Buttons chosen"), Tick(menu.Gravity, "Tilt chosen")];
        GameWidgets.Label("Steering note", card, "Tilt: right mouse button held, or a gamepad's stick", GameTheme.Small, GameTheme.Muted)
            .At(Anchors.TopLeft, new Vector2(420f, -330f), new Vector2(680f, 40f)).alignment = TextAnchor.MiddleLeft;

        RowLabel(card, "PICTURE", -405f);
        PictureQuality(card, menu);

        RowLabel(card, "GHOST", -510f);
        Ghosts(card, menu);

        RowLabel(card, "MORE", -585f);
        GameWidgets.Button("rateUsLink", card, "RATE US", GameTheme.Secondary, GameIcons.Star).At(Anchors.TopLeft, new Vector2(50f, -640f), new Vector2(330f, 90f))
            .Sends(menu, "rateUs");
        GameWidgets.Button("moreGames", card, "MORE", GameTheme.Secondary, GameIcons.Flag).At(Anchors.TopLeft, new Vector2(415f, -640f), new Vector2(330f, 90f))
            .OnClick(menu, nameof(MainMenuController.moreBtnClicked));
        GameWidgets.Button("privacyPolicy", card, "PRIVACY", GameTheme.Secondary, GameIcons.Lock).At(Anchors.TopLeft, new Vector2(780f, -640f), new Vector2(330f, 90f))
            .OnClick(menu, nameof(MainMenuController.privacy));
        // Hidden last, when the choice components have their labels. The next time the panel is
        // shown, PictureQualityChoice.OnEnable replaces the built-in "AUTO" with the choice in
        // force.
        panel.gameObject.SetActive(false);
    }

    /// <summary>Auto, low or high; multisampling, part of high, takes effect from the next start.</summary>
    private static void PictureQuality(Component card, MainMenuController menu)
    {
        // A press has two receivers: the dispatcher, which gets the button's name, and the choice
        // component's Next, bound below.
        var button = GameWidgets.Button("quality", card, "AUTO", GameTheme.Secondary).At(Anchors.TopLeft, new Vector2(420f, -385f), new Vector2(340f, 90f))
            .Dispatch(menu, MenuControls.Dispatcher);
        var choice = button.gameObject.AddComponent<PictureQualityChoice>();
        // Relies on the caption being the button's first child. If that child had no Text, the
        // label would be null and PictureQualityChoice would go on changing the setting without
        // showing it.
        choice.label = button.transform.GetChild(0).GetComponent<Text>();
        button.OnClick(choice, nameof(PictureQualityChoice.Next));
        GameWidgets.Label("Quality note", card, "High smooths edges\nfrom the next start", GameTheme.Small, GameTheme.Muted, TextAnchor.MiddleLeft)
            .At(Anchors.TopLeft, new Vector2(790f, -385f), new Vector2(330f, 90f));
    }

    /// <summary>The see-through rider of the best run (or the level's par run) that rides along.</summary>
    private static void Ghosts(Component card, MainMenuController menu)
    {
        var button = GameWidgets.Button("ghosts", card, "ON", GameTheme.Secondary).At(Anchors.TopLeft, new Vector2(420f, -490f), new Vector2(340f, 90f))
            .Dispatch(menu, MenuControls.Dispatcher);
        var choice = button.gameObject.AddComponent<GhostChoice>();
        choice.label = button.transform.GetChild(0).GetComponent<Text>();
        // Bound in addition to the dispatcher, as with picture quality, so Flip runs on the same
        // press that sends "ghosts".
        button.OnClick(choice, nameof(GhostChoice.Flip));
        GameWidgets.Label("Ghost note", card, "Race your best run\non every level", GameTheme.Small, GameTheme.Muted, TextAnchor.MiddleLeft)
            .At(Anchors.TopLeft, new Vector2(790f, -490f), new Vector2(330f, 90f));
    }

    private static void RowLabel(Component card, string text, float y) =>
        GameWidgets.Label(text, card, text, GameTheme.Body, GameTheme.Muted, TextAnchor.MiddleLeft).At(Anchors.TopLeft, new Vector2(60f, y), new Vector2(340f, 60f));

    /// <summary>What the audio button shows in one state: an icon and a word.</summary>
    private static GameObject Face(Button button, string name, VectorIcon icon, string word)
    {
        // The group keeps icon and word together under one object, so a whole state can be
        // switched with a single SetActive.
        var face = GameWidgets.Group(name, button);
        GameWidgets.Icon("Icon", face, icon, GameTheme.Text).At(Anchors.Left, new Vector2(40f, 0f), new Vector2(60f, 60f));
        GameWidgets.Label("Word", face, word, GameTheme.Body, GameTheme.Text).At(Anchors.Right, new Vector2(-40f, 0f), new Vector2(180f, 80f));
        return face.gameObject;
    }

    /// <summary>The tick on the steering scheme in use.</summary>
    private static GameObject Tick(Button choice, string name) =>
        GameWidgets.Icon(name, choice, GameIcons.Check, GameTheme.Good).At(Anchors.TopRight, new Vector2(14f, 14f), new Vector2(50f, 50f)).gameObject;
}
