using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Content.TestCourse;

/// <summary>The few kinds of HUD element the course uses, placed in reference units (1920 × 1080, origin bottom-left).</summary>
internal static class HudWidgets
{
    public static readonly Color ButtonFace = new(0.05f, 0.07f, 0.10f, 0.45f);

    public static GameObject Group(string name, Transform parent) => UiFactory.NewBox(name, parent).Stretch().gameObject;

    public static T Element<T>(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) where T : Component, new()
    {
        var box = UiFactory.NewBox(name, parent).Place(anchor, position, size);
        return box.gameObject.AddComponent<T>();
    }

    public static Text Label(string name, Transform parent, string text, int fontSize, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = Element<Text>(name, parent, anchor, position, size);
        label.text = text;
        label.fontSize = fontSize;
        label.outline = true;
        return label;
    }

    /// <summary>A round button in the lower corners: a tinted disc, an icon (or a word) on it and a caption under it.</summary>
    public static Button RoundButton(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter,
        string icon, string caption, Color iconColor)
    {
        var face = Element<Image>(name, parent, anchor, position, new Vector2(diameter, diameter));
        face.sprite = Sprites.Circle;
        face.color = ButtonFace;
        var iconSize = diameter * 0.5f;
        if (icon.Length > 0)
        {
            var picture = Element<Image>("icon", face.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(iconSize, iconSize));
            picture.sprite = icon;
            picture.color = iconColor;
            picture.raycastTarget = false;
        }
        Label("caption", face.transform, caption, icon.Length > 0 ? 26 : 40, new Vector2(0.5f, icon.Length > 0 ? 0f : 0.5f),
            icon.Length > 0 ? new Vector2(0f, -34f) : Vector2.Zero, new Vector2(diameter + 60f, 40f)).color = iconColor;
        return face.gameObject.AddComponent<Button>();
    }

    /// <summary>Binds a held control to an operation taking true on press and false on release.</summary>
    public static void Hold(Button button, Action<bool> operation)
    {
        button.onPress.AddListener(() => operation(true));
        button.onRelease.AddListener(() => operation(false));
    }
}
