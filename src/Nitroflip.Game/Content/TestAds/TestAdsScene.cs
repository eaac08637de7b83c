/*
 * Builds the ad test screen: a camera clearing to a solid colour, an object carrying the ad
 * manager, and a canvas whose own object carries the panel component. AddButton stacks the buttons
 * down the left side and ties each to a panel operation by name, so the panel has to exist before
 * them. The container for native ads goes top right and is handed to the panel.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Services;
using Nitroflip.Game.Ui;
using static Nitroflip.Game.Ui.GameWidgets;

namespace Nitroflip.Game.Content.TestAds;

/// <summary>The ad test scene: an ad manager and a panel with a button for each kind of ad.</summary>
public static class TestAdsScene
{
    public const string Name = "TestAds";

    private static readonly Vector2 buttonSize = new(520f, 84f);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var view = camera.AddComponent<Camera>();
        view.clearFlags = CameraClearFlags.SolidColor;
        // Alpha is forced to 1, so the clear colour is opaque whatever alpha the theme's
        // background has.
        view.backgroundColor = GameTheme.Background with { a = 1f };

        new GameObject("AdsManager").AddComponent<KzAdsManager>();

        var canvas = Canvas("Canvas");
        var panel = canvas.gameObject.AddComponent<Services.TestAds>();

        Headline("Title", canvas, "Ad test panel", GameTheme.Title, GameTheme.Accent)
            .At(Anchors.TopLeft, new Vector2(60f, -40f), new Vector2(900f, 90f)).alignment = TextAnchor.MiddleLeft;
        panel.nativeAdObj = Panel("NativeAdContainer", canvas, new Vector2(720f, 360f), GameTheme.Inset)
            .At(Anchors.TopRight, new Vector2(-60f, -150f), new Vector2(720f, 360f)).gameObject;

        // AddButton moves y down on each call, so the order of these calls is the order on screen.
        var y = -150f;
        AddButton(canvas, panel, "Initialise", "InitializeAds", GameIcons.Settings, ref y);
        AddButton(canvas, panel, "Banner", "ShowBannerAd", GameIcons.Flag, ref y);
        AddButton(canvas, panel, "Big banner", "ShowBigBannerAd", GameIcons.Flag, ref y);
        AddButton(canvas, panel, "Native ad", "ShowNativeAd", GameIcons.Star, ref y);
        AddButton(canvas, panel, "Icon ad", "ShowIconAd", GameIcons.Coin, ref y);
        AddButton(canvas, panel, "Rewarded video", "ShowRewardedAd", GameIcons.Video, ref y);
        panel.interstitialText = AddButton(canvas, panel, "Interstitial", "ShowInterstitialAd", GameIcons.Play, ref y);
    }

    /// <summary>A button calling one of the panel's operations; returns its text, which the interstitial button rewrites.</summary>
    private static Text AddButton(Component canvas, Services.TestAds panel, string caption, string operation, VectorIcon icon, ref float y)
    {
        // The operation is passed as a string, so the compiler won't catch a panel method renamed
        // without it.
        var button = Button(caption, canvas, caption, GameTheme.Secondary, icon).At(Anchors.TopLeft, new Vector2(60f, y), buttonSize).OnClick(panel, operation);
        // 84 high plus a gap of 16 steps by 100: -150, -250 and so on, down to -750 for the
        // seventh button.
        y -= buttonSize.Y + 16f;
        // Relies on the caption being the button's first child; another child placed before it
        // would break this lookup.
        return button.transform.GetChild(0).GetComponent<Text>()!;
    }
}
