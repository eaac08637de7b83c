using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Startup;
using Nitroflip.Game.Ui;

namespace Nitroflip.Game.Content.StartupScreens;

/// <summary>
/// Builds the privacy notice, inactive: the main menu shows it while the notice is unconfirmed.
/// The player ticks the box, and only then can confirm with OK.
/// <code>
/// PrivacyNoticeCanvas (Canvas, sorting order 80)
///   gdpr (Dimmer, GDRPPopupCallbacks)    inactive until the menu shows it
///     Card (Panel)
///       Title (Text), Body (Text, WrappedParagraph)
///       Tick (Button)                    AccetptButton: the empty box
///       Ticked (Image)                   AfterAccetpt: the ticked box, inactive at first
///       TickLabel (Text)
///       PrivacyPolicy (Button)           opens the privacy policy page
///       OkLocked (Button)                OkButton: OK greyed out, not interactable
///       Ok (Button)                      AfterOk: OK, inactive until the box is ticked
/// </code>
/// </summary>
public static class PrivacyNotice
{
    public const string ObjectName = "gdpr";
    public const string Title = "Your Privacy";
    public const string Body =
        "Nitroflip is free because of ads. To show them and to learn which levels are too hard, the game and its partners " +
        "process data such as your device's advertising identifier and the levels you play. You can read what we keep, " +
        "why, and how to ask us to delete it in our privacy policy.";
    public const string TickText = "I have read and accept the privacy policy";
    public const int SortingOrder = 80;

    private static readonly Vector2 cardSize = new(1400f, 800f);
    private static readonly Vector2 okSize = new(360f, 110f);
    private const float TickSize = 80f;

    public static GDRPPopupCallbacks Build()
    {
        var (notice, card, _) = StartupCard.Build<GDRPPopupCallbacks>("PrivacyNoticeCanvas", SortingOrder, ObjectName, cardSize, "Title", Title);
        var body = GameWidgets.Label("Body", card, Body, GameTheme.Body, GameTheme.Text, TextAnchor.UpperLeft)
            .At(Anchors.TopLeft, new Vector2(80f, -190f), new Vector2(cardSize.X - 160f, 200f));
        var wrap = body.gameObject.AddComponent<WrappedParagraph>();
        wrap.label = body;
        wrap.width = cardSize.X - 160f;

        var tickAt = new Vector2(80f, -60f);
        var tick = TickBox("Tick", card, tickAt, ticked: false).OnClick(notice, nameof(GDRPPopupCallbacks.AcceptedButtonClicked));
        tick.focusFirst = true;
        notice.AccetptButton = tick.gameObject;
        notice.AfterAccetpt = TickBox("Ticked", card, tickAt, ticked: true).gameObject;
        notice.AfterAccetpt.SetActive(false);
        GameWidgets.Label("TickLabel", card, TickText, GameTheme.Body, GameTheme.Text, TextAnchor.MiddleLeft)
            .At(Anchors.Left, tickAt + new Vector2(TickSize + 30f, 0f), new Vector2(900f, TickSize));

        GameWidgets.Button("PrivacyPolicy", card, "Privacy Policy", GameTheme.Secondary)
            .At(Anchors.Bottom, new Vector2(-220f, 50f), new Vector2(400f, okSize.Y))
            .OnClick(notice, nameof(GDRPPopupCallbacks.OnPrivacyButtonClicked));
        var locked = GameWidgets.Button("OkLocked", card, "OK", GameTheme.Secondary).At(Anchors.Bottom, new Vector2(260f, 50f), okSize);
        locked.interactable = false;
        notice.OkButton = locked.gameObject;
        var ok = GameWidgets.Button("Ok", card, "OK", GameTheme.Primary).At(Anchors.Bottom, new Vector2(260f, 50f), okSize)
            .OnClick(notice, nameof(GDRPPopupCallbacks.OnOkButtonClicked));
        ok.focusFirst = true;
        ok.gameObject.SetActive(false);
        notice.AfterOk = ok.gameObject;

        notice.gameObject.SetActive(false);
        return notice;
    }

    private static Button TickBox(string name, Component card, Vector2 at, bool ticked)
    {
        var box = GameWidgets.IconButton(name, card, GameIcons.Check, TickSize, GameTheme.Secondary).At(Anchors.Left, at, new Vector2(TickSize, TickSize));
        var icon = box.transform.GetChild(0).GetComponent<Image>()!;
        icon.color = ticked ? GameTheme.Accent : GameTheme.Raised;
        return box;
    }
}
