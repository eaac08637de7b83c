using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Engine.Audio;

/// <summary>
/// Moves every enabled source's voices on in real time after the late frame work (so the listener
/// has followed the camera) and pushes what changed to the output. Works the same with no output.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly SlotList<AudioSource> sources = new(64);
    private readonly List<AudioListener> listeners = new(2);
    private IAudioOutput? outputValue;
    private int lastVoiceId;
    private float listenerVolume = 1f;

    /// <summary>The sound device; none in headless runs and tests.</summary>
    public IAudioOutput? output
    {
        get => outputValue;
        set
        {
            if (ReferenceEquals(value, outputValue)) return;
            // Voices on the old device end there and start again on the new one at the next frame.
            for (var i = 0; i < sources.Count; i++) sources[i]?.HandOver(outputValue);
            outputValue = value;
        }
    }

    internal bool paused { get; set; }

    internal float volume
    {
        get => listenerVolume;
        set => listenerVolume = Mathf.Clamp01(value);
    }

    /// <summary>The listener that hears the scene: the most recently enabled one.</summary>
    public AudioListener? listener => listeners.Count > 0 ? listeners[^1] : null;

    internal AudioVoice NewVoice() => new(++lastVoiceId);

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.Remove(source);

    internal void AddListener(AudioListener l) => listeners.Add(l);
    internal void RemoveListener(AudioListener l) => listeners.RemoveSame(l);

    protected internal override void LateFrame()
    {
        var dt = Time.unscaledDeltaTime;
        var current = listener;
        var hasListener = current is not null;
        var listenerPosition = hasListener ? current!.transform.position : Vector3.Zero;
        for (var i = 0; i < sources.Count; i++)
            sources[i]?.Advance(outputValue, dt, paused, listenerVolume, hasListener, listenerPosition);
        sources.Compact();
    }

    protected internal override void Shutdown()
    {
        for (var i = 0; i < sources.Count; i++) sources[i]?.StopVoices(outputValue);
        sources.Clear();
        listeners.Clear();
    }
}
