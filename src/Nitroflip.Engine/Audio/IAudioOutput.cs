namespace Nitroflip.Engine.Audio;

/// <summary>
/// The sound device as the engine sees it. The engine decides what plays, how loud and how fast;
/// the output only makes it audible. Volumes already include mute, roll-off and the listener's volume.
/// </summary>
public interface IAudioOutput
{
    /// <summary>A voice begins at the start of <paramref name="clip"/>.</summary>
    void Start(AudioVoice voice, AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>A playing voice's loudness, speed or pause changed.</summary>
    void Change(AudioVoice voice, float volume, float pitch, bool paused);

    /// <summary>The voice ended or was stopped; its handle is not used again.</summary>
    void Stop(AudioVoice voice);
}
