using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Ui;

/// <summary>Places a widget where it is made, so a screen reads as a list of elements and their places.</summary>
public static class Placement
{
    /// <summary>A fixed-size box whose pivot sits at <paramref name="anchor"/> of the parent, moved by <paramref name="position"/> reference units.</summary>
    public static T At<T>(this T element, Vector2 anchor, Vector2 position, Vector2 size) where T : Component
    {
        RectTransform.Of(element.gameObject).Place(anchor, position, size);
        return element;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> reference units on every side.</summary>
    public static T Filling<T>(this T element, float inset = 0f) where T : Component
    {
        RectTransform.Of(element.gameObject).Stretch(inset);
        return element;
    }
}
