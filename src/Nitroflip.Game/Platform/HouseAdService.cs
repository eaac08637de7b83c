using System.Globalization;
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Platform;

/// <summary>
/// Ad mediation for the desktop: "house ads" drawn with the game's own UI on an overlay that
/// outlives scenes. Whether a request fills is decided by <see cref="AdFill"/>; every outcome is
/// reported through <see cref="eventRaised"/>.
/// </summary>
public sealed class HouseAdService : IAdMediation
{
    public const float RewardedVideoSeconds = 5f;
    public const string OverlayName = "House ads";
    public const int OverlaySortingOrder = 1000;

    private static readonly Vector2 bottomCentre = new(0.5f, 0f);
    private static readonly Vector2 topRight = new(1f, 1f);
    private static readonly Vector2 centre = new(0.5f, 0.5f);

    private readonly AdFill fill;
    private readonly Random random;
    private readonly HashSet<int> readyVideos = new();
    private readonly List<(int Placement, GameObject Card)> nativeAds = new();
    private readonly BannerSlot standardSlot = new();
    private readonly BannerSlot bigSlot = new();
    private GameObject? overlay;
    private GameObject? fullScreen;
    private int fullScreenPlacement;
    private RewardedVideoCountdown? video;

    public HouseAdService(AdFill fill, Random? random = null)
    {
        this.fill = fill;
        this.random = random ?? new Random();
    }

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

    public void Initialize(bool consent)
    {
        isInitialized = true;
        userConsent = consent;
        Raise(AdEventKind.Initialized, -1);
    }

    public void LoadRewardedVideo(int placement)
    {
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
        if (!readyVideos.Remove(placement))
        {
            Raise(AdEventKind.RewardedVideoFailedToShow, placement, "no video loaded");
            return;
        }
        var panel = OpenFullScreen("Rewarded video " + Number(placement), placement);
        HouseAdUi.Label(panel, "Title", "REWARDED VIDEO", 72, centre, new Vector2(0f, 160f), new Vector2(1400f, 100f)).color = HouseAdUi.Accent;
        HouseAdUi.Label(panel, "Pitch", "Nitroflip Pro: twelve new bikes, zero gravity", 40, centre, new Vector2(0f, 40f), new Vector2(1400f, 60f));
        var countdown = HouseAdUi.Label(panel, "Countdown", "Reward in 5 s", 48, centre, new Vector2(0f, -120f), new Vector2(1400f, 70f));
        video = panel.gameObject.AddComponent<RewardedVideoCountdown>();
        video.remaining = RewardedVideoSeconds;
        video.label = countdown;
        video.watched = () => Raise(AdEventKind.RewardedVideoCompleted, placement);
        Raise(AdEventKind.RewardedVideoShown, placement);
    }

    public void ShowInterstitial(int placement)
    {
        if (!fill.Fills(random))
        {
            Raise(AdEventKind.InterstitialFailedToShow, placement, "no fill");
            return;
        }
        var panel = OpenFullScreen("Interstitial " + Number(placement), placement);
        HouseAdUi.Label(panel, "Title", "NITROFLIP PRO", 96, centre, new Vector2(0f, 120f), new Vector2(1400f, 130f)).color = HouseAdUi.Accent;
        HouseAdUi.Label(panel, "Pitch", "Flip harder. Land cleaner. Tap to learn more.", 40, centre, new Vector2(0f, -20f), new Vector2(1400f, 60f));
        HouseAdUi.Label(panel, "Placement", "Interstitial " + Number(placement), 28, bottomCentre, new Vector2(0f, 40f), new Vector2(600f, 40f));
        panel.gameObject.AddComponent<Button>().onClick.AddListener(() => Raise(AdEventKind.InterstitialClicked, placement));
        Raise(AdEventKind.InterstitialShown, placement);
    }

    public BannerView CreateBannerView(BannerKind kind) => new(kind);

