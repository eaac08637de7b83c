/*
 * Builds the three result and pause panels as object trees under a canvas and hands them to the
 * gameplay manager, which receives the panel roots and the texts and buttons it changes later.
 * Build runs Pause, Fail and Complete in turn; each lays its children out around the middle of the
 * screen, shifts them left as its last step and returns the root inactive. Clicks go back to the
 * manager by method name, nearly all of them through one shared dispatcher method that relies on
 * the button's object name. Fail adds a nested notice, and Complete fills its card with a column
 * of rows that share a running y position.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Replays;
using Nitroflip.Game.Ui;
using static Nitroflip.Game.Ui.GameWidgets;

namespace Nitroflip.Game.Content.Chapters;

/// <summary>
/// The pause, failure and completion panels, each a dimmer over the whole screen holding its
/// card and buttons; the buttons are named as the panel dispatcher knows them. All start hidden.
/// <code>
/// LevelPausePanel     0 Card "PAUSED", 1 resume (LevelResume), 2 restart, 3 home
/// LevelFailPanel      0 Card "OUT OF LIVES", 1 restart, 2 home, 3 skiplevel, 4 continue, 5 watchvideo,
///                     6 hint, 7 notice (Card with loading_text and its close button)
/// LevelCompletePanel  0 Card "LEVEL COMPLETE" with the stars (the run's time left of them, the best or
///                     "New best!" right) and the result rows, 1 home, 2 restart,
///                     3 doublecoins, 4 next
/// </code>
/// </summary>
internal static class LevelPanels
{
    private static readonly Vector2 CardSize = new(1100f, 640f);
    private static readonly Vector2 WideButton = new(440f, 100f);
    /// <summary>
    /// Buttons bound to this method are told apart by their object names, so renaming "home" or
    /// "restart" here also needs a change in the dispatcher. Using nameof keeps the binding valid
    /// when the method itself is renamed.
    /// </summary>
    private const string Dispatcher = nameof(GamePlayDesign.GameButtonDesign);

    /// <summary>The panels stand left of the middle, leaving the right-hand side to the big banner and the native ad they ask for.</summary>
    public const float LeftOfMiddle = -330f;

    /// <summary>
    /// Siblings draw in the order they are added, so calling this after the countdown and before
    /// the popups puts these panels above the first and below the second.
    /// </summary>
    public static void Build(GamePlayDesign manager, Component canvas)
    {
        manager.LevelPausePanel = Pause(manager, canvas);
        manager.LevelFailPanel = Fail(manager, canvas);
        manager.LevelCompletePanel = Complete(manager, canvas);
    }

    /// <summary>
    /// Resume is bound straight to LevelResume, while the other two buttons go through the
    /// dispatcher. The buttons step down by 120 (80, -40, -160) and are 100 high, which leaves gaps
    /// of 20.
    /// </summary>
    private static GameObject Pause(GamePlayDesign manager, Component canvas)
    {
        var root = Dimmer("LevelPausePanel", canvas);
        Card("Card", root, "PAUSED", new Vector2(760f, 560f));
        Button("resume", root, "RESUME", GameTheme.Primary, GameIcons.Play).At(Anchors.Middle, new Vector2(0f, 80f), WideButton)
            .OnClick(manager, nameof(GamePlayDesign.LevelResume)).focusFirst = true;
        Button("restart", root, "RESTART", GameTheme.Secondary, GameIcons.Restart).At(Anchors.Middle, new Vector2(0f, -40f), WideButton).Dispatch(manager, Dispatcher);
        Button("home", root, "MENU", GameTheme.Secondary, GameIcons.Home).At(Anchors.Middle, new Vector2(0f, -160f), WideButton).Dispatch(manager, Dispatcher);
        return LeftOfMiddleOf(root).HiddenAtStart();
    }

    /// <summary>
    /// The card is added first so that the buttons, which are its siblings and not its children,
    /// draw on top of it. The same holds in the other two panels.
    /// </summary>
    private static GameObject Fail(GamePlayDesign manager, Component canvas)
    {
        var root = Dimmer("LevelFailPanel", canvas);
        var card = Card("Card", root, "OUT OF LIVES", CardSize);
        Label("Body", card, "No life is left. Ride it again, or let a video help.", GameTheme.Body, GameTheme.Muted)
            .At(Anchors.Top, new Vector2(0f, -140f), new Vector2(1000f, 60f));
        Button("restart", root, "RESTART", GameTheme.Primary, GameIcons.Restart).At(Anchors.Middle, new Vector2(-240f, 40f), WideButton)
            .Dispatch(manager, Dispatcher).focusFirst = true;
        Button("home", root, "MENU", GameTheme.Secondary, GameIcons.Home).At(Anchors.Middle, new Vector2(240f, 40f), WideButton).Dispatch(manager, Dispatcher);
        Button("skiplevel", root, "SKIP LEVEL", GameTheme.Secondary, GameIcons.Video).At(Anchors.Middle, new Vector2(-240f, -100f), WideButton).Dispatch(manager, Dispatcher);
        // Continue and watchvideo occupy the same spot, so only one of them may be active at a
        // time; continue is the one showing at the start.
        var cont = Button("continue", root, "CONTINUE", GameTheme.Secondary, GameIcons.Video).At(Anchors.Middle, new Vector2(240f, -100f), WideButton).Dispatch(manager, Dispatcher);
        var watch = Button("watchvideo", root, "WATCH A VIDEO", GameTheme.Secondary, GameIcons.Video).At(Anchors.Middle, new Vector2(240f, -100f), WideButton).Dispatch(manager, Dispatcher);
        watch.gameObject.SetActive(false);
        // The order matters to code that indexes this array: 0 is continue, 1 is watchvideo.
        manager.ContAndrewardVideoButton = [cont.gameObject, watch.gameObject];
        Label("hint", root, "A video goes on from the last signal, or skips the level.", GameTheme.Small, GameTheme.Muted)
            .At(Anchors.Middle, new Vector2(0f, -220f), new Vector2(1000f, 50f));
        // Added last so that the notice covers the buttons, and before the shift below so that it
        // moves left with them.
        FailNotice(manager, root);
        return LeftOfMiddleOf(root).HiddenAtStart();
    }

    private static void FailNotice(GamePlayDesign manager, Component panel)
    {
        var notice = Card("notice", panel, "NO VIDEO", new Vector2(820f, 420f));
        manager.loading_text = Label("loading text", notice, "No video is ready yet. Try again in a moment.", GameTheme.Body, GameTheme.Text)
            .At(Anchors.Middle, new Vector2(0f, 20f), new Vector2(720f, 140f));
        Button("close", notice, "OK", GameTheme.Primary).At(Anchors.Bottom, new Vector2(0f, 50f), new Vector2(300f, 100f))
            .Dispatch(manager, Dispatcher).focusFirst = true;
        // The notice has its own active flag, so showing the failure panel does not bring it up;
        // it has to be activated separately.
        notice.gameObject.SetActive(false);
    }

    private static GameObject Complete(GamePlayDesign manager, Component canvas)
    {
        var root = Dimmer("LevelCompletePanel", canvas);
        // Raised by 40, the 880 high card spans y 480 to -400, so the button row at -330 (from
        // -280 to -380) still lies inside its lower edge.
        var card = Card("Card", root, "LEVEL COMPLETE", new Vector2(1100f, 880f)).At(Anchors.Middle, new Vector2(0f, 40f), new Vector2(1100f, 880f));
        // The width is three stars of 90 plus two gaps of 13.5, which makes 297.
        var stars = StarRow("stars", card, 3, 90f).At(Anchors.Top, new Vector2(0f, -150f), new Vector2(3 * 90f + 2 * 13.5f, 90f));
        card.gameObject.AddComponent<ResultStars>().row = stars;
        // Takes the same -150 as the star row, so that the times line up with the stars; change
        // both together.
        BestTimeLine.Build(card, -150f);
        ResultRows(manager, card);
        IconButton("home", root, GameIcons.Home, 100f).At(Anchors.Middle, new Vector2(-430f, -330f), new Vector2(100f, 100f)).Dispatch(manager, Dispatcher);
        IconButton("restart", root, GameIcons.Restart, 100f).At(Anchors.Middle, new Vector2(-310f, -330f), new Vector2(100f, 100f)).Dispatch(manager, Dispatcher);
        Button("doublecoins", root, "2× COINS", GameTheme.Secondary, GameIcons.Video).At(Anchors.Middle, new Vector2(-20f, -330f), new Vector2(400f, 100f)).Dispatch(manager, Dispatcher);
        Button("next", root, "NEXT", GameTheme.Primary, GameIcons.Next).At(Anchors.Middle, new Vector2(340f, -330f), new Vector2(280f, 100f))
            .Dispatch(manager, Dispatcher).focusFirst = true;
        return LeftOfMiddleOf(root).HiddenAtStart();
    }

    /// <summary>
    /// Must run after the last child is added, and once only: a later child would stay centred, and
    /// a second call would shift everything again. Only direct children move, so card contents
    /// follow their card and the dimmer itself keeps covering the screen. A button at x -240 ends
    /// at -570.
    /// </summary>
    private static Component LeftOfMiddleOf(Component root)
    {
        for (var i = 0; i < root.transform.childCount; i++) RectTransform.Of(root.transform.GetChild(i).gameObject).anchoredPosition += new Vector2(LeftOfMiddle, 0f);
        return root;
    }

    /// <summary>Label, count and points of each part of the pay, then the total.</summary>
    private static void ResultRows(GamePlayDesign m, Component card)
    {
        // Starting at -40, five rows of 62 bring y to -350, and the extra 10 puts the total at
        // -360. Being 70 high, it ends at -430 in a panel of 440, so another row needs a taller
        // panel.
        var rows = Panel("results", card, new Vector2(900f, 440f), GameTheme.Inset).At(Anchors.Top, new Vector2(0f, -270f), new Vector2(900f, 440f));
        var y = -40f;
        (m.LevelCompletedNumber, m.LevelCompleteScore) = Row(rows, "Level", ref y);
        (m.BFCount, m.BFScore) = Row(rows, "Back flips", ref y);
        (m.FFCount, m.FFScore) = Row(rows, "Front flips", ref y);
        // A star pays one point, so its number stands in the points column that adds up to the total.
        (_, m.coinsScore) = Row(rows, "Stars", ref y, withCount: false);
        (m.timeScore, m.timeBonus) = Row(rows, "Time bonus", ref y);
        y -= 10f;
        Label("total label", rows, "TOTAL", GameTheme.Heading, GameTheme.Accent, TextAnchor.MiddleLeft).At(Anchors.TopLeft, new Vector2(40f, y), new Vector2(400f, 70f));
        Icon("coin", rows, GameIcons.Coin, GameTheme.Gold).At(Anchors.TopRight, new Vector2(-260f, y - 8f), new Vector2(54f, 54f));
        m.totalScore = Label("total", rows, "0", GameTheme.Heading, GameTheme.Gold, TextAnchor.MiddleRight).At(Anchors.TopRight, new Vector2(-40f, y), new Vector2(210f, 70f));
    }

    /// <summary>
    /// Adds one line at y and moves y down for the next, so the order of the calls is the order on
    /// screen. The count is null when withCount is false, and the points text is returned either
    /// way.
    /// </summary>
    private static (Text? count, Text points) Row(Component rows, string what, ref float y, bool withCount = true)
    {
        Label(what, rows, what, GameTheme.Body, GameTheme.Muted, TextAnchor.MiddleLeft).At(Anchors.TopLeft, new Vector2(40f, y), new Vector2(360f, 56f));
        var count = withCount
            ? Label(what + " count", rows, "0", GameTheme.Body, GameTheme.Text).At(Anchors.Top, new Vector2(20f, y), new Vector2(200f, 56f))
            : null;
        var points = Label(what + " points", rows, "0", GameTheme.Body, GameTheme.Gold, TextAnchor.MiddleRight).At(Anchors.TopRight, new Vector2(-40f, y), new Vector2(210f, 56f));
        // The text is 56 high, so a step of 62 leaves 6 between rows.
        y -= 62f;
        return (count, points);
    }
}
