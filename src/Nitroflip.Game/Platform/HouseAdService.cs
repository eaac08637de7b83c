/*
 * Acts as an ad network by drawing rewarded videos, interstitials, banners and native cards as UI
 * objects and reporting what became of them as events. Full-screen ads and banners hang on one
 * overlay canvas built on first need, while native cards are laid into the caller's container. A
 * rewarded video has to be loaded before it is shown; showing uses it up, and closing it asks for
 * the next one. OpenFullScreen and CloseFullScreenAd share the full-screen fields and Time.held,
 * which the first sets and the second releases.
 */
using System.Globalization;
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Ui;

namespace Nitroflip.Game.Platform;

/// <summary>
/// Ad mediation for the desktop: "house ads" drawn with the game's own UI on an overlay that
/// outlives scenes. Whether a request fills is decided by <see cref="AdFill"/>; every outcome is
/// reported through <see cref="eventRaised"/>.
/// </summary>
public sealed class HouseAdService : IAdMediation
{
    /// <summary>
    /// The countdown starts from this value, while its first caption spells out "5 s" by itself, so
    /// change both together.
    /// </summary>
    public const float RewardedVideoSeconds = 5f;
    public const string OverlayName = "House ads";
    public const int OverlaySortingOrder = 1000;

    private readonly AdFill fill;
    private readonly Random random;
    /// <summary>
    /// Placements with a video loaded and not yet shown; being a set, it holds at most one video
    /// per placement.
    /// </summary>
    private readonly HashSet<int> readyVideos = new();
    /// <summary>
    /// One placement may have several cards here. A card can die with its screen while its entry
    /// stays, so readers check IsAlive.
    /// </summary>
    private readonly List<(int Placement, GameObject Card)> nativeAds = new();
    private readonly BannerSlot standardSlot = new();
    private readonly BannerSlot bigSlot = new();
    private GameObject? overlay;
    private Canvas? overlayCanvas;
    private GameObject? fullScreen;
    /// <summary>
    /// Means something only while fullScreen is alive; it is not reset on closing.
    /// </summary>
    private int fullScreenPlacement;
    /// <summary>
    /// Set by ShowRewardedVideo alone, which is how closing tells a video from an interstitial.
    /// </summary>
    private RewardedVideoCountdown? video;

    /// <summary>
    /// Pass a seeded Random to make the draws handed to the fill rule repeatable; null takes a
    /// fresh one.
    /// </summary>
    public HouseAdService(AdFill fill, Random? random = null)
    {
        this.fill = fill;
        this.random = random ?? new Random();
    }

    /// <summary>
    /// Handlers run inside the call that raises the event, after the fields have been updated, so
    /// they may query the service or make a new request.
    /// </summary>
    public event Action<AdEvent>? eventRaised;

    public bool isInitialized { get; private set; }
    public bool userConsent { get; private set; }

    /// <summary>The interstitial or rewarded video on screen, if any.</summary>
    public GameObject? fullScreenAd => fullScreen.IsAlive() ? fullScreen : null;

    public GameObject? BannerOnScreen(BannerKind kind) => Slot(kind).shown.IsAlive() ? Slot(kind).shown : null;

    public int NativeAdCount(int placement)
    {
        var count = 0;
        foreach (var (p, card) in nativeAds)
            if (p == placement && card.IsAlive()) count++;
        return count;
    }

    /// <summary>
    /// Each call raises the event again and the latest consent replaces the earlier one; -1 stands
    /// for no placement.
    /// </summary>
    public void Initialize(bool consent)
    {
        isInitialized = true;
        userConsent = consent;
        Raise(AdEventKind.Initialized, -1);
    }

    public void LoadRewardedVideo(int placement)
    {
        // A second load of a ready placement returns without an event and without drawing on the
        // fill rule: loading placement 3 twice in a row reports RewardedVideoLoaded once at most.
        if (readyVideos.Contains(placement)) return;
        if (!fill.Fills(random))
        {
            Raise(AdEventKind.RewardedVideoFailedToLoad, placement, "no fill");
            return;
        }
        readyVideos.Add(placement);
        Raise(AdEventKind.RewardedVideoLoaded, placement);
    }

