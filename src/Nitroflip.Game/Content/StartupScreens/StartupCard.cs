using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Ui;

namespace Nitroflip.Game.Content.StartupScreens;

/// <summary>
/// What the consent screen and the privacy notice are made on: a canvas of their own over the scene,
/// worked by keys and a gamepad too, a dimmer carrying the screen's component, and a card with its
/// title at the top.
/// </summary>
internal static class StartupCard
{
    public static (T screen, Image card, Text title) Build<T>(string canvasName, int sortingOrder, string screenName, Vector2 cardSize,
        string titleName, string title) where T : Component, new()
    {
        var canvas = GameWidgets.Canvas(canvasName, sortingOrder);
        canvas.navigation = true;
        var screen = GameWidgets.Dimmer(screenName, canvas).gameObject.AddComponent<T>();
        var card = GameWidgets.Panel("Card", screen, cardSize);
        var heading = GameWidgets.Label(titleName, card, title, GameTheme.Title, GameTheme.Accent)
            .At(Anchors.Top, new Vector2(0f, -50f), new Vector2(cardSize.X - 80f, 110f));
        return (screen, card, heading);
    }
}
