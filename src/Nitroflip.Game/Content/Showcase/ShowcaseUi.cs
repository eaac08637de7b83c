using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using static Nitroflip.Game.Content.Showcase.ShowcaseWidgets;

namespace Nitroflip.Game.Content.Showcase;

/// <summary>
/// The showcase's screen layer, in the 1920×1080 reference layout: a title, a row of buttons,
/// gauges with every kind of fill, every picture, a tween of each kind, and the controls panel.
/// The buttons chime when clicked.
/// </summary>
internal static class ShowcaseUi
{
    public static void Build(AudioSource chimes)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        AddTitle(canvas);
        AddButtons(canvas, chimes);
        AddGauges(canvas);
        AddPictures(canvas);
        ShowcaseControls.Build(canvas);
    }

    private static void AddTitle(Component canvas)
    {
        var box = Box("Title", canvas, new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(620f, 170f), panel, 24f);
        var title = Label("Name", box, "NITROFLIP", 80, TextAnchor.UpperLeft, accent);
        title.outline = true;
        title.shadow = true;
        title.shadowOffset = new Vector2(5f, -5f);
        Place(title, new Vector2(0f, 1f), new Vector2(30f, -22f), new Vector2(560f, 90f));
        var subtitle = Label("Subtitle", box, "engine showcase: light, fog,\nparticles, interface, tweens", 30, TextAnchor.UpperLeft, ink);
        Place(subtitle, new Vector2(0f, 1f), new Vector2(32f, -104f), new Vector2(560f, 60f));
    }

    private static void AddButtons(Component canvas, AudioSource chimes)
    {
        var chime = ShowcaseSounds.Chime();
        var bar = Box("Buttons", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(900f, 150f), panel, 30f);
        string[] icons = [Sprites.Play, Sprites.Pause, Sprites.Restart, Sprites.Home, Sprites.Settings, Sprites.Sound];
        for (var i = 0; i < icons.Length; i++)
        {
            var button = Box(icons[i], bar, new Vector2(0f, 0.5f), new Vector2(40f + i * 140f, 0f), new Vector2(120f, 110f), accent, 22f);
            button.gameObject.AddComponent<Button>().onClick.AddListener(() => chimes.PlayOneShot(chime));
            var icon = Picture("Icon", button, icons[i], ink);
            Place(icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70f, 70f));
            if (icons[i] == Sprites.Settings) Tween.RotateBy(icon.transform, new Vector3(0f, 0f, 1f), 4f).SetEase(Ease.Linear).SetLoops(-1);
        }
    }

    private static void AddGauges(Component canvas)
    {
        var box = Box("Gauges", canvas, new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(560f, 260f), panel, 24f);
        var label = Label("Label", box, "NITRO", 30, TextAnchor.MiddleLeft, ink);
        Place(label, new Vector2(0f, 1f), new Vector2(30f, -20f), new Vector2(200f, 40f));
        var track = Box("Track", box, new Vector2(0f, 1f), new Vector2(30f, -70f), new Vector2(340f, 44f), well, 10f);
        Sweep(Filled(track, Sprites.None, FillMethod.Horizontal, accent), 3f, 0f);

        var column = Box("Column", box, new Vector2(0f, 0f), new Vector2(30f, 24f), new Vector2(44f, 100f), well, 10f);
        Sweep(Filled(column, Sprites.None, FillMethod.Vertical, new Color(0.3f, 0.85f, 0.4f)), 2.2f, 0.3f);

        var clock = Picture("Clock face", box, Sprites.Circle, well);
        Place(clock, new Vector2(1f, 0.5f), new Vector2(-30f, -10f), new Vector2(150f, 150f));
        var hand = Filled(clock, Sprites.Circle, FillMethod.Radial360, new Color(0.35f, 0.7f, 1f));
        hand.fillOrigin = 2;
        Sweep(hand, 4f, 0f);

        var heart = Picture("Heart", box, Sprites.Heart, new Color(0.95f, 0.25f, 0.3f));
        Place(heart, new Vector2(0f, 0f), new Vector2(110f, 40f), new Vector2(90f, 90f));
        Tween.ScaleTo(heart.transform, new Vector3(1.2f, 1.2f, 1f), 0.45f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.PingPong);

        var coin = Picture("Coin", box, Sprites.Coin, new Color(1f, 0.8f, 0.2f));
        Place(coin, new Vector2(0f, 0f), new Vector2(230f, 40f), new Vector2(90f, 90f));
        Tween.PunchPosition(coin.transform, new Vector3(0f, 24f, 0f), 1f).SetLoops(-1);

        var padlock = Picture("Lock", box, Sprites.Lock, ink);
        Place(padlock, new Vector2(0f, 0f), new Vector2(330f, 45f), new Vector2(80f, 80f));
        Tween.ShakePosition(padlock.transform, 1.2f, new Vector3(8f, 4f, 0f)).SetLoops(-1);
    }

    private static void AddPictures(Component canvas)
    {
        var box = Box("Pictures", canvas, new Vector2(0f, 0f), new Vector2(40f, 36f), new Vector2(440f, 420f), panel, 24f);
        var names = Sprites.all;
        var shown = 0;
        for (var i = 0; i < names.Count; i++)
        {
            if (names[i].Length == 0) continue;
            var picture = Picture(names[i], box, names[i], shown % 3 == 0 ? accent : ink);
            Place(picture, new Vector2(0f, 1f), new Vector2(22f + shown % 6 * 68f, -22f - shown / 6 * 80f), new Vector2(58f, 58f));
            shown++;
        }
    }

    private static void Sweep(Image gauge, float seconds, float phase)
    {
        var sweep = gauge.gameObject.AddComponent<GaugeSweep>();
        sweep.gauge = gauge;
        sweep.secondsPerSweep = seconds;
        sweep.phase = phase;
    }

    private static Image Filled(Component parent, string sprite, FillMethod method, Color color)
    {
        var image = Picture("Fill", parent, sprite, color);
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.cornerRadius = 10f;
        image.rectTransform.Stretch();
        return image;
    }
}