    public void ShowBanner(int placement, BannerView view)
    {
        if (!fill.Fills(random))
        {
            Raise(AdEventKind.BannerFailedToShow, placement, "no fill");
            return;
        }
        var slot = Slot(view.kind);
        slot.Clear();
        var big = view.kind == BannerKind.Big;
        var banner = HouseAdUi.Panel(Overlay(), (big ? "Big banner " : "Banner ") + Number(placement), HouseAdUi.Card);
        banner.rectTransform.Place(bottomCentre, new Vector2(0f, 12f), big ? new Vector2(640f, 520f) : new Vector2(960f, 120f));
        banner.cornerRadius = 10f;
        var caption = big ? "NITROFLIP PRO\n\nNew bikes, new stunts\n\nBig banner " : "NITROFLIP PRO - new bikes, new stunts - banner ";
        HouseAdUi.Label(banner.transform, "Caption", caption + Number(placement), big ? 40 : 32, centre, Vector2.Zero, banner.rectTransform.sizeDelta);
        banner.gameObject.AddComponent<Button>().onClick.AddListener(() => Raise(AdEventKind.BannerClicked, placement));
        slot.shown = banner.gameObject;
        slot.owner = view;
        view.placement = placement;
        Raise(AdEventKind.BannerShown, placement);
    }

    /// <summary>A slot shows one banner at a time, so hiding through any handle of that slot clears it.</summary>
    public void HideBanner(BannerView view)
    {
        Slot(view.kind).Clear();
        view.placement = -1;
    }

    public void ShowNativeAd(GameObject container, int placement)
    {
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
        var card = HouseAdUi.Panel(container.transform, "Native ad " + Number(placement), HouseAdUi.Card);
        card.rectTransform.Stretch(4f);
        card.cornerRadius = 10f;
        HouseAdUi.Label(card.transform, "Tag", "Ad", 24, new Vector2(0f, 1f), new Vector2(12f, -8f), new Vector2(60f, 30f)).color = HouseAdUi.Accent;
        HouseAdUi.Label(card.transform, "Title", "Nitroflip Pro", 40, centre, new Vector2(0f, 24f), new Vector2(600f, 50f));
        HouseAdUi.Label(card.transform, "Body", "Native ad " + Number(placement), 28, centre, new Vector2(0f, -30f), new Vector2(600f, 40f));
        nativeAds.Add((placement, card.gameObject));
        Raise(AdEventKind.NativeAdShown, placement);
    }

    public void HideNativeAd(int placement)
    {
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
        if (!fullScreen.IsAlive()) return;
        EngineObject.Destroy(fullScreen);
        fullScreen = null;
        var placement = fullScreenPlacement;
        if (video is null)
        {
            Raise(AdEventKind.InterstitialClosed, placement);
            return;
        }
        video = null;
        Raise(AdEventKind.RewardedVideoClosed, placement);
        LoadRewardedVideo(placement);
    }

    private Transform OpenFullScreen(string name, int placement)
    {
        CloseFullScreenAd();
        var panel = HouseAdUi.Panel(Overlay(), name, HouseAdUi.Backdrop);
        panel.rectTransform.Stretch();
        HouseAdUi.IconButton(panel.transform, "Close", Sprites.Close, topRight, new Vector2(-24f, -24f), new Vector2(96f, 96f), CloseFullScreenAd);
        fullScreen = panel.gameObject;
        fullScreenPlacement = placement;
        return panel.transform;
    }

    private Transform Overlay()
    {
        if (overlay.IsAlive()) return overlay!.transform;
        overlay = new GameObject(OverlayName);
        RectTransform.Of(overlay);
        overlay.AddComponent<Canvas>().sortingOrder = OverlaySortingOrder;
        EngineObject.DontDestroyOnLoad(overlay);
        return overlay.transform;
    }

    private BannerSlot Slot(BannerKind kind) => kind == BannerKind.Big ? bigSlot : standardSlot;

    private void Raise(AdEventKind kind, int placement, string detail = "") => eventRaised?.Invoke(new AdEvent(kind, placement, detail));

    private static string Number(int placement) => placement.ToString(CultureInfo.InvariantCulture);

    private sealed class BannerSlot
    {
        public GameObject? shown;
        public BannerView? owner;

        public void Clear()
        {
            if (owner is not null) owner.placement = -1;
            if (shown.IsAlive()) EngineObject.Destroy(shown);
            shown = null;
            owner = null;
        }
    }
}
