namespace Nitroflip.Engine.Audio;

/// <summary>
/// One voice of a source as the engine tracks it: where it is in its clip and what the output
/// was last told, so only real changes are pushed.
/// </summary>
internal struct AudioVoiceState
{
    private const float ChangeEpsilon = 1e-4f;

    public AudioVoice handle;
    public AudioClip clip;
    public float time;
    public float volumeScale;
    private bool started;
    private float sentVolume;
    private float sentPitch;
    private bool sentPaused;

    public AudioVoiceState(AudioVoice handle, AudioClip clip, float volumeScale)
    {
        this.handle = handle;
        this.clip = clip;
        this.volumeScale = volumeScale;
    }

    public readonly bool isActive => handle.isValid;

    /// <summary>Tells the output about this frame's state, then moves the position on. False once the voice has ended.</summary>
    public bool Advance(IAudioOutput? output, float dt, float baseVolume, float pitch, bool paused, bool loop)
    {
        if (!handle.isValid) return false;
        var volume = baseVolume * volumeScale;
        if (!started)
        {
            output?.Start(handle, clip, volume, pitch, loop);
            started = true;
            sentVolume = volume;
            sentPitch = pitch;
            sentPaused = false;
        }
        if (MathF.Abs(volume - sentVolume) > ChangeEpsilon || MathF.Abs(pitch - sentPitch) > ChangeEpsilon || paused != sentPaused)
        {
            output?.Change(handle, volume, pitch, paused);
            sentVolume = volume;
            sentPitch = pitch;
            sentPaused = paused;
        }
        if (paused) return true;
        time += dt * MathF.Max(pitch, 0f);
        var length = clip.length;
        if (time < length) return true;
        if (loop && length > 0f)
        {
            time %= length;
            return true;
        }
        End(output);
        return false;
    }

    /// <summary>Stops the voice on the output (if it ever reached it) and rewinds.</summary>
    public void End(IAudioOutput? output)
    {
        if (started) output?.Stop(handle);
        handle = default;
        started = false;
        time = 0f;
    }

    /// <summary>Ends the voice on <paramref name="oldOutput"/> only, so it starts afresh on the next one.</summary>
    public void Reroute(IAudioOutput? oldOutput)
    {
        if (started) oldOutput?.Stop(handle);
        started = false;
    }
}