    public bool IsRewardedVideoAvailable(int placement) => readyVideos.Contains(placement);

    public void ShowRewardedVideo(int placement)
    {
        // Remove both tests and consumes the loaded video, so one load allows one showing.
        if (!readyVideos.Remove(placement))
        {
            Raise(AdEventKind.RewardedVideoFailedToShow, placement, "no video loaded");
            return;
        }
        var panel = OpenFullScreen("Rewarded video " + Number(placement), placement);
        GameWidgets.Icon("Picture", panel, GameIcons.Video, GameTheme.Accent).At(Anchors.Middle, new Vector2(0f, 300f), new Vector2(180f, 180f));
        GameWidgets.Headline("Title", panel, "REWARDED VIDEO", GameTheme.Title, GameTheme.Accent).At(Anchors.Middle, new Vector2(0f, 130f), new Vector2(1400f, 100f));
        GameWidgets.Label("Pitch", panel, "Nitroflip Pro: twelve new bikes, zero gravity", GameTheme.Body + 6).At(Anchors.Middle, new Vector2(0f, 20f), new Vector2(1400f, 60f));
        var countdown = GameWidgets.Label("Countdown", panel, "Reward in 5 s", GameTheme.Heading, GameTheme.Gold).At(Anchors.Middle, new Vector2(0f, -120f), new Vector2(1400f, 70f));
        // Assigned only after OpenFullScreen, which may close an earlier ad and reads and clears
        // this field while doing so.
        video = panel.gameObject.AddComponent<RewardedVideoCountdown>();
        video.remaining = RewardedVideoSeconds;
        video.label = countdown;
        // Completion is reported through the countdown's callback. Closing reports only
        // RewardedVideoClosed, so a listener that grants the reward has to wait for
        // RewardedVideoCompleted.
        video.watched = () => Raise(AdEventKind.RewardedVideoCompleted, placement);
        Raise(AdEventKind.RewardedVideoShown, placement);
    }

    public void ShowInterstitial(int placement)
    {
        // Interstitials have no load step, so the fill is decided here, before OpenFullScreen;
        // with no fill, an ad already on screen stays.
        if (!fill.Fills(random))
        {
            Raise(AdEventKind.InterstitialFailedToShow, placement, "no fill");
            return;
        }
        var panel = OpenFullScreen("Interstitial " + Number(placement), placement);
        GameWidgets.Icon("Picture", panel, GameIcons.Bike, GameTheme.Accent).At(Anchors.Middle, new Vector2(0f, 300f), new Vector2(200f, 200f));
        GameWidgets.Headline("Title", panel, "NITROFLIP PRO", 100, GameTheme.Accent).At(Anchors.Middle, new Vector2(0f, 120f), new Vector2(1400f, 130f));
        GameWidgets.Label("Pitch", panel, "Flip harder. Land cleaner. Tap to learn more.", GameTheme.Body + 6).At(Anchors.Middle, new Vector2(0f, -20f), new Vector2(1400f, 60f));
        GameWidgets.Label("Placement", panel, "Interstitial " + Number(placement), GameTheme.Small, GameTheme.Muted).At(Anchors.Bottom, new Vector2(0f, 40f), new Vector2(600f, 40f));
        // The whole panel takes the click, which is reported but leaves the ad open.
        NotForKeys(panel.gameObject.AddComponent<Button>()).onClick.AddListener(() => Raise(AdEventKind.InterstitialClicked, placement));
        Raise(AdEventKind.InterstitialShown, placement);
    }

    public BannerView CreateBannerView(BannerKind kind) => new(kind);

    public void ShowBanner(int placement, BannerView view)
    {
        // Decided before the slot is cleared, so a request without fill leaves the former banner
        // standing.
        if (!fill.Fills(random))
        {
            Raise(AdEventKind.BannerFailedToShow, placement, "no fill");
            return;
        }
        var slot = Slot(view.kind);
        // Clearing comes before the new placement is written, because the same view may own the
        // slot already: a view going from placement 2 to 5 is set to -1 here and to 5 below. In
        // the other order it would end at -1.
        slot.Clear();
        var banner = view.kind == BannerKind.Big ? BigBanner(placement) : BannerStripOf(placement);
        NotForKeys(banner.gameObject.AddComponent<Button>()).onClick.AddListener(() => Raise(AdEventKind.BannerClicked, placement));
        slot.shown = banner.gameObject;
        slot.owner = view;
        view.placement = placement;
        Raise(AdEventKind.BannerShown, placement);
    }

