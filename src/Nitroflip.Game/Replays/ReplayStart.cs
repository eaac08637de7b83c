using Nitroflip.Engine.Core;
using Nitroflip.Engine.Storage;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Menus;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Replays;

/// <summary>
/// Sets a freshly reset game up to play a replay: the level, bike and steering it was ridden with,
/// the clocks as its scene was built, and a preference store of its own so that replaying a run
/// pays no coins and changes no saved progress.
/// </summary>
public static class ReplayStart
{
    /// <summary>Why <paramref name="replay"/>'s course cannot be played in this game; null when it can.</summary>
    public static string? Problem(Replay replay)
    {
        if (replay.level == RunLevel.TestCourse) return null;
        if (replay.level.chapterIndex is not { } chapter) return $"the replay is of a scene this game does not have ({replay.level.scene})";
        return LevelChoice.Problem(chapter, replay.level.level);
    }

    /// <summary>Call after the runtime is reset and before the scene loads; the playback it returns feeds the frames.</summary>
    public static ReplayPlayback Prepare(Replay replay)
    {
        PlayerPrefs.store = PreferenceStore.InMemory();
        if (replay.level.chapterIndex is { } chapter) LevelChoice.Apply(chapter, replay.level.level, replay.bike);
        else MainMenu.CurrentBike = replay.bike;
        MainMenu.isAcceleormeter = replay.tiltSteering;
        Time.fixedDeltaTime = replay.fixedStep;
        Time.Resume(replay.clock);
        var playback = Runtime.Use<ReplayPlayback>();
        playback.Play(replay);
        return playback;
    }
}
