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
}
