/*
 * Builds the riding instructions as a canvas with a card of control rows, a scoring note and a
 * button that leads on. Build makes the RideGuide component first, because the button is bound to
 * its Continue method, and gives it the loading screen last. That screen is switched off until
 * Continue activates it and starts its loading. Row fills the card from the controls table, one
 * row per entry.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Content.StartupScreens;
using Nitroflip.Game.Ui;

namespace Nitroflip.Game.Content.RideGuide;

/// <summary>
/// "scene2": how to ride, on one page, reached from a loading screen in splash mode; "Continue"
/// goes on to the main menu behind its own loading bar.
/// <code>
/// Main Camera (Camera)
/// GuideCanvas (Canvas, RideGuide)
///   Background (Image)
///   Title (Text)
///   Card (Panel)
///     Row 1 .. Row 6 (group): Icon (Image), Keys (Text), Does (Text)
///     Flips (Text)
///   Continue (Button)     RideGuide.Continue
/// GuideLoading (Canvas, LoadLevel_splashScript)   inactive until Continue
/// </code>
/// </summary>
public static class RideGuideScene
{
    public const string Name = "scene2";
    public const string TitleText = "HOW TO RIDE";
    /// <summary>
    /// These figures are plain text, not read from the scoring or nitro code, so a change to the
    /// rules there has to be repeated here.
    /// </summary>
    public const string FlipsText = "A back flip scores 100, a front flip 150, and every flip refills half the nitro.\nKeep the rider's head and body off the ground!";

    /// <summary>
    /// The table order is the order on the card. The key names are only shown, so editing them
    /// rebinds nothing.
    /// </summary>
    private static readonly (VectorIcon Icon, string Keys, string Does)[] controls =
    [
        (GameIcons.Gas, "Up / W", "Accelerate"),
        (GameIcons.Brake, "Down / S", "Brake"),
        (GameIcons.LeanBack, "Left / A", "Lean back: lifts the front, back flip in the air"),
        (GameIcons.LeanForward, "Right / D", "Lean forward: front down, front flip in the air"),
        (GameIcons.Jump, "Space", "Jump, from the ground"),
        (GameIcons.Nitro, "N / Left Shift", "Burn nitro"),
    ];

    private static readonly Vector2 cardSize = new(1500f, 720f);
    private const float RowHeight = 88f;

    public static void Build()
    {
        ScreenCamera.Build();

        var canvas = GameWidgets.Canvas("GuideCanvas");
        var guide = canvas.gameObject.AddComponent<RideGuide>();
        UiFactory.NewImage("Background", canvas, GameTheme.Background).Filling();
        GameWidgets.Headline("Title", canvas, TitleText, GameTheme.Title, GameTheme.Accent).At(Anchors.Top, new Vector2(0f, -40f), new Vector2(1600f, 120f));

        var card = GameWidgets.Panel("Card", canvas, cardSize).At(Anchors.Middle, new Vector2(0f, 30f), cardSize);
        for (var i = 0; i < controls.Length; i++) Row(card, i);
        GameWidgets.Label("Flips", card, FlipsText, GameTheme.Small, GameTheme.Muted)
            .At(Anchors.Bottom, new Vector2(0f, 30f), new Vector2(cardSize.X - 80f, 110f));

        GameWidgets.Button("Continue", canvas, "Continue", GameTheme.Primary, GameIcons.Next)
            .At(Anchors.Bottom, new Vector2(0f, 30f), new Vector2(460f, 100f))
            .OnClick(guide, nameof(RideGuide.Continue));

        // Continue uses this reference without a null check, so it must be set before the button
        // can be pressed.
        guide.loading = LoadingScreen.Build("GuideLoading", "Off to the garage...", splashMode: false);
        guide.loading.gameObject.SetActive(false);
    }

    private static void Row(Component card, int index)
    {
        var (icon, keys, does) = controls[index];
        // Rows step down by RowHeight from -50: row 1 is at -50, row 6 at -50 - 5 * 88 = -490.
        // Each is 78 high, which leaves 10 between neighbours. A seventh would land at -578, where
        // the card has little room left above the flips text.
        var row = UiFactory.NewBox($"Row {index + 1}", card).Place(Anchors.Top, new Vector2(0f, -50f - index * RowHeight), new Vector2(cardSize.X - 120f, RowHeight - 10f));
        GameWidgets.Icon("Icon", row, icon, GameTheme.Accent).At(Anchors.Left, Vector2.Zero, new Vector2(70f, 70f));
        GameWidgets.Label("Keys", row, keys, GameTheme.Body, GameTheme.Text, TextAnchor.MiddleLeft).At(Anchors.Left, new Vector2(110f, 0f), new Vector2(330f, 70f));
        // The row is 1500 - 120 = 1380 wide; this column starts at 460 and takes 900, ending at
        // 1360, just inside it.
        GameWidgets.Label("Does", row, does, GameTheme.Body, GameTheme.Muted, TextAnchor.MiddleLeft).At(Anchors.Left, new Vector2(460f, 0f), new Vector2(cardSize.X - 600f, 70f));
    }
}
