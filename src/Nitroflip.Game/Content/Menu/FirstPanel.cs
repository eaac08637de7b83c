using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Ui;
using MainMenuController = Nitroflip.Game.Menus.MainMenu;

namespace Nitroflip.Game.Content.Menu;

/// <summary>
/// The first panel ("NewGamePanel"): a column of the main choices on the left, the bike standing
/// to the right of it. Its children, in order: 0 PLAY, 1 GARAGE, 2 SETTINGS, 3 LAST RIDE, 4 FREE
/// COINS, 5 QUIT, 6 rate us, 7 more games, 8 privacy, 9 the hint line, 10 the notice shown when a
/// reward fails, 11 the video search line, 12 the new-bikes badge, 13 the native ad's frame.
/// </summary>
internal static class FirstPanel
{
    private const float ColumnX = 100f;
    private const float ButtonWidth = 600f;
    private const float ButtonHeight = 84f;
    private const float Gap = 14f;
    private const float Top = -195f;
    private const float PlayHeight = 124f;

    public static void Build(Canvas canvas, MainMenuController menu)
    {
        var panel = GameWidgets.Group("NewGamePanel", canvas);
        menu.NewGamePanel = panel.gameObject;
        var y = Top;
        Choice(panel, "career", "PLAY", GameTheme.Primary, GameIcons.Play, ref y, PlayHeight).Dispatch(menu, MenuControls.Dispatcher).First();
        Choice(panel, "garage", "GARAGE", GameTheme.Secondary, GameIcons.Garage, ref y).Dispatch(menu, MenuControls.Dispatcher);
        var settings = Choice(panel, "setting", "SETTINGS", GameTheme.Secondary, GameIcons.Settings, ref y).Dispatch(menu, MenuControls.Dispatcher);
        settings.transform.GetChild(1).GetComponent<Image>()!.Animated(TweenActionType.ROTATE360);
        var stats = Choice(panel, "stats", "LAST RIDE", GameTheme.Secondary, GameIcons.Trophy, ref y).OnClick(menu, nameof(MainMenuController.OnStatsButtonClicked));
        stats.transform.GetChild(1).GetComponent<Image>()!.Animated(TweenActionType.PUNCH);
        // The search line looks for a video before the reward uses it up.
        var reward = Choice(panel, "reward", "FREE COINS  +100", GameTheme.Secondary, GameIcons.Video, ref y)
            .OnClick(menu, nameof(MainMenuController.ShowVideoSearch)).Dispatch(menu, MenuControls.Dispatcher);
        reward.transform.GetChild(1).GetComponent<Image>()!.Animated(TweenActionType.SHAKE);
        Choice(panel, "quit", "QUIT", GameTheme.Secondary, GameIcons.Close, ref y).Dispatch(menu, MenuControls.Dispatcher);

        // The small links sit under the column, so it never runs into them on a short screen.
        var row = y - 10f;
        GameWidgets.IconButton("rateUs", panel, GameIcons.Star, 90f).At(Anchors.TopLeft, new Vector2(ColumnX, row), new Vector2(90f, 90f))
            .Dispatch(menu, MenuControls.Dispatcher);
        GameWidgets.IconButton("more", panel, GameIcons.Flag, 90f).At(Anchors.TopLeft, new Vector2(ColumnX + 110f, row), new Vector2(90f, 90f))
            .OnClick(menu, nameof(MainMenuController.moreBtnClicked));
        GameWidgets.Button("privacy", panel, "PRIVACY", GameTheme.Secondary).At(Anchors.TopLeft, new Vector2(ColumnX + 220f, row), new Vector2(260f, 90f))
            .OnClick(menu, nameof(MainMenuController.privacy));

        // Above the banner the menu keeps at the bottom of the screen.
        menu.hintsText = GameWidgets.Headline("hintsText", panel, "", GameTheme.Small, GameTheme.Text)
            .At(Anchors.Bottom, new Vector2(80f, 150f), new Vector2(760f, 60f));
        RewardFailNotice(panel, menu);
        menu.loading_text = GameWidgets.Label("loading_text", panel, "", GameTheme.Small, GameTheme.Gold, TextAnchor.MiddleLeft)
            .At(Anchors.TopLeft, new Vector2(ColumnX + ButtonWidth + 30f, Top - PlayHeight - Gap - 4f * (ButtonHeight + Gap)), new Vector2(400f, ButtonHeight));
        NewBikesBadge(panel);
        menu.nativeAdObj = UiFactory.NewBox("nativeAdObj", panel).Place(Anchors.BottomRight, new Vector2(-40f, 40f), new Vector2(460f, 200f)).gameObject;
        menu.temp =
        [
            "Lean back in the air: a back flip pays 100",
            "Front flips pay 150 - land them wheels first",
            "Every flip landed fills the nitro gauge halfway",
            "Pick up all three stars for a level's best",
            "A life brings you back at the last revive point",
            "Lighter frames in the garage flip faster",
        ];
    }

    private static Button Choice(Component panel, string name, string text, ButtonStyle style, VectorIcon icon, ref float y, float height = ButtonHeight)
    {
        var button = GameWidgets.Button(name, panel, text, style, icon).At(Anchors.TopLeft, new Vector2(ColumnX, y), new Vector2(ButtonWidth, height));
        y -= height + Gap;
        return button;
    }

    private static void RewardFailNotice(Component panel, MainMenuController menu)
    {
        var notice = GameWidgets.Panel("RewardFailNotice", panel, new Vector2(760f, 110f)).At(Anchors.Bottom, new Vector2(80f, 220f), new Vector2(760f, 110f));
        GameWidgets.Label("Text", notice, "No video is ready - try again in a moment", GameTheme.Small, GameTheme.Text)
            .At(Anchors.Left, new Vector2(30f, 0f), new Vector2(600f, 90f));
        GameWidgets.IconButton("rewardFailClose", notice, GameIcons.Close, 70f).At(Anchors.Right, new Vector2(-20f, 0f), new Vector2(70f, 70f))
            .Sends(menu, "close").Hides(notice.gameObject);
        notice.Hidden();
    }

    /// <summary>Two bike pictures and a caption that pop in by turns beside the garage button.</summary>
    private static void NewBikesBadge(Component panel)
    {
        var badge = UiFactory.NewBox("New bikes", panel).Place(Anchors.TopLeft, new Vector2(ColumnX + ButtonWidth + 24f, Top - PlayHeight - Gap), new Vector2(300f, ButtonHeight));
        var animation = badge.gameObject.AddComponent<BikeAnimations>();
        animation.bike1 = GameWidgets.Icon("Bike 1", badge, GameIcons.Bike, GameTheme.Accent).At(Anchors.Left, new Vector2(0f, 10f), new Vector2(80f, 80f)).gameObject;
        animation.bike2 = GameWidgets.Icon("Bike 2", badge, GameIcons.Bike, GameTheme.Gold).At(Anchors.Left, new Vector2(70f, -14f), new Vector2(64f, 64f)).gameObject;
        animation.bikeText = GameWidgets.Headline("Caption", badge, "NEW BIKES!", GameTheme.Small, GameTheme.Gold).At(Anchors.Left, new Vector2(140f, 0f), new Vector2(170f, 60f)).gameObject;
    }
}
