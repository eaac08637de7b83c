using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.UI;

/// <summary>
/// Builds the usual UI elements for scene builders, each as a new child object of
/// <c>parent</c> that the builder then places through its <see cref="RectTransform"/>
/// (<see cref="RectTransform.Place"/>, <see cref="RectTransform.Stretch"/>). Nothing here adds
/// children the caller did not ask for, so authored child indices stay as written.
/// </summary>
public static class UiFactory
{
    public static Canvas NewCanvas(string name, int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element with no graphic: a group, a panel root or a scroll view's content.</summary>
    public static RectTransform NewBox(string name, Component parent) => RectTransform.Of(NewChild(name, parent));

    public static Image NewImage(string name, Component parent, Color color, string sprite = Sprites.None)
    {
        var image = NewChild(name, parent).AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        return image;
    }

    public static Text NewText(string name, Component parent, string text, int fontSize = 32, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = NewChild(name, parent).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        return label;
    }

    /// <summary>A button drawn as an image; with a <paramref name="label"/> it gets one child text, stretched over it.</summary>
    public static Button NewButton(string name, Component parent, Color color, string sprite = Sprites.None, string? label = null, int fontSize = 32)
    {
        var image = NewImage(name, parent, color, sprite);
        var button = image.gameObject.AddComponent<Button>();
        if (label is not null) NewText("Text", button, label, fontSize).rectTransform.Stretch();
        return button;
    }

    /// <summary>A bar the game fills to a value (loading progress): child 0 is the fill; the player cannot drag it.</summary>
    public static Slider NewProgressBar(string name, Component parent, Color background, Color fill)
    {
        var track = NewImage(name, parent, background);
        var bar = track.gameObject.AddComponent<Slider>();
        bar.interactable = false;
        bar.transition = Transition.None;
        var fillImage = NewImage("Fill", bar, fill);
        fillImage.raycastTarget = false;
        fillImage.rectTransform.pivot = Vector2.Zero;
        fillImage.rectTransform.sizeDelta = Vector2.Zero;
        bar.fillRect = fillImage.rectTransform;
        return bar;
    }

    /// <summary>A scroll bar whose child 0 is the handle.</summary>
    public static Scrollbar NewScrollbar(string name, Component parent, SlideDirection direction, Color track, Color handle)
    {
        var bar = NewImage(name, parent, track).gameObject.AddComponent<Scrollbar>();
        bar.direction = direction;
        var handleImage = NewImage("Handle", bar, handle, Sprites.Rounded);
        handleImage.rectTransform.sizeDelta = Vector2.Zero;
        bar.handleRect = handleImage.rectTransform;
        bar.targetGraphic = handleImage;
        return bar;
    }

    /// <summary>
    /// A scroll view that clips to itself, with child 0 as its content, anchored to the top-left
    /// corner; the builder sizes the content (or puts a fitting grid on it) and adds its items.
    /// The view's own image catches the pointer so a drag anywhere on it scrolls.
    /// </summary>
    public static ScrollRect NewScrollView(string name, Component parent, Color background, bool horizontal, bool vertical)
    {
        var view = NewImage(name, parent, background).gameObject.AddComponent<ScrollRect>();
        view.horizontal = horizontal;
        view.vertical = vertical;
        var content = NewBox("Content", view);
        content.Place(new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero);
        view.content = content;
        return view;
    }

    private static GameObject NewChild(string name, Component parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        RectTransform.Of(go);
        return go;
    }
}
