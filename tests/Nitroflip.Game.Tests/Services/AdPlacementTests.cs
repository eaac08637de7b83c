/*
 * Pins the exact calls, in order, that ad placements, rewarded offers and the test panel make on
 * the mediation service. A `RecordingMediation` takes the service's place and notes each call as
 * text, and the tests compare that list. The constructor installs it before loading a scene with a
 * `KzAdsManager`, then empties the list so that a test sees just its own calls. Delayed calls are
 * reached by letting the headless host play on for a given time.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Platform;
using Nitroflip.Game.Services;
using Nitroflip.Game.State;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Services;

public sealed class AdPlacementTests : GameTestContext
{
    private readonly RecordingMediation mediation = new();
    private readonly HeadlessHost host;
    private readonly GameObject container;

    public AdPlacementTests()
    {
        // Must come before the scene is loaded, so that the manager starts up against the recorder
        // and listens to its events.
        PlatformServices.ads = mediation;
        // "Bare" has no manager; tests load it to see what happens once the manager's scene is
        // gone.
        host = new HeadlessHost(catalogue => catalogue
            .Add("Scene", () => new GameObject("AdsManager").AddComponent<KzAdsManager>())
            .Add("Bare", () => { }));
        host.Load("Scene").Frame();
        container = new GameObject("nativeAdObj");
        // Drops whatever the scene's start requested, since the tests compare whole lists and not
        // just their ends.
        mediation.calls.Clear();
    }

    public override void Dispose()
    {
        // Undoes the set-up in reverse: the base constructor ran before this class made the host.
        host.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Each row holds a name for the failure message, the action and the complete list expected
    /// from it. The consent rows differ by value: 2 initialises with True, 1 with False, and 0 does
    /// not initialise but still loads the video. Before the privacy notice is confirmed nothing is
    /// requested, even with a consent value of 2.
    /// </summary>
    public static TheoryData<string, Action<GameObject>, string[]> Situations => new()
    {
        { "career", c => AdPlacementPolicy.CareerButton(c), ["hide banner", "hide big banner", "banner 1", "native 1", "interstitial 3"] },
        { "garage", c => AdPlacementPolicy.GarageButton(c), ["hide banner", "hide big banner", "banner 1", "native 1", "interstitial 1"] },
        { "pause", c => AdPlacementPolicy.Paused(c), ["hide banner", "hide big banner", "big banner 5", "native 5", "interstitial 9"] },
        { "resume", _ => AdPlacementPolicy.Resumed(), ["hide banner", "hide big banner", "banner 6", "hide native 5"] },
        { "restart", _ => AdPlacementPolicy.RestartButton(), ["interstitial 5", "hide native 5"] },
        { "failed", c => AdPlacementPolicy.LevelFailed(c), ["native 5", "hide banner", "hide big banner", "big banner 5", "interstitial 8"] },
        { "gameplay start", _ => AdPlacementPolicy.GameplayStarted(), ["hide native 1", "hide native 5", "hide banner", "hide big banner", "banner 6"] },
        { "revived", _ => AdPlacementPolicy.BikeRevived(), ["hide banner", "hide big banner", "banner 6", "hide native 9"] },
        { "menu with notice confirmed", _ => AdPlacementPolicy.MainMenuStarted(privacyConfirmed: true, consentValue: 2), ["initialise True", "load video 11"] },
        { "menu after consent declined", _ => AdPlacementPolicy.MainMenuStarted(privacyConfirmed: true, consentValue: 1), ["initialise False", "load video 11"] },
        { "menu before the notice", _ => AdPlacementPolicy.MainMenuStarted(privacyConfirmed: false, consentValue: 2), [] },
        { "consent declined", _ => AdPlacementPolicy.ConsentAnswered(1), ["initialise False", "load video 11"] },
        { "no consent answer", _ => AdPlacementPolicy.ConsentAnswered(0), ["load video 11"] },
    };

    [Theory]
    [MemberData(nameof(Situations))]
    public void Each_situation_requests_its_placements_in_order(string situation, Action<GameObject> act, string[] expected)
    {
        act(container);
        // The comparison covers order and length, so an extra call fails like a missing one.
        // `Assert.True` is used so that the message can name the situation and list the calls
        // really made.
        Assert.True(expected.SequenceEqual(mediation.calls), $"{situation}: {string.Join(", ", mediation.calls)}");
    }

    [Fact]
    public void Leaving_a_level_hides_banners_and_native_ad_5_one_second_later()
    {
        AdPlacementPolicy.HomeButton(container);
        Assert.Equal(["interstitial 12", "hide banner", "hide big banner", "big banner 5", "native 5"], mediation.calls);
        mediation.calls.Clear();
        // The two waits bracket the one-second delay: nothing at 0.9 seconds, everything by 1.1.
        host.Seconds(0.9);
        Assert.Empty(mediation.calls);
        host.Seconds(0.2);
        Assert.Equal(["hide banner", "hide big banner", "hide native 5"], mediation.calls);
    }

    [Fact]
    public void A_level_start_hides_the_big_banner_two_seconds_later_unless_the_menu_is_gone()
    {
        AdPlacementPolicy.LevelChosen();
        Assert.Equal(["interstitial 2", "hide banner", "hide big banner", "big banner 2"], mediation.calls);
        mediation.calls.Clear();
        host.Seconds(2.1);
        Assert.Equal(["hide banner", "hide big banner"], mediation.calls);

        // The same choice again, but the scene is replaced before the two seconds are up. Clearing
        // the list removes the immediate calls, so it stays empty only if the waiting hide never
        // comes.
        AdPlacementPolicy.LevelChosen();
        SceneManager.LoadScene("Bare");
        mediation.calls.Clear();
        host.Seconds(2.1);
        Assert.Empty(mediation.calls);
    }

    [Fact]
    public void Gameplay_start_tolerates_a_scene_without_a_manager_but_other_situations_do_not()
    {
        SceneManager.LoadScene("Bare");
        // Plays a frame so that the scene change has taken effect and the manager is gone before
        // the policy is asked.
        host.Frame();
        AdPlacementPolicy.GameplayStarted();
        Assert.Empty(mediation.calls);
        Assert.Throws<InvalidOperationException>(() => AdPlacementPolicy.Resumed());
    }

    [Fact]
    public void The_manager_logs_every_service_event_and_stops_listening_with_its_scene()
    {
        mediation.Raise(new AdEvent(AdEventKind.RewardedVideoCompleted, 11));
        Assert.True(Logged("AdsUtility: RewardedVideoCompleted (placement 11)"));
        // Checked before the scene change, so that the zero afterwards shows a listener being
        // removed and not one that was never added.
        Assert.Equal(1, mediation.listenerCount);
        SceneManager.LoadScene("Bare");
        host.Frame();
        Assert.Equal(0, mediation.listenerCount);
    }

    /// <summary>
    /// With a video ready the reward comes before the show. Without one nothing is granted, and a
    /// load is requested only by `OfferOrLoad`. The returned value tells whether the reward was
    /// granted.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, new[] { "video ready? 11", "grant", "show video 11" })]
    [InlineData(false, false, false, new[] { "video ready? 11" })]
    [InlineData(false, true, false, new[] { "video ready? 11", "load video 11" })]
    public void A_rewarded_offer_grants_first_and_then_shows_only_with_a_video_ready(bool ready, bool loadWhenMissing, bool granted, string[] expected)
    {
        mediation.videoReady = ready;
        // Writes into the recorder's own list, which puts the grant in sequence with the service
        // calls.
        void Grant() => mediation.calls.Add("grant");
        var result = loadWhenMissing ? RewardedOffer.OfferOrLoad(Grant) : RewardedOffer.Offer(Grant);
        Assert.Equal(granted, result);
        Assert.Equal(expected, mediation.calls);
    }

    [Fact]
    public void The_menu_reward_adds_100_coins_before_the_video_plays()
    {
        mediation.videoReady = true;
        RewardedOffer.OfferOrLoad(() =>
        {
            ProgressRules.AddCoins(ProgressRules.MenuRewardCoins);
            // Reads the saved balance at the moment of the grant; 100 is expected because this
            // test starts with no coins.
            mediation.calls.Add($"coins {SavedProgress.coins}");
        });
        Assert.Equal(["video ready? 11", "coins 100", "show video 11"], mediation.calls);
    }

    [Fact]
    public void The_test_panel_steps_interstitials_through_0_to_5_and_round()
    {
        var panel = new GameObject("Panel").AddComponent<TestAds>();
        // Seven presses go through placements 0 to 5 and show the seventh starting again at 0.
        for (var i = 0; i < 7; i++) panel.ShowInterstitialAd();
        Assert.Equal(["interstitial 0", "interstitial 1", "interstitial 2", "interstitial 3", "interstitial 4", "interstitial 5", "interstitial 0"], mediation.calls);
        mediation.calls.Clear();
        panel.ShowBigBannerAd();
        panel.ShowRewardedAd();
        // The panel shows the rewarded video without first asking whether one is ready, unlike
        // `RewardedOffer`, and then requests the next.
        Assert.Equal(["hide banner", "hide big banner", "banner 3", "show video 11", "load video 11"], mediation.calls);
    }
}
