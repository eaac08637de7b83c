using Nitroflip.Engine.Rendering;

namespace Nitroflip.Desktop.CommandLine;

/// <summary>Everything the command line can ask of the game; unset flags keep these defaults.</summary>
public sealed record GameOptions
{
    public const double DefaultFrameTime = 1.0 / 60;

    public bool help { get; init; }
    public bool version { get; init; }

    /// <summary>Runs without a window: a scene for <see cref="seconds"/> of frames, then a report.</summary>
    public bool headless { get; init; }

    /// <summary>The scene to start in; null for the catalogue's first.</summary>
    public string? scene { get; init; }

    /// <summary>With a chapter scene: the level to start (what the menu's level selection sets).</summary>
    public int? level { get; init; }

    /// <summary>With <see cref="level"/>: the bike to ride (0 to 5); the first bike when not given.</summary>
    public int? bike { get; init; }

    public double seconds { get; init; } = 10;

    /// <summary>A recorded run to play back; it names its own scene, level and bike.</summary>
    public string? replayFile { get; init; }
    public string? inputFile { get; init; }
    public string? reportFile { get; init; }

    /// <summary>Headless: the report also gives the milliseconds spent in each frame phase and engine system.</summary>
    public bool profile { get; init; }
    public string? dataDir { get; init; }
    public double frameTime { get; init; } = DefaultFrameTime;

    /// <summary>Frame rate cap of the window; 0 leaves it uncapped.</summary>
    public int fps { get; init; } = 60;

    /// <summary>Where the window saves a screenshot before it closes (with <see cref="frames"/>).</summary>
    public string? screenshotFile { get; init; }

    /// <summary>Closes the window after this many frames; null keeps it open until the player quits.</summary>
    public int? frames { get; init; }

    /// <summary>Measures this many window frames after a warm-up, prints the figures and closes.</summary>
    public int? benchFrames { get; init; }

    /// <summary>Frames shown before the bench starts timing (a level's countdown, say).</summary>
    public int benchWarmUp { get; init; } = 60;

    /// <summary>Times the window against the reference picture at both llvmpipe thread settings and prints the ratios.</summary>
    public bool benchRatio { get; init; }

    /// <summary>The window shows the bench's fixed reference picture instead of the game.</summary>
    public bool benchReference { get; init; }

    /// <summary>Window: the picture quality to use and save; null keeps the saved choice.</summary>
    public RenderQualityChoice? quality { get; init; }

    public int width { get; init; } = 1280;
    public int height { get; init; } = 720;
    public bool fullscreen { get; init; }

    /// <summary>Chance that an ad request fills: 1 for "always", 0 for "never"; null for the service's own default.</summary>
    public double? adFill { get; init; }

    /// <summary>The game acts as if the machine had no network (a headless run always does).</summary>
    public bool offline { get; init; }

    /// <summary>A file path or an http(s) address to fetch remote values from.</summary>
    public string? remoteConfig { get; init; }
}
