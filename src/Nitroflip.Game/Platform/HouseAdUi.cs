/*
 * Builds coloured panels, shadowed captions and icon buttons on top of UiFactory. An icon button
 * is two stacked panels: the accent one behind carries the Button and takes the click, and the
 * smaller one in front only shows the sprite.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Platform;

/// <summary>The few UI pieces house ads are made of: panels, captions and buttons.</summary>
internal static class HouseAdUi
{
    public static readonly Color Backdrop = new(0.05f, 0.06f, 0.1f, 0.96f);
    public static readonly Color Accent = new(1f, 0.55f, 0.1f);
    public static readonly Color Card = new(0.14f, 0.16f, 0.24f, 0.97f);

    public static Image Panel(Transform parent, string name, Color color) => UiFactory.NewImage(name, parent, color);

    public static Text Label(Transform parent, string name, string text, int fontSize, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = UiFactory.NewText(name, parent, text, fontSize);
        label.rectTransform.Place(anchor, position, size);
        label.shadow = true;
        return label;
    }

    /// <summary>A round-cornered accent button showing one of the UI's drawn icons.</summary>
    public static Button IconButton(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var image = Panel(parent, name, Accent);
        image.rectTransform.Place(anchor, position, size);
        image.cornerRadius = 12f;
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        var icon = Panel(image.transform, "Icon", Color.white);
        // Centred at 55 percent of the button's size: a 96 by 96 button gets an icon of 52.8 by
        // 52.8.
        icon.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size * 0.55f);
        icon.sprite = sprite;
        // Lets a click on the icon reach the button behind it.
        icon.raycastTarget = false;
        return button;
    }
}
