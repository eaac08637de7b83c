using System.Numerics;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.UI;
using static Nitroflip.Game.Content.Showcase.ShowcaseWidgets;

namespace Nitroflip.Game.Content.Showcase;

/// <summary>
/// The working controls: a volume slider, a fog toggle, and a scroll view with its scroll bar
/// that glides by itself until the player takes over.
/// </summary>
internal static class ShowcaseControls
{
    public static void Build(Component canvas)
    {
        var box = Box("Settings", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(540f, 170f), panel, 24f);
        AddVolume(box);
        AddFogToggle(box);
        AddList(canvas);
    }

    private static void AddVolume(Component box)
    {
        var label = Label("Volume label", box, "VOLUME", 28, TextAnchor.MiddleLeft, ink);
        Place(label, new Vector2(0f, 1f), new Vector2(28f, -22f), new Vector2(170f, 44f));
        var track = Box("Volume", box, new Vector2(0f, 1f), new Vector2(200f, -34f), new Vector2(300f, 22f), well, 11f);
        var fill = Box("Fill", track, Vector2.Zero, Vector2.Zero, Vector2.Zero, accent, 11f);
        var handle = Picture("Handle", track, Sprites.Circle, ink);
        Place(handle, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(44f, 44f));
        RectTransform.Of(handle.gameObject).pivot = new Vector2(0.5f, 0.5f);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.value = AudioListener.volume;
        slider.onValueChanged.AddListener(static v => AudioListener.volume = v);
    }

    private static void AddFogToggle(Component box)
    {
        var label = Label("Fog label", box, "FOG", 28, TextAnchor.MiddleLeft, ink);
        Place(label, new Vector2(0f, 0f), new Vector2(28f, 30f), new Vector2(170f, 50f));
        var frame = Box("Fog", box, new Vector2(0f, 0f), new Vector2(200f, 28f), new Vector2(56f, 56f), well, 12f);
        var check = Picture("Check", frame, Sprites.Check, accent);
        check.rectTransform.Stretch(6f);
        var toggle = frame.gameObject.AddComponent<Toggle>();
        toggle.graphic = check;
        toggle.isOn = true;
        toggle.onValueChanged.AddListener(static on =>
        {
            if (GameObject.FindObjectOfType<RenderSettings>() is { } lighting) lighting.fog = on;
        });
    }

    private static void AddList(Component canvas)
    {
        const int rows = 12;
        const float rowHeight = 56f;
        var box = Box("Scores", canvas, new Vector2(1f, 0f), new Vector2(-40f, 36f), new Vector2(440f, 420f), panel, 24f);
        var heading = Label("Heading", box, "BEST RUNS", 30, TextAnchor.MiddleLeft, accent);
        Place(heading, new Vector2(0f, 1f), new Vector2(28f, -16f), new Vector2(380f, 44f));

        var viewport = Child("Viewport", box);
        RectTransform.Of(viewport).Place(new Vector2(0f, 0f), new Vector2(16f, 20f), new Vector2(370f, 320f));
        var content = RectTransform.Of(Child("Content", viewport.transform));
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, rows * rowHeight);
        for (var i = 0; i < rows; i++)
        {
            var row = Box($"Row {i + 1}", content, new Vector2(0f, 1f), new Vector2(0f, -i * rowHeight), new Vector2(370f, 50f),
                i % 2 == 0 ? new Color(1f, 1f, 1f, 0.1f) : new Color(1f, 1f, 1f, 0.04f), 8f);
            var star = Picture("Star", row, Sprites.Star, i < 3 ? new Color(1f, 0.8f, 0.2f) : new Color(0.6f, 0.6f, 0.65f));
            Place(star, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(36f, 36f));
            var text = Label("Text", row, $"Level {i + 1,2}   {9800 - i * 635,5}", 28, TextAnchor.MiddleLeft, ink);
            Place(text, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(300f, 40f));
        }

        var bar = Box("Scroll bar", box, new Vector2(1f, 0f), new Vector2(-16f, 20f), new Vector2(22f, 320f), well, 11f);
        var handle = Box("Handle", bar, Vector2.Zero, Vector2.Zero, Vector2.Zero, ink, 11f);
        var scrollbar = bar.gameObject.AddComponent<Scrollbar>();
        scrollbar.direction = SlideDirection.BottomToTop;
        scrollbar.handleRect = handle.rectTransform;

        var view = box.gameObject.AddComponent<ScrollRect>();
        view.viewport = RectTransform.Of(viewport);
        view.content = content;
        view.horizontal = false;
        view.verticalScrollbar = scrollbar;
        viewport.AddComponent<ScrollingList>().view = view;
    }
}
