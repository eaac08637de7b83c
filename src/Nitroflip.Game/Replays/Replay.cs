using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Replays;

/// <summary>
/// A recorded run: where and with what it was ridden, the frames of input the bike saw, how it
/// ended and, for a run kept as a best, the poses its ghost rides through.
/// </summary>
public sealed class Replay
{
    /// <summary>The file format this game writes and reads; another number is refused.</summary>
    public const int FormatVersion = 1;

    public required string gameVersion { get; init; }
    public required RunLevel level { get; init; }

    /// <summary>The course and bike as built when the run began (<see cref="LevelFingerprint"/>).</summary>
    public required string fingerprint { get; init; }

    public required int bike { get; init; }
    public required bool tiltSteering { get; init; }
    public required float fixedStep { get; init; }

    /// <summary>The clocks as the run's scene was built, so the replay's delayed calls and steps land on the same frames.</summary>
    public required Nitroflip.Engine.Timing.FrameClock clock { get; init; }

    /// <summary>Lives at the start of the run: a crash with none left opens the revive offer instead.</summary>
    public required int lives { get; init; }

    public required RunResult result { get; init; }
    public required IReadOnlyList<FrameRun> frames { get; init; }

    /// <summary>Frames in all the runs.</summary>
    public int frameCount { get { var n = 0; foreach (var run in frames) n += run.count; return n; } }
    public GhostTrack? ghost { get; init; }

    public float seconds => result.Seconds(fixedStep);

    public Replay WithGhost(GhostTrack? track) => new()
    {
        gameVersion = gameVersion, level = level, fingerprint = fingerprint, bike = bike, tiltSteering = tiltSteering,
        fixedStep = fixedStep, clock = clock, lives = lives, result = result, frames = frames, ghost = track,
    };
}
