using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Replays;

namespace Nitroflip.Desktop;

/// <summary>What the window needs to know from the command line.</summary>
public sealed record WindowSettings
{
    public int width { get; init; } = 1280;
    public int height { get; init; } = 720;
    public bool fullscreen { get; init; }

    /// <summary>Frame rate cap with vertical sync; 0 runs as fast as it can.</summary>
    public int fps { get; init; } = 60;

    /// <summary>The scene to open; null for the catalogue's first.</summary>
    public string? scene { get; init; }

    /// <summary>Saved after <see cref="frames"/> frames, then the window closes.</summary>
    public string? screenshotFile { get; init; }

    /// <summary>Closes the window after this many frames; null keeps it open until the player quits.</summary>
    public int? frames { get; init; }

    /// <summary>Scripted input played on top of the devices, timed from the first frame.</summary>
    public InputScript? input { get; init; }

    /// <summary>
    /// With a script, every frame steps the game by this much instead of the measured frame time,
    /// so the window plays the script exactly as a headless run does, frame for frame.
    /// </summary>
    public float scriptFrameSeconds { get; init; } = 1f / 60f;

    /// <summary>A recorded run to play, each of its frames at its own time step, in real time.</summary>
    public Replay? replay { get; init; }

    /// <summary>Measures this many frames after a warm-up, prints the figures and closes.</summary>
    public int? benchFrames { get; init; }

    /// <summary>Frames shown before the bench starts timing.</summary>
    public int benchWarmUp { get; init; } = 60;

    /// <summary>Draws the bench's fixed reference picture instead of the game.</summary>
    public bool benchReference { get; init; }
}
