/*
 * Builds the showcase's interface on one canvas and sets its moving parts going. Build creates the
 * canvas first, since every panel is parented to it, then adds the title, buttons, gauges and
 * icons, and leaves the settings and scores to ShowcaseControls. Nothing here runs per frame:
 * gauges move through the GaugeSweep that Sweep attaches, and the other motion comes from endless
 * tweens. The caller supplies the audio source through which the buttons chime.
 */
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Ui;
using static Nitroflip.Game.Ui.GameWidgets;

namespace Nitroflip.Game.Content.Showcase;

/// <summary>
/// The showcase's screen layer, in the 1920×1080 reference layout: a title, a row of buttons,
/// gauges with every kind of fill, every game icon, a tween of each kind, and the controls panel.
/// The buttons chime when clicked.
/// </summary>
internal static class ShowcaseUi
{
    public static void Build(AudioSource chimes)
    {
        var canvas = Canvas("Canvas");
        AddTitle(canvas);
        AddButtons(canvas, chimes);
        AddGauges(canvas);
        AddIcons(canvas);
        ShowcaseControls.Build(canvas);
    }

    private static void AddTitle(Component canvas)
    {
        var box = Panel("Title", canvas, new Vector2(620f, 180f)).At(Anchors.TopLeft, new Vector2(40f, -40f), new Vector2(620f, 180f));
        Headline("Name", box, "NITROFLIP", GameTheme.Title, GameTheme.Accent)
            .At(Anchors.TopLeft, new Vector2(36f, -24f), new Vector2(560f, 90f)).alignment = TextAnchor.MiddleLeft;
        Label("Subtitle", box, "engine showcase: light, fog,\nparticles, interface, tweens", GameTheme.Small, GameTheme.Muted, TextAnchor.UpperLeft)
            .At(Anchors.TopLeft, new Vector2(38f, -114f), new Vector2(560f, 60f));
    }

    private static void AddButtons(Component canvas, AudioSource chimes)
    {
        // The clip is computed once and shared by all the buttons' click handlers.
        var chime = ShowcaseSounds.Chime();
        var bar = Panel("Buttons", canvas, new Vector2(900f, 160f)).At(Anchors.Bottom, new Vector2(0f, 36f), new Vector2(900f, 160f));
        VectorIcon[] icons = [GameIcons.Play, GameIcons.Pause, GameIcons.Restart, GameIcons.Home, GameIcons.Settings, GameIcons.SoundOn];
        for (var i = 0; i < icons.Length; i++)
        {
            var style = i == 0 ? GameTheme.Primary : GameTheme.Icon;
            // Buttons 112 wide at a step of 140 leave gaps of 28. The sixth starts at 740 and ends
            // at 852, inside the 900 wide bar; a seventh would need a wider one.
            var button = IconButton(icons[i].name, bar, icons[i], 112f, style).At(Anchors.Left, new Vector2(40f + i * 140f, 0f), new Vector2(112f, 112f));
            button.onClick.AddListener(() => chimes.PlayOneShot(chime));
            if (icons[i] == GameIcons.Settings)
                Tween.RotateBy(button.transform.GetChild(0), new Vector3(0f, 0f, 1f), 4f).SetEase(Ease.Linear).SetLoops(-1);
        }
    }

