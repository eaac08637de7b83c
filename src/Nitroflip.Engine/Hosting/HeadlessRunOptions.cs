namespace Nitroflip.Engine.Hosting;

/// <summary>
/// What a headless run plays: a scene for a number of seconds of frames, with optional scripted
/// input; with <paramref name="profile"/> the report also tells where the frames' time went.
/// </summary>
public sealed record HeadlessRunOptions(string scene, double seconds, double frameSeconds = HeadlessRunOptions.DefaultFrameSeconds, InputScript? input = null, bool profile = false)
{
    public const double DefaultFrameSeconds = 1.0 / 60;

    /// <summary>The number of frames the run steps: as many whole frames as fit in the seconds.</summary>
    public int frames => (int)Math.Round(seconds / frameSeconds);

    /// <summary>Called once the runtime is fresh, before the scene loads (a replay sets the game up here).</summary>
    public Action? prepare { get; init; }

    /// <summary>When set, the run plays a frame of each time step this gives, until it gives none; the seconds are then ignored.</summary>
    public Func<float?>? frameTimes { get; init; }
}
