using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Menus;
using MainMenuController = Nitroflip.Game.Menus.MainMenu;

namespace Nitroflip.Game.Content.Menu;

/// <summary>Wiring the menu's screens share: dispatcher names other than the button's own, showing and hiding, decorations.</summary>
internal static class MenuControls
{
    public const string Dispatcher = nameof(MainMenuController.MainMenuButtons);

    /// <summary>A click sends <paramref name="name"/> to the menu's dispatcher, whatever the button's object is called.</summary>
    public static Button Sends(this Button button, MainMenuController menu, string name)
    {
        UiBindings.Call(button.onClick, menu, Dispatcher, name);
        return button;
    }

    /// <summary>A click also hides <paramref name="target"/>.</summary>
    public static Button Hides(this Button button, GameObject target)
    {
        button.onClick.AddListener(() => target.SetActive(false));
        return button;
    }

    /// <summary>Centred across on a fraction of the parent's width (where the bike stands on screen), at the anchor's height.</summary>
    public static T Around<T>(this T element, Vector2 anchor, Vector2 position, Vector2 size) where T : Component
    {
        var box = RectTransform.Of(element.gameObject).Place(anchor, position, size);
        box.pivot = new Vector2(0.5f, anchor.Y);
        return element;
    }

    public static Button First(this Button button)
    {
        button.focusFirst = true;
        return button;
    }

    /// <summary>A decoration; a UI element turns and swells about its own centre, wherever it was anchored.</summary>
    public static T Animated<T>(this T element, TweenActionType action) where T : Component
    {
        if (element.gameObject.GetComponent<RectTransform>() is { } box)
        {
            var shift = (new Vector2(0.5f, 0.5f) - box.pivot) * box.sizeDelta;
            box.pivot = new Vector2(0.5f, 0.5f);
            box.anchoredPosition += shift;
        }
        element.gameObject.AddComponent<ActionManager>().actionType = action;
        return element;
    }

    public static T Hidden<T>(this T element) where T : Component
    {
        element.gameObject.SetActive(false);
        return element;
    }
}
