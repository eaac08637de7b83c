/*
 * Puts two cards on the showcase canvas: settings whose slider and toggle act directly on the
 * listener's volume and the scene's fog, and a scroll list of invented scores. Build lays out the
 * settings card and then calls AddList, which fills the list and attaches a ScrollingList to glide
 * it. The two cards share nothing but the canvas.
 */
using System.Numerics;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Ui;
using static Nitroflip.Game.Ui.GameWidgets;

namespace Nitroflip.Game.Content.Showcase;

/// <summary>
/// The working controls: a volume slider, a fog toggle, and a scroll list with its scroll bar
/// that glides by itself until the player takes over.
/// </summary>
internal static class ShowcaseControls
{
    private const int Rows = 12;

    public static void Build(Component canvas)
    {
        var box = Card("Settings", canvas, "SETTINGS", new Vector2(560f, 270f)).At(Anchors.Top, new Vector2(0f, -40f), new Vector2(560f, 270f));
        Label("Volume label", box, "VOLUME", GameTheme.Body, GameTheme.Text, TextAnchor.MiddleLeft).At(Anchors.TopLeft, new Vector2(40f, -100f), new Vector2(170f, 50f));
        Slider("Volume", box, new Vector2(280f, 22f), AudioListener.volume).At(Anchors.TopLeft, new Vector2(230f, -114f), new Vector2(280f, 22f))
            .onValueChanged.AddListener(static v => AudioListener.volume = v);

        Label("Fog label", box, "FOG", GameTheme.Body, GameTheme.Text, TextAnchor.MiddleLeft).At(Anchors.BottomLeft, new Vector2(40f, 36f), new Vector2(170f, 64f));
        // The lighting is looked up at each change, not captured here, so the toggle also works if
        // the lighting is added later, and does nothing if there is none.
        Toggle("Fog", box, isOn: true).At(Anchors.BottomLeft, new Vector2(230f, 36f), new Vector2(64f, 64f)).onValueChanged.AddListener(static on =>
        {
            if (GameObject.FindObjectOfType<RenderSettings>() is { } lighting) lighting.fog = on;
        });
        AddList(canvas);
    }

    private static void AddList(Component canvas)
    {
        var box = Card("Scores", canvas, "BEST RUNS", new Vector2(460f, 470f)).At(Anchors.BottomRight, new Vector2(-40f, 36f), new Vector2(460f, 470f));
        var view = ScrollList("List", box, new Vector2(400f, 350f), rowHeight: 54f).At(Anchors.Bottom, new Vector2(0f, 28f), new Vector2(400f, 350f));
        // Twelve rows of 54 units come to 648 against a view 350 high, so there is plenty to
        // scroll. The row panels repeat the 54 given to ScrollList as its row height; change both
        // together.
        for (var i = 0; i < Rows; i++)
        {
            var row = Panel($"Row {i + 1}", view.content!, new Vector2(340f, 54f), GameTheme.Inset);
            Icon("Star", row, GameIcons.Star, i < 3 ? GameTheme.Gold : GameTheme.Muted).At(Anchors.Left, new Vector2(12f, 0f), new Vector2(34f, 34f));
            // Scores drop by 635 a row, from 9800 at level 1 to 2815 at level 12. The format
            // widths pad the numbers to two and five characters.
            Label("Text", row, $"Level {i + 1,2}   {9800 - i * 635,5}", GameTheme.Small, GameTheme.Text, TextAnchor.MiddleLeft)
                .At(Anchors.Left, new Vector2(60f, 0f), new Vector2(270f, 40f));
        }
        view.gameObject.AddComponent<ScrollingList>().view = view;
    }
}
