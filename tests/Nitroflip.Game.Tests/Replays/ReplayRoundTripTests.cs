using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Replays;

namespace Nitroflip.Game.Tests.Replays;

/// <summary>A run recorded at one frame rate replays, from its saved file, to the very same finish.</summary>
public class ReplayRoundTripTests
{
    [Theory]
    [InlineData(30, false, 0)]
    [InlineData(60, false, 0)]
    [InlineData(144, false, 0)]
    [InlineData(144, true, 0)]
    [InlineData(60, true, 397)]
    public void A_recorded_finish_replays_to_the_same_step_stars_and_flips(int framesPerSecond, bool uneven, int framesBefore)
    {
        using var rig = new ReplayRig();
        // A window's frames are never quite even: each one here is up to a fifth longer or shorter than the rate says.
        var frame = 0;
        var nominal = 1f / framesPerSecond;
        void Jitter(HeadlessHost host) => host.frameSeconds = uneven ? nominal * (1f + 0.2f * MathF.Sin(frame++ * 2.3f)) : nominal;
        var recorded = rig.Record(ReplayRig.FlipRide, framesPerSecond, Jitter, framesBefore);
        Assert.Equal(RunOutcome.Finished, recorded.result.outcome);
        Assert.True(recorded.result.backFlips >= 1, "the ride's back flip was not counted");

        var playback = rig.Play(recorded);

        Assert.Null(playback.refusal);
        Assert.Equal(recorded.result, playback.outcome);
    }

    [Theory]
    [InlineData(144f, false)]
    [InlineData(30f, false)]
    [InlineData(60f, true)]
    public void In_the_window_a_replay_keeps_its_outcome_at_any_frame_rate_and_holds_while_paused(float shownPerSecond, bool pauseOnTheWay)
    {
        using var rig = new ReplayRig();
        var recorded = rig.Record(ReplayRig.FlipRide, 60);
        var pausedFor = 0;

        // Two seconds of shown frames with the game paused, part-way through the ride.
        void Viewer(int shown)
        {
            if (!pauseOnTheWay || shown is < 300 or > 420) return;
            if (shown < 420) pausedFor++;
            Time.timeScale = shown < 420 ? 0f : 1f;
        }
        var playback = rig.PlayPaced(recorded, shown => (1f + 0.2f * MathF.Sin(shown * 1.7f)) / shownPerSecond, Viewer);

        Assert.Null(playback.refusal);
        Assert.Equal(recorded.result, playback.outcome);
        Assert.Equal(pauseOnTheWay ? 120 : 0, pausedFor);
    }
}