    private static void AddGauges(Component canvas)
    {
        var box = Card("Gauges", canvas, "GAUGES", new Vector2(560f, 300f)).At(Anchors.TopRight, new Vector2(-40f, -40f), new Vector2(560f, 300f));
        var nitro = Gauge("Nitro", box, new Vector2(340f, 60f), GameTheme.Accent, GameIcons.Nitro);
        // Gauge returns the moving fill, so the frame to be positioned is its parent. This relies
        // on that parent existing and carrying an Image.
        nitro.transform.parent!.GetComponent<Image>()!.At(Anchors.TopLeft, new Vector2(30f, -96f), new Vector2(340f, 60f));
        Sweep(nitro, 3f, 0f);

        var column = Panel("Column", box, new Vector2(44f, 100f), GameTheme.Inset).At(Anchors.BottomLeft, new Vector2(30f, 28f), new Vector2(44f, 100f));
        // The phase is a fraction of a full cycle: at time zero, 0.3 gives 0.5 + 0.5 × sin(108°),
        // about 0.98, so this column starts nearly full while the nitro gauge starts at half.
        Sweep(Filled(column, Sprites.None, FillMethod.Vertical, GameTheme.Good), 2.2f, 0.3f);

        var clock = UiFactory.NewImage("Clock face", box, GameTheme.Well, Sprites.Circle).At(Anchors.Right, new Vector2(-30f, -30f), new Vector2(150f, 150f));
        var hand = Filled(clock, Sprites.Circle, FillMethod.Radial360, GameTheme.Accent);
        hand.fillOrigin = 2;
        Sweep(hand, 4f, 0f);

        var heart = Icon("Heart", box, GameIcons.Heart, GameTheme.Bad).At(Anchors.BottomLeft, new Vector2(110f, 40f), new Vector2(80f, 80f));
        // Ping-pong runs the scaling back again after each pass, so the heart beats without
        // jumping to its starting size.
        Tween.ScaleTo(heart.transform, new Vector3(1.2f, 1.2f, 1f), 0.45f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.PingPong);

        var coin = Icon("Coin", box, GameIcons.Coin, GameTheme.Gold).At(Anchors.BottomLeft, new Vector2(220f, 40f), new Vector2(80f, 80f));
        Tween.PunchPosition(coin.transform, new Vector3(0f, 24f, 0f), 1f).SetLoops(-1);

        var padlock = Icon("Lock", box, GameIcons.Lock, GameTheme.Text).At(Anchors.BottomLeft, new Vector2(320f, 44f), new Vector2(72f, 72f));
        Tween.ShakePosition(padlock.transform, 1.2f, new Vector3(8f, 4f, 0f)).SetLoops(-1);
    }

    private static void AddIcons(Component canvas)
    {
        const int columns = 6;
        // Rounds up, so a partly filled last row still counts: 13 icons give (13 + 5) / 6 = 3
        // rows.
        var rows = (GameIcons.all.Count + columns - 1) / columns;
        // Each 62 is a 50 cell plus its 12 gap, matching the grid below. The width comes to 416:
        // after the left padding of 28 and 360 of cells and gaps, 28 remains on the right. The
        // extra height covers the 96 kept free for the card's heading and a margin below; change
        // these together with the grid's figures.
        var size = new Vector2(columns * 62f + 44f, rows * 62f + 116f);
        var box = Card("Icons", canvas, "ICONS", size).At(Anchors.BottomLeft, new Vector2(40f, 36f), size);
        var grid = Grid("Grid", box, new Vector2(50f, 50f), new Vector2(12f, 12f), columns);
        grid.paddingTop = 96f;
        grid.paddingLeft = 28f;
        for (var i = 0; i < GameIcons.all.Count; i++)
        {
            var icon = GameIcons.all[i];
            Icon(icon.name, grid, icon, i % 4 == 0 ? GameTheme.Accent : GameTheme.Text);
        }
    }

    /// <summary>
    /// Attaches the behaviour that drives the image's fill. Seconds is the time for a full rise and
    /// fall, and must not be zero because GaugeSweep divides by it.
    /// </summary>
    private static void Sweep(Image gauge, float seconds, float phase)
    {
        var sweep = gauge.gameObject.AddComponent<GaugeSweep>();
        sweep.gauge = gauge;
        sweep.secondsPerSweep = seconds;
        sweep.phase = phase;
    }

    /// <summary>
    /// Creates the fill image inside the given parent; the caller passes the result to Sweep, which
    /// moves its fillAmount. It is no raycast target, so it takes no pointer input.
    /// </summary>
    private static Image Filled(Component parent, string sprite, FillMethod method, Color color)
    {
        var image = UiFactory.NewImage("Fill", parent, color, sprite).Filling();
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.cornerRadius = 10f;
        image.raycastTarget = false;
        return image;
    }
}