    /// <summary>The big banner stands at the bottom right, beside the panels that ask for it.</summary>
    private Image BigBanner(int placement)
    {
        var size = new Vector2(640f, 520f);
        var banner = GameWidgets.Panel("Big banner " + Number(placement), Overlay(), size).At(Anchors.BottomRight, new Vector2(-24f, 12f), size);
        GameWidgets.Label("Caption", banner, "NITROFLIP PRO\n\nNew bikes, new stunts\n\nBig banner " + Number(placement), GameTheme.Body + 6).Filling();
        return banner;
    }

    /// <summary>The strip runs along the middle of the bottom edge, clear of the corners (<see cref="BannerStrip"/>).</summary>
    private Image BannerStripOf(int placement)
    {
        var size = new Vector2(BannerStrip.WidestStrip, BannerStrip.Height);
        var banner = GameWidgets.Panel("Banner " + Number(placement), Overlay(), size).At(Anchors.Bottom, new Vector2(0f, BannerStrip.BottomMargin), size);
        var strip = banner.gameObject.AddComponent<BannerStrip>();
        strip.caption = GameWidgets.Label("Caption", banner, "NITROFLIP PRO - new bikes, new stunts");
        // The caption spans the strip's width, whatever width the strip settles on.
        var line = RectTransform.Of(strip.caption.gameObject).SetAnchors(new Vector2(0f, 1f), Vector2.One);
        line.pivot = new Vector2(0.5f, 1f);
        line.anchoredPosition = new Vector2(0f, -12f);
        // Across the stretched anchors x is a difference from the strip's width, and y is a plain
        // height: on a strip 800 wide the caption is 800 - 40 = 760 wide, with 20 free at each
        // side, and 56 tall.
        line.sizeDelta = new Vector2(-40f, 56f);
        GameWidgets.Label("Placement", banner, "Banner " + Number(placement), GameTheme.Small - 4, GameTheme.Muted).At(Anchors.Bottom, new Vector2(0f, 10f), new Vector2(300f, 34f));
        return banner;
    }

    /// <summary>A slot shows one banner at a time, so hiding through any handle of that slot clears it.</summary>
    public void HideBanner(BannerView view)
    {
        Slot(view.kind).Clear();
        // The slot resets only its owner's placement, and this view may be another handle of the
        // same kind.
        view.placement = -1;
    }

    public void ShowNativeAd(GameObject container, int placement)
    {
        // Tested before the fill, so a dead container costs no draw.
        if (!container.IsAlive())
        {
            Raise(AdEventKind.NativeAdFailedToShow, placement, "the container is gone");
            return;
        }
        if (!fill.Fills(random))
        {
            Raise(AdEventKind.NativeAdFailedToShow, placement, "no fill");
            return;
        }
        var card = GameWidgets.Panel("Native ad " + Number(placement), container.transform, Vector2.One).Filling(4f);
        GameWidgets.Label("Tag", card, "Ad", GameTheme.Small, GameTheme.Accent).At(Anchors.TopLeft, new Vector2(16f, -10f), new Vector2(60f, 30f));
        GameWidgets.Label("Title", card, "Nitroflip Pro", GameTheme.Body + 6).At(Anchors.Middle, new Vector2(0f, 24f), new Vector2(600f, 50f));
        GameWidgets.Label("Body", card, "Native ad " + Number(placement), GameTheme.Small, GameTheme.Muted).At(Anchors.Middle, new Vector2(0f, -30f), new Vector2(600f, 40f));
        // Nothing is replaced: showing the same placement again adds another card, and
        // HideNativeAd removes them all.
        nativeAds.Add((placement, card.gameObject));
        Raise(AdEventKind.NativeAdShown, placement);
    }

