using Nitroflip.Engine.Timing;
using Nitroflip.Game.Replays;

namespace Nitroflip.Desktop;

/// <summary>
/// Plays a replay in the window in real time: each shown frame steps as many recorded frames as
/// the time since the last one covers (none when a recorded frame is longer than a shown one).
/// While the viewer has paused the game, the replay holds; once the record is over the game
/// plays on at the window's own pace.
/// </summary>
public sealed class ReplayPacing(ReplayPlayback playback)
{
    /// <summary>Why the replay cannot be played on the course as built (found on its first frame); null while it can.</summary>
    public string? refusal => playback.refusal;

    /// <summary>A slow frame catches up at most this many recorded frames; the rest of the backlog is dropped.</summary>
    private const int MostFramesPerShown = 12;

    private float owed;

    public void Step(float realSeconds, Action<float> tick)
    {
        owed += realSeconds;
        for (var n = 0; n < MostFramesPerShown; n++)
        {
            if (Time.timeScale == 0f)
            {
                playback.held = true;
                tick(owed);
                playback.held = false;
                owed = 0f;
                return;
            }
            if (playback.NextFrameSeconds() is not { } next)
            {
                tick(owed);
                owed = 0f;
                return;
            }
            if (owed < next) return;
            tick(next);
            owed -= next;
        }
        owed = 0f;
    }
}
