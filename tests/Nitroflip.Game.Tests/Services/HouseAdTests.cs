/*
 * Drives HouseAdService on a headless host and checks what it puts on screen, which events it
 * raises and how it affects game time. Use installs a service in PlatformServices.ads and collects
 * its events in a shared list, and the tests call it before they build a host, so scene code that
 * looks the service up finds this one. Some tests then press buttons of the test panel scene,
 * others call the service directly or go through KzAdsManager. Frames or seconds are pumped on the
 * host before the effects are checked. The last two tests cover only the parsing of AdFill.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Timing;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Content;
using Nitroflip.Game.Content.TestAds;
using Nitroflip.Game.Platform;
using Nitroflip.Game.Services;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Services;

public sealed class HouseAdTests : GameTestContext
{
    /// <summary>
    /// Events are kept in the order they were raised, which lets tests compare whole sequences and
    /// not just membership.
    /// </summary>
    private readonly List<AdEvent> events = new();

    private HouseAdService Use(AdFill fill)
    {
        var service = new HouseAdService(fill);
        service.eventRaised += events.Add;
        PlatformServices.ads = service;
        return service;
    }

    private static HeadlessHost TestPanel() => new HeadlessHost(SceneList.Register).Load(TestAdsScene.Name).Frame();

    /// <summary>
    /// Finds the button by object name and fails with that name if it is missing, so a renamed
    /// button is easy to tell from an ad that did not show.
    /// </summary>
    private static void Click(string button)
    {
        var found = GameObject.Find(button) ?? throw new InvalidOperationException($"No button \"{button}\"");
        found.GetComponent<Button>()!.ScriptedClick();
    }

    [Fact]
    public void Each_button_of_the_test_panel_puts_its_ad_on_screen()
    {
        var ads = Use(AdFill.Always);
        using var host = TestPanel();

        Click("Banner");
        host.Frame();
        Assert.Equal("Banner 0", ads.BannerOnScreen(BannerKind.Standard)!.name);

        Click("Native ad");
        host.Frame();
        Assert.Equal(1, ads.NativeAdCount(0));
        // The ad has to be parented to the panel's container itself; existing somewhere in the
        // scene is not enough.
        Assert.Same(GameObject.Find("NativeAdContainer")!.transform, GameObject.Find("Native ad 0")!.transform.parent);

        Click("Interstitial");
        host.Frame();
        Assert.Equal("Interstitial 0", ads.fullScreenAd!.name);
        Assert.Equal("Interstitial 0", GameObject.Find("Canvas/Interstitial/Text")!.GetComponent<Text>()!.text);
        Click("Close");
        host.Frame();
        Assert.Null(ads.fullScreenAd);

        Click("Initialise");
        Click("Rewarded video");
        host.Frame();
        Assert.Equal("Rewarded video 11", ads.fullScreenAd!.name);
        Assert.Contains(events, e => e.kind == AdEventKind.Initialized);
    }

    [Fact]
    public void A_rewarded_video_counts_down_completes_and_makes_room_for_the_next()
    {
        var ads = Use(AdFill.Always);
        using var host = new HeadlessHost(c => c.Add("S", () => { })).Load("S").Frame();
        Assert.False(ads.IsRewardedVideoAvailable(11));
        ads.LoadRewardedVideo(11);
        Assert.True(ads.IsRewardedVideoAvailable(11));

        ads.ShowRewardedVideo(11);
        // Showing uses up the loaded video: availability goes from true back to false until
        // another one is loaded.
        Assert.False(ads.IsRewardedVideoAvailable(11));
        host.Seconds(1.5);
        Assert.Equal("Reward in 4 s", GameObject.Find("Countdown")!.GetComponent<Text>()!.text);
        Assert.DoesNotContain(events, e => e.kind == AdEventKind.RewardedVideoCompleted);
        // Together with the 1.5 s above, this runs 1.5 s past the video's length, so completion
        // does not depend on landing on an exact frame.
        host.Seconds(HouseAdService.RewardedVideoSeconds);
        Assert.Contains(events, e => e.kind == AdEventKind.RewardedVideoCompleted);

        ads.CloseFullScreenAd();
        // Five events come from only three calls: closing raises RewardedVideoClosed and then a
        // second RewardedVideoLoaded, which is why a video is available again without another
        // load.
        Assert.Equal(
            [AdEventKind.RewardedVideoLoaded, AdEventKind.RewardedVideoShown, AdEventKind.RewardedVideoCompleted, AdEventKind.RewardedVideoClosed, AdEventKind.RewardedVideoLoaded],
            events.ConvertAll(e => e.kind));
        Assert.True(ads.IsRewardedVideoAvailable(11));
    }

    [Fact]
    public void The_game_stands_still_under_a_full_screen_ad_and_keeps_its_own_pause()
    {
        var ads = Use(AdFill.Always);
        using var host = new HeadlessHost(c => c.Add("S", () => { })).Load("S").Frame();
        // Both the clock and the fixed step count are recorded, since a frozen clock alone would
        // not show that the physics steps stopped too.
        var start = Time.time;
        var steps = Time.fixedStepCount;

        ads.ShowInterstitial(7);
        host.Seconds(3);
        Assert.Equal(start, Time.time);
        Assert.Equal(steps, Time.fixedStepCount);

        ads.CloseFullScreenAd();
        host.Seconds(1);
        // One second of play should pass after closing; the 0.9 bound leaves room for frame
        // rounding.
        Assert.True(Time.time - start > 0.9f);

        ads.LoadRewardedVideo(11);
        ads.ShowRewardedVideo(11);
        host.Seconds(HouseAdService.RewardedVideoSeconds + 0.5);
        Assert.Contains(events, e => e.kind == AdEventKind.RewardedVideoCompleted);
        var underVideo = Time.time;
        // The game pauses itself while the video is still up. Closing the ad must leave this 0
        // alone: if it put the scale back to 1, the clock would move during the next second and
        // the check below would fail.
        Time.timeScale = 0f;
        ads.CloseFullScreenAd();
        host.Seconds(1);
        Assert.Equal(underVideo, Time.time);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void With_no_fill_nothing_shows_and_each_failure_is_reported()
    {
        var ads = Use(AdFill.Never);
        using var host = new HeadlessHost(c => c.Add("S", () => new GameObject("AdsManager").AddComponent<KzAdsManager>())).Load("S").Frame();
        var manager = KzAdsManager.Instance!;
        manager.ShowBanner(6);
        manager.ShowIntertititalAds(3);
        manager.ShowNativeAds(new GameObject("Card holder"), 5);
        manager.ShowRewarded();
        ads.ShowRewardedVideo(11);
        host.Frame();

        Assert.Null(ads.BannerOnScreen(BannerKind.Standard));
        Assert.Null(ads.fullScreenAd);
        // Five requests give five failures, compared in order, so a missing, repeated or misplaced
        // report fails the test.
        Assert.Equal(
            [AdEventKind.BannerFailedToShow, AdEventKind.InterstitialFailedToShow, AdEventKind.NativeAdFailedToShow, AdEventKind.RewardedVideoFailedToLoad, AdEventKind.RewardedVideoFailedToShow],
            events.ConvertAll(e => e.kind));
        Assert.True(Logged("AdsUtility: BannerFailedToShow (placement 6): no fill"));
    }

    [Fact]
    public void A_big_banner_replaces_a_standard_one_and_hiding_clears_the_slot()
    {
        var ads = Use(AdFill.Always);
        using var host = new HeadlessHost(c => c.Add("S", () => new GameObject("AdsManager").AddComponent<KzAdsManager>())).Load("S").Frame();
        var manager = KzAdsManager.Instance!;
        manager.ShowBanner(1);
        manager.ShowBigBanner(5);
        host.Frame();
        Assert.Null(ads.BannerOnScreen(BannerKind.Standard));
        Assert.Equal("Big banner 5", ads.BannerOnScreen(BannerKind.Big)!.name);
        // The standard view still exists once the big banner has taken over, but its placement
        // reads -1; showing placement 6 below sets it again.
        Assert.Equal(-1, manager.bannerView!.placement);

        manager.ShowBanner(6);
        host.Frame();
        Assert.Null(ads.BannerOnScreen(BannerKind.Big));
        Assert.Equal(6, manager.bannerView.placement);
    }

    [Theory]
    [InlineData("always", 1d)]
    [InlineData("never", 0d)]
    [InlineData("0.3", 0.3d)]
    public void Ad_fill_reads_its_three_forms(string text, double probability)
    {
        Assert.True(AdFill.TryParse(text, out var fill, out _));
        // The comparison is exact, so "0.3" must parse to the same double as the literal 0.3.
        Assert.Equal(probability, fill.probability);
    }

    /// <summary>
    /// Numbers outside 0 to 1 are refused just like unknown words, so 1.5 and -0.1 are not clamped
    /// to the nearest limit.
    /// </summary>
    [Theory]
    [InlineData("sometimes")]
    [InlineData("1.5")]
    [InlineData("-0.1")]
    [InlineData("")]
    public void Ad_fill_refuses_anything_else_with_a_message(string text)
    {
        Assert.False(AdFill.TryParse(text, out _, out var error));
        Assert.Contains("always, never or a probability", error);
    }
}
