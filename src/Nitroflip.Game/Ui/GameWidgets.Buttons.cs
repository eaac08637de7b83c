using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Ui;

/// <summary>Buttons, and the bindings that wire them to a component's named operations.</summary>
public static partial class GameWidgets
{
    /// <summary>
    /// A button in a style, with its text as child 0 ("Text") and, when given, its icon as child 1
    /// ("Icon") at the left, the text then filling the rest. Place it with <see cref="Placement.At"/>.
    /// </summary>
    public static Button Button(string name, Component parent, string text, ButtonStyle style, VectorIcon? icon = null)
    {
        var button = Face(name, parent, style, new Vector2(420f, 100f));
        var label = Label("Text", button, text, style.fontSize, style.ink);
        if (icon is null)
        {
            label.Filling();
            return button;
        }
        // The words start just right of the icon: their drawn width is not known here, so they cannot be centred with it.
        var iconSize = style.fontSize * 1.3f;
        var textLeft = style.fontSize * 0.6f + iconSize + style.fontSize * 0.4f;
        label.alignment = TextAnchor.MiddleLeft;
        label.rectTransform.SetAnchors(Vector2.Zero, Vector2.One);
        label.rectTransform.pivot = new Vector2(0f, 0.5f);
        label.rectTransform.sizeDelta = new Vector2(-textLeft - style.fontSize * 0.3f, 0f);
        label.rectTransform.anchoredPosition = new Vector2(textLeft, 0f);
        Icon("Icon", button, icon, style.ink).At(Anchors.Left, new Vector2(style.fontSize * 0.6f, 0f), new Vector2(iconSize, iconSize));
        return button;
    }

    /// <summary>A square button showing only an icon (child 0, "Icon").</summary>
    public static Button IconButton(string name, Component parent, VectorIcon icon, float size = 110f, ButtonStyle? style = null)
    {
        style ??= GameTheme.Icon;
        var button = Face(name, parent, style, new Vector2(size, size));
        Icon("Icon", button, icon, style.ink).At(Anchors.Middle, Vector2.Zero, new Vector2(size * 0.56f, size * 0.56f));
        return button;
    }

    /// <summary>
    /// A round control over the riding view, held to drive: a see-through disc with its icon
    /// (child 0, "Icon") and its caption under it (child 1, "Caption").
    /// </summary>
    public static Button RoundButton(string name, Component parent, float diameter, VectorIcon icon, string caption, Color ink)
    {
        var disc = UiFactory.NewImage(name, parent, GameTheme.HudFace).At(Anchors.Middle, Vector2.Zero, new Vector2(diameter, diameter));
        disc.cornerRadius = diameter * 0.5f;
        disc.borderWidth = 3f;
        disc.borderColor = ink.WithAlpha(0.55f);
        var button = disc.gameObject.AddComponent<Button>();
        Icon("Icon", button, icon, ink).At(Anchors.Middle, Vector2.Zero, new Vector2(diameter * 0.5f, diameter * 0.5f));
        Headline("Caption", button, caption, GameTheme.Small, ink)
            .At(Anchors.Bottom, new Vector2(0f, -GameTheme.Small * 1.5f), new Vector2(diameter + 80f, GameTheme.Small * 1.4f));
        return button;
    }

    /// <summary>A click runs <paramref name="operation"/> of <paramref name="target"/>.</summary>
    public static Button OnClick(this Button button, Component target, string operation)
    {
        UiBindings.Call(button.onClick, target, operation);
        return button;
    }

    /// <summary>Touching the button runs <paramref name="operation"/> at once, without waiting for the release (jump, nitro).</summary>
    public static Button OnPress(this Button button, Component target, string operation)
    {
        UiBindings.Call(button.onPress, target, operation);
        return button;
    }

    /// <summary>A click runs a dispatcher (<c>GameButtonDesign</c>, <c>MainMenuButtons</c>) with the button's own name.</summary>
    public static Button Dispatch(this Button button, Component target, string dispatcher)
    {
        UiBindings.Call(button.onClick, target, dispatcher, button.gameObject.name);
        return button;
    }

    /// <summary>Pressing runs <paramref name="operation"/> with true, releasing with false (the riding controls).</summary>
    public static Button Hold(this Button button, Component target, string operation)
    {
        UiBindings.Hold(button, target, operation);
        return button;
    }

    private static Button Face(string name, Component parent, ButtonStyle style, Vector2 size)
    {
        var face = UiFactory.NewImage(name, parent, style.face).At(Anchors.Middle, Vector2.Zero, size);
        face.cornerRadius = style.cornerRadius;
        face.borderColor = style.border;
        face.borderWidth = style.border.a > 0f ? 2f : 0f;
        face.shadow = true;
        face.shadowColor = new Color(0f, 0f, 0f, 0.3f);
        face.shadowOffset = new Vector2(0f, -5f);
        return face.gameObject.AddComponent<Button>();
    }
}
