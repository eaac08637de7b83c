/*
 * Creates named UI elements under a parent component for the showcase, with shared colours kept
 * alongside. Box builds on Picture and then Place, so it comes back already positioned, while
 * Picture, Label and Child leave the layout to the caller.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Content.Showcase;

/// <summary>The showcase's building blocks: panels, pictures and labels placed in reference units.</summary>
internal static class ShowcaseWidgets
{
    public static readonly Color panel = new(0.08f, 0.1f, 0.14f, 0.72f);
    public static readonly Color well = new(0f, 0f, 0f, 0.5f);
    public static readonly Color accent = new(1f, 0.62f, 0.1f);
    public static readonly Color ink = new(0.96f, 0.97f, 1f);

    public static Image Box(string name, Component parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
    {
        // Sprites.None leaves the image without a picture, so the box is drawn from its colour and
        // corner radius.
        var image = Picture(name, parent, Sprites.None, color);
        image.cornerRadius = radius;
        Place(image, anchor, position, size);
        return image;
    }

    public static Image Picture(string name, Component parent, string sprite, Color color) =>
        UiFactory.NewImage(name, parent, color, sprite);

    public static Text Label(string name, Component parent, string value, int size, TextAnchor alignment, Color color)
    {
        var text = UiFactory.NewText(name, parent, value, size, alignment);
        text.color = color;
        return text;
    }

    public static GameObject Child(string name, Component parent) => UiFactory.NewBox(name, parent).gameObject;

    /// <summary>
    /// Goes through the element's game object to its RectTransform, so a caller can pass whichever
    /// component of that object it holds.
    /// </summary>
    public static void Place(Component element, Vector2 anchor, Vector2 position, Vector2 size) =>
        RectTransform.Of(element.gameObject).Place(anchor, position, size);
}
