using Nitroflip.Engine.Audio;

namespace Nitroflip.Desktop.Audio;

/// <summary>
/// Mixes the engine's voices into one mono stream: each voice read at its own rate and pitch
/// (linear interpolation), scaled by its volume, looped or ended, then limited to [−1, 1].
/// Fixed voice slots, so mixing allocates nothing. Kept apart from the device so it can be tested.
/// </summary>
internal sealed class VoiceMixer(int outputRate, int maxVoices = 64)
{
    private struct Voice
    {
        public int id;
        public AudioClip clip;
        public double position;
        public float volume;
        public float pitch;
        public bool loop;
        public bool paused;
    }

    private readonly Voice[] voices = new Voice[maxVoices];

    public int activeVoices
    {
        get
        {
            var count = 0;
            foreach (var v in voices)
                if (v.id != 0) count++;
            return count;
        }
    }

    /// <summary>Starts a voice; with every slot busy the new sound is dropped (the engine's mix stays correct without it).</summary>
    public void Start(AudioVoice voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        for (var i = 0; i < voices.Length; i++)
        {
            if (voices[i].id != 0) continue;
            voices[i] = new Voice { id = voice.id, clip = clip, volume = volume, pitch = pitch, loop = loop };
            return;
        }
    }

    public void Change(AudioVoice voice, float volume, float pitch, bool paused)
    {
        var i = IndexOf(voice.id);
        if (i < 0) return;
        voices[i].volume = volume;
        voices[i].pitch = pitch;
        voices[i].paused = paused;
    }

    public void Stop(AudioVoice voice)
    {
        var i = IndexOf(voice.id);
        if (i >= 0) voices[i] = default;
    }

    /// <summary>Fills <paramref name="output"/> with the next stretch of the mix.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        for (var v = 0; v < voices.Length; v++)
        {
            ref var voice = ref voices[v];
            if (voice.id == 0 || voice.paused || voice.volume <= 0f && !voice.loop) continue;
            if (!MixVoice(ref voice, output)) voice = default;
        }
        for (var i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    /// <summary>Adds one voice into the mix; false once a one-off voice has played to its end.</summary>
    private bool MixVoice(ref Voice voice, Span<float> output)
    {
        var samples = voice.clip.samples;
        var length = samples.Length;
        if (length == 0) return voice.loop;
        var step = Math.Max(0f, voice.pitch) * voice.clip.sampleRate / (double)outputRate;
        var gain = voice.volume / AudioClip.FullScale;
        var position = voice.position;
        for (var i = 0; i < output.Length; i++)
        {
            if (position >= length)
            {
                if (!voice.loop) return false;
                position %= length;
            }
            var index = (int)position;
            var next = index + 1 < length ? samples[index + 1] : voice.loop ? samples[0] : 0;
            var t = (float)(position - index);
            output[i] += (samples[index] + (next - samples[index]) * t) * gain;
            position += step;
        }
        voice.position = position;
        return true;
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < voices.Length; i++)
            if (voices[i].id == id) return i;
        return -1;
    }
}
