using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Ui;

/// <summary>The popup: a question or a message on a card over a dimmed screen.</summary>
public static partial class GameWidgets
{
    private const float PopupButtonHeight = 100f;

    /// <summary>
    /// A popup filling <paramref name="parent"/>: the dimmer (root) holds the card (child 0), whose
    /// child 0 is the title, child 1 the body and then one button per entry, side by side along the
    /// bottom. The card grows to fit the buttons; bind them by name (<see cref="Dispatch"/>).
    /// </summary>
    public static Popup Popup(string name, Component parent, string title, string body, params PopupButton[] buttons)
    {
        const float gap = 30f;
        var padding = GameTheme.Card.padding;
        var buttonWidth = buttons.Length > 2 ? 300f : 360f;
        var rowWidth = buttons.Length * buttonWidth + Math.Max(0, buttons.Length - 1) * gap;
        var size = new Vector2(Math.Max(900f, rowWidth + 2f * padding), 520f);

        var root = Dimmer(name, parent);
        var card = Card("Card", root, title, size);
        var text = Label("Body", card, body, GameTheme.Body, GameTheme.Text)
            .At(Anchors.Middle, new Vector2(0f, 30f), new Vector2(size.X - 2f * padding, size.Y - 2f * PopupButtonHeight - 2f * padding));

        var made = new Button[buttons.Length];
        var x = -rowWidth * 0.5f + buttonWidth * 0.5f;
        for (var i = 0; i < buttons.Length; i++, x += buttonWidth + gap)
            made[i] = Button(buttons[i].name, card, buttons[i].text, buttons[i].style)
                .At(Anchors.Bottom, new Vector2(x, padding), new Vector2(buttonWidth, PopupButtonHeight));
        return new Popup(root, card, card.transform.GetChild(0).GetComponent<Text>()!, text, made);
    }
}
