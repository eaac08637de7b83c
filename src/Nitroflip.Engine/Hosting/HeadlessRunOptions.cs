namespace Nitroflip.Engine.Hosting;

/// <summary>What a headless run plays: a scene for a number of seconds of frames, with optional scripted input.</summary>
public sealed record HeadlessRunOptions(string scene, double seconds, float frameSeconds = HeadlessRunOptions.DefaultFrameSeconds, InputScript? input = null)
{
    public const float DefaultFrameSeconds = 1f / 60f;

    /// <summary>The number of frames the run steps: as many whole frames as fit in the seconds.</summary>
    public int frames => (int)Math.Round(seconds / frameSeconds);
}