    public void HideNativeAd(int placement)
    {
        // Runs backwards so that RemoveAt shifts only entries already visited. Dead cards of other
        // placements are swept too: hiding 2 in (2 alive, 5 alive, 5 dead) leaves just the live 5.
        for (var i = nativeAds.Count - 1; i >= 0; i--)
        {
            var (p, card) = nativeAds[i];
            if (p != placement && card.IsAlive()) continue;
            EngineObject.Destroy(card);
            nativeAds.RemoveAt(i);
        }
    }

    /// <summary>House ads have no icon ads, so there is never one to remove.</summary>
    public void DestroyIconAd(GameObject owner, int placement) { }

    /// <summary>The close control of the full-screen ad; a closed rewarded video makes room for the next one.</summary>
    public void CloseFullScreenAd()
    {
        // With nothing on screen this does nothing and raises no event, so OpenFullScreen can call
        // it unconditionally.
        if (!fullScreen.IsAlive()) return;
        EngineObject.Destroy(fullScreen);
        fullScreen = null;
        Time.held = false;
        // Copied because a listener to the closing event may open another ad and overwrite the
        // field before the reload below uses it.
        var placement = fullScreenPlacement;
        if (video is null)
        {
            Raise(AdEventKind.InterstitialClosed, placement);
            return;
        }
        video = null;
        Raise(AdEventKind.RewardedVideoClosed, placement);
        // Reports loaded or failed right after the closing event, unless a listener has already
        // loaded this placement.
        LoadRewardedVideo(placement);
    }

    private Transform OpenFullScreen(string name, int placement)
    {
        // Only one full-screen ad is tracked, so the earlier one goes first and its closing events
        // precede the new ad's shown event.
        CloseFullScreenAd();
        var panel = UiFactory.NewImage(name, Overlay(), GameTheme.Background).Filling();
        var close = GameWidgets.IconButton("Close", panel, GameIcons.Close, 96f, GameTheme.Primary)
            .At(Anchors.TopRight, new Vector2(-24f, -24f), new Vector2(96f, 96f));
        close.onClick.AddListener(CloseFullScreenAd);
        // Keys and a gamepad reach the close control and nothing else of an ad; the back key closes
        // it, as on a phone, and reaches nothing under it.
        close.focusFirst = true;
        // Not null here, because creating the panel above went through Overlay().
        overlayCanvas!.backControl = close;
        fullScreen = panel.gameObject;
        fullScreenPlacement = placement;
        // The game stands still under the ad, as it does on a phone, so nothing is missed behind it.
        Time.held = true;
        return panel.transform;
    }

    private Transform Overlay()
    {
        // Reused while alive and rebuilt if it was destroyed.
        if (overlay.IsAlive()) return overlay!.transform;
        overlay = new GameObject(OverlayName);
        RectTransform.Of(overlay);
        overlayCanvas = GameWidgets.Fitted(overlay.AddComponent<Canvas>());
        overlayCanvas.sortingOrder = OverlaySortingOrder;
        overlayCanvas.navigation = true;
        EngineObject.DontDestroyOnLoad(overlay);
        return overlay.transform;
    }

    /// <summary>An ad is clicked on purpose with the pointer only, never by a key meant for the menu.</summary>
    private static Button NotForKeys(Button button)
    {
        button.navigable = false;
        return button;
    }

    /// <summary>
    /// Any kind other than Big shares the standard slot.
    /// </summary>
    private BannerSlot Slot(BannerKind kind) => kind == BannerKind.Big ? bigSlot : standardSlot;

    /// <summary>
    /// Without a subscriber the event is dropped, not kept for later. Failures carry their reason
    /// in detail; other events leave it empty.
    /// </summary>
    private void Raise(AdEventKind kind, int placement, string detail = "") => eventRaised?.Invoke(new AdEvent(kind, placement, detail));

    private static string Number(int placement) => placement.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// ShowBanner fills both fields together and Clear empties both.
    /// </summary>
    private sealed class BannerSlot
    {
        public GameObject? shown;
        public BannerView? owner;

        public void Clear()
        {
            // Done even when the banner object is already dead, so its view does not keep a stale
            // placement.
            if (owner is not null) owner.placement = -1;
            if (shown.IsAlive()) EngineObject.Destroy(shown);
            shown = null;
            owner = null;
        }
    }
}
