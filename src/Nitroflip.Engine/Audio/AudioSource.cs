using System.Numerics;
using System.Runtime.InteropServices;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Engine.Audio;

/// <summary>
/// Plays a clip, and any number of overlapping one-shots, from an object. Position and state are
/// kept by the engine in real time, so a run without a sound device behaves exactly like one with.
/// </summary>
public sealed class AudioSource : Behaviour, ISlotted
{
    private const float DefaultMinDistance = 1f;
    private const float DefaultMaxDistance = 500f;

    private AudioClip? clipValue;
    private float volumeValue = 1f;
    private float spatialBlendValue;

    [NotCopied] private AudioSystem? system;
    [NotCopied] private AudioVoiceState main;
    [NotCopied] private bool pausedByCall;
    private readonly List<AudioVoiceState> oneShots = new(4);
    [NotCopied] private int systemSlot = -1;

    public float pitch = 1f;
    public bool loop;
    public bool mute;
    public bool playOnAwake = true;
    public float minDistance = DefaultMinDistance;
    public float maxDistance = DefaultMaxDistance;

    int ISlotted.slot { get => systemSlot; set => systemSlot = value; }

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the clip that is playing.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(value, clipValue)) return;
            main.End(system?.output);
            clipValue = value;
        }
    }

    public float volume
    {
        get => volumeValue;
        set => volumeValue = Mathf.Clamp01(value);
    }

    /// <summary>0 = heard the same everywhere, 1 = fully 3D: fades with distance from the listener.</summary>
    public float spatialBlend
    {
        get => spatialBlendValue;
        set => spatialBlendValue = Mathf.Clamp01(value);
    }

    /// <summary>True while the clip or a one-shot plays and the source is not paused (a global pause keeps it true).</summary>
    public bool isPlaying => !pausedByCall && (main.isActive || oneShots.Count > 0);

    /// <summary>Seconds into the clip; 0 when stopped.</summary>
    public float time => main.time;

    protected override void OnEnable()
    {
        system = Runtime.Use<AudioSystem>();
        system.Add(this);
        if (playOnAwake && clipValue is not null) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        system?.Remove(this);
    }

    /// <summary>Plays <see cref="clip"/> from its start.</summary>
    public void Play()
    {
        if (!CanPlay("Play") || clipValue is null) return;
        main.End(system!.output);
        main = new AudioVoiceState(system.NewVoice(), clipValue, 1f);
        pausedByCall = false;
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever this source is playing, at volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Log.Warning($"PlayOneShot on \"{gameObject.name}\" was given no clip");
            return;
        }
        if (!CanPlay("PlayOneShot")) return;
        oneShots.Add(new AudioVoiceState(system!.NewVoice(), oneShot, MathF.Max(0f, volumeScale)));
    }

    /// <summary>Holds every voice where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (main.isActive || oneShots.Count > 0) pausedByCall = true;
    }

    public void UnPause() => pausedByCall = false;

    /// <summary>Stops the clip and every one-shot and rewinds.</summary>
    public void Stop()
    {
        StopVoices(system?.output);
        pausedByCall = false;
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once as a fully 3D sound at <paramref name="position"/> from a temporary
    /// object, which is destroyed once the clip is over.
    /// </summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null)
        {
            Log.Warning("PlayClipAtPoint was given no clip");
            return;
        }
        var holder = new GameObject("One shot audio");
        holder.transform.position = position;
        var source = holder.AddComponent<AudioSource>();
        source.clip = clip;
        source.spatialBlend = 1f;
        source.volume = volume;
        source.Play();
        // Scaled-time destroy, stretched by the time scale so it lands when the clip ends in real time.
        Destroy(holder, clip.length * MathF.Max(Time.timeScale, 0.01f));
    }

    private bool CanPlay(string operation)
    {
        if (isActiveAndEnabled && system is not null) return true;
        Log.Warning($"{operation} on \"{gameObject.name}\" ignored: the audio source is disabled or inactive");
        return false;
    }

    internal void StopVoices(IAudioOutput? output)
    {
        main.End(output);
        for (var i = 0; i < oneShots.Count; i++) oneShots[i].End(output);
        oneShots.Clear();
    }

    internal void HandOver(IAudioOutput? oldOutput)
    {
        main.Reroute(oldOutput);
        var span = CollectionsMarshal.AsSpan(oneShots);
        for (var i = 0; i < span.Length; i++) span[i].Reroute(oldOutput);
    }

    internal void Advance(IAudioOutput? output, float dt, bool globalPause, float listenerVolume, bool hasListener, Vector3 listenerPosition)
    {
        var baseVolume = mute ? 0f : volumeValue * listenerVolume * (hasListener ? Attenuation(listenerPosition) : 1f);
        var paused = pausedByCall || globalPause;
        main.Advance(output, dt, baseVolume, pitch, paused, loop);
        var span = CollectionsMarshal.AsSpan(oneShots);
        for (var i = span.Length - 1; i >= 0; i--)
            if (!span[i].Advance(output, dt, baseVolume, pitch, paused, false)) oneShots.RemoveAt(i);
        if (!main.isActive && oneShots.Count == 0) pausedByCall = false;
    }

    /// <summary>Inverse-distance roll-off: full volume inside minDistance, held at its floor beyond maxDistance.</summary>
    private float Attenuation(Vector3 listenerPosition)
    {
        if (spatialBlendValue <= 0f) return 1f;
        var near = MathF.Max(minDistance, 1e-3f);
        var far = MathF.Max(maxDistance, near);
        var distance = Vector3.Distance(transform.position, listenerPosition);
        var gain = near / Mathf.Clamp(distance, near, far);
        return 1f + (gain - 1f) * spatialBlendValue;
    }
}
