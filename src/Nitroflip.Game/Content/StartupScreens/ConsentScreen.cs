using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Startup;
using Nitroflip.Game.Ui;

namespace Nitroflip.Game.Content.StartupScreens;

/// <summary>
/// Builds the consent screen over whatever scene holds it: its own canvas on top of everything.
/// <code>
/// ConsentCanvas (Canvas, sorting order 90)
///   Consent (Dimmer, Consent)            deactivates itself once the player has accepted
///     Card (Panel)
///       Heading (Text)                   "Consent Required!" once it starts
///       PolicyView (ScrollRect)
///         Content
///           Policy (Text, WrappedParagraph)   the policy text, once shown
///       Decline, PrivacyPolicy, Accept (Button)   inactive until a text is shown
/// </code>
/// </summary>
public static class ConsentScreen
{
    public const string WaitingText = "Loading the privacy policy...";
    public const int SortingOrder = 90;

    private static readonly Vector2 cardSize = new(1500f, 800f);
    private static readonly Vector2 viewSize = new(1340f, 400f);
    private static readonly Vector2 buttonSize = new(400f, 110f);

    public static Consent Build()
    {
        var (consent, card, heading) = StartupCard.Build<Consent>("ConsentCanvas", SortingOrder, "Consent", cardSize, "Heading", "");
        consent.Heading = heading;
        consent.mText = PolicyView(card);

        consent.DeclineButton = ActionButton(card, consent, "Decline", "Decline", GameTheme.Secondary, -460f, nameof(Consent.ConsentDeclined));
        consent.PrivacyPolicyButton = ActionButton(card, consent, "PrivacyPolicy", "Privacy Policy", GameTheme.Secondary, 0f, nameof(Consent.PrivacyPolicy));
        consent.AcceptButton = ActionButton(card, consent, "Accept", "Accept", GameTheme.Primary, 460f, nameof(Consent.ConsentAccepted));
        consent.AcceptButton.GetComponent<Button>()!.focusFirst = true;
        return consent;
    }

    private static Text PolicyView(Component card)
    {
        var view = UiFactory.NewScrollView("PolicyView", card, GameTheme.Well, horizontal: false, vertical: true)
            .At(Anchors.Middle, new Vector2(0f, 20f), viewSize);
        view.GetComponent<Image>()!.cornerRadius = GameTheme.Inset.cornerRadius;
        var content = view.content!;
        var text = GameWidgets.Label("Policy", content, WaitingText, GameTheme.Body, GameTheme.Text, TextAnchor.UpperLeft)
            .At(Anchors.TopLeft, new Vector2(30f, -24f), new Vector2(viewSize.X - 60f, GameTheme.Body * 2f));
        var wrap = text.gameObject.AddComponent<WrappedParagraph>();
        wrap.label = text;
        wrap.content = content;
        wrap.width = viewSize.X - 60f;
        return text;
    }

    private static GameObject ActionButton(Component card, Consent consent, string name, string caption, ButtonStyle style, float x, string operation)
    {
        var button = GameWidgets.Button(name, card, caption, style)
            .At(Anchors.Bottom, new Vector2(x, 50f), buttonSize)
            .OnClick(consent, operation);
        button.gameObject.SetActive(false);
        return button.gameObject;
    }
}
