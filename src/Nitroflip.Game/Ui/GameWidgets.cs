using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Ui;

/// <summary>
/// The game's widgets, made in the look of <see cref="GameTheme"/> over the engine's
/// <see cref="UiFactory"/>. Each returns the engine object it made, so callers set its name,
/// place it (<see cref="Placement.At"/>) and bind it. A widget adds only the children its
/// summary names, in that order, so a screen's child indices stay as its builder wrote them.
/// </summary>
public static partial class GameWidgets
{
    /// <summary>A canvas that keeps its whole 16:9 layout in the window at any window shape (<see cref="WholeReferenceFit"/>).</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0) => Fitted(UiFactory.NewCanvas(name, sortingOrder));

    /// <summary>Gives <paramref name="canvas"/> the game's scaling: the whole reference area always in the window.</summary>
    public static Canvas Fitted(Canvas canvas)
    {
        canvas.gameObject.AddComponent<WholeReferenceFit>();
        return canvas;
    }

    /// <summary>An element with no graphic, filling its parent: a layout, a panel's root.</summary>
    public static RectTransform Group(string name, Component parent) => UiFactory.NewBox(name, parent).Stretch();

    /// <summary>A dark veil over the whole screen that also catches taps meant for what lies under it.</summary>
    public static Image Dimmer(string name, Component parent) => UiFactory.NewImage(name, parent, GameTheme.Dimmer).Filling();

    /// <summary>A rounded panel with the style's rim and shadow, centred in its parent until placed.</summary>
    public static Image Panel(string name, Component parent, Vector2 size, PanelStyle? style = null)
    {
        style ??= GameTheme.Card;
        var panel = UiFactory.NewImage(name, parent, style.face).At(Anchors.Middle, Vector2.Zero, size);
        panel.cornerRadius = style.cornerRadius;
        panel.borderColor = style.border;
        panel.borderWidth = style.border.a > 0f ? 2f : 0f;
        panel.shadow = style.shadow.a > 0f;
        panel.shadowColor = style.shadow;
        panel.shadowOffset = style.shadowOffset;
        return panel;
    }

    /// <summary>A panel whose child 0 is its title, in the accent along the top edge.</summary>
    public static Image Card(string name, Component parent, string title, Vector2 size)
    {
        var card = Panel(name, parent, size);
        var padding = GameTheme.Card.padding;
        Label("Title", card, title, GameTheme.Heading, GameTheme.Accent)
            .At(Anchors.Top, new Vector2(0f, -padding * 0.6f), new Vector2(size.X - 2f * padding, GameTheme.Heading * 1.6f));
        return card;
    }

    public static Text Label(string name, Component parent, string text, int fontSize = GameTheme.Body, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiFactory.NewText(name, parent, text, fontSize, alignment);
        label.color = color ?? GameTheme.Text;
        return label;
    }

    /// <summary>A label that stands out over the riding view: outlined, with a drop shadow (scores, banners, notices).</summary>
    public static Text Headline(string name, Component parent, string text, int fontSize, Color? color = null)
    {
        var label = Label(name, parent, text, fontSize, color);
        label.outline = true;
        label.outlineColor = new Color(0.03f, 0.03f, 0.05f, 0.9f);
        label.shadow = true;
        label.shadowOffset = new Vector2(fontSize / 22f, -fontSize / 22f);
        return label;
    }

    /// <summary>A big figure (a countdown, a points total) in the huge type, with a drop shadow (an outline would fill its counters at this size).</summary>
    public static Text Number(string name, Component parent, string text, int fontSize = GameTheme.Huge, Color? color = null)
    {
        var label = Label(name, parent, text, fontSize, color ?? GameTheme.Accent);
        label.shadow = true;
        label.shadowColor = new Color(0f, 0f, 0f, 0.55f);
        label.shadowOffset = new Vector2(fontSize / 20f, -fontSize / 20f);
        return label;
    }

    /// <summary>A picture in one of the game's icons, tinted; it lets taps through to what holds it.</summary>
    public static Image Icon(string name, Component parent, VectorIcon icon, Color color)
    {
        var image = UiFactory.NewImage(name, parent, color);
        image.icon = icon;
        image.raycastTarget = false;
        return image;
    }
}
