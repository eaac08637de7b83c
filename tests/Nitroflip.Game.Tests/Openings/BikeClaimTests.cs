using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Content.ClaimOffer;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Tests.Gameplay;

namespace Nitroflip.Game.Tests.Openings;

/// <summary>A level marked for the bike-claim offer: what waits while it is open, claiming, declining, and the clock meanwhile.</summary>
public class BikeClaimTests
{
    private const int Plain = 9;

    private static LevelRun Offer(int level = Plain, bool videoReady = true, int ownBike = 0)
    {
        var run = new LevelRun(level, levels: () => new SetPieceStandIns(level), beforeLoad: () => MainMenu.CurrentBike = ownBike);
        run.ads.videoReady = videoReady;
        return run;
    }

    [Fact]
    public void The_offer_shows_a_bike_and_holds_the_level_back_while_time_runs()
    {
        using var run = Offer();
        var m = run.manager;
        run.host.Seconds(2);
        Assert.True(m.isClaimOfferOpen);
        Assert.Equal("open", m.claimOfferState);
        Assert.InRange(m.selectedBike, 0, 5);
        Assert.Equal(m.bike_Sprites[m.selectedBike].tint, m.bike_Image_PopUp!.color);
        Assert.False(m.Loading!.activeSelf);
        Assert.False(m.LevelsToEnable!.transform.GetChild(Plain - 1).gameObject.activeSelf);
        Assert.Null(m.runningOpening);
        Assert.Null(m.asyncOperation);
        Assert.InRange(m.GameStartTimer, 1.9f, 2.1f);
    }

    [Fact]
    public void Claiming_through_a_video_rides_the_offered_bike_from_then_on()
    {
        using var run = Offer(ownBike: 0);
        var m = run.manager;
        // Whatever was drawn, the player's own bike is another one.
        m.selectedBike = 4;
        run.host.Click(BikeClaimPopup.ClaimButton).Frames(2);
        Assert.Equal(4, MainMenu.CurrentBike);
        Assert.Contains("show video 11", run.ads.calls);
        Assert.Equal("claimed", m.claimOfferState);
        var holder = m.BikesToEnable[Plain - 1].transform;
        Assert.Equal([false, false, false, false, true, false], Enumerable.Range(0, 6).Select(i => holder.GetChild(i).gameObject.activeSelf));
        Assert.Same(holder.GetChild(4).gameObject, m._playerBike);
        Assert.True(m.LevelsToEnable!.transform.GetChild(Plain - 1).gameObject.activeSelf);
        Assert.Same(Game.Gameplay.Openings.DefaultForAll, m.runningOpening);
        run.PastOpening();
        Assert.True(m.HUD!.activeSelf);
        Assert.True(m.bikeReleased);
    }

    [Fact]
    public void Without_a_ready_video_the_claim_does_nothing_and_the_offer_stays()
    {
        using var run = Offer(videoReady: false, ownBike: 2);
        run.host.Click(BikeClaimPopup.ClaimButton).Frames(2);
        Assert.True(run.manager.isClaimOfferOpen);
        Assert.Equal(2, MainMenu.CurrentBike);
        Assert.DoesNotContain("show video 11", run.ads.calls);
        Assert.Null(run.manager.runningOpening);
    }

    [Fact]
    public void Declining_starts_the_level_with_the_own_bike_and_a_restart_offers_again()
    {
        using var run = Offer(ownBike: 3);
        run.host.Click(BikeClaimPopup.DeclineButton).Frames(2);
        var m = run.manager;
        Assert.Equal("declined", m.claimOfferState);
        Assert.False(m.claim_Bike_For_Levels[Plain - 1]);
        Assert.Equal(3, MainMenu.CurrentBike);
        Assert.Same(m.BikesToEnable[Plain - 1].transform.GetChild(3).gameObject, m._playerBike);
        Assert.NotNull(m.asyncOperation);
        run.PastOpening();
        Assert.True(m.HUD!.activeSelf);

        m.GameButtonDesign("restart");
        run.host.Frames(2);
        Assert.NotSame(m, run.manager);
        Assert.True(run.manager.isClaimOfferOpen);
    }

    [Theory]
    [InlineData(BikeClaimPopup.ClaimButton)]
    [InlineData(BikeClaimPopup.DeclineButton)]
    public void The_level_file_tells_of_its_content_once_the_answer_has_built_it(string answer)
    {
        using var run = new LevelRun(Plain, levels: () => new LevelFileChapter(0, Plain));
        var told = RenderWorld.current.contentAdded;
        run.host.Seconds(1);
        Assert.Equal(told, RenderWorld.current.contentAdded);
        run.host.Click(answer).Frames(2);
        Assert.True(run.manager.LevelsToEnable!.transform.GetChild(Plain - 1).gameObject.activeSelf);
        Assert.Equal(told + 1, RenderWorld.current.contentAdded);
    }

    [Theory]
    [InlineData(Plain, 3f + 6.5f)]
    [InlineData(1, 3f)]
    public void The_time_spent_on_the_offer_counts_as_level_time(int level, float atHandOver)
    {
        using var run = Offer(level);
        run.host.Seconds(3);
        run.manager.Disbale_Bike_Claim_PopUp();
        run.host.Until(() => run.manager.HUD!.activeSelf, maxSeconds: 13);
        Assert.InRange(run.manager.GameStartTimer, atHandOver - 0.1f, atHandOver + 0.1f);
    }
}
