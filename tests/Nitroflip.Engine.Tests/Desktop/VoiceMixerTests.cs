/*
 * Checks the samples VoiceMixer produces for looping, ending, pitched, paused and overloud voices.
 * Each test starts voices on a mixer with a very low output rate, pulls a few frames through Mix
 * and compares them with values worked out by hand. A mixer keeps its playing positions between
 * calls, so the order of the calls matters.
 */
using Nitroflip.Desktop.Audio;
using Nitroflip.Engine.Audio;

namespace Nitroflip.Engine.Tests.Desktop;

public class VoiceMixerTests
{
    /// <summary>
    /// Its rate of 8 equals the output rate used in most tests, so at pitch 1 one output frame
    /// reads exactly one sample.
    /// </summary>
    private static readonly AudioClip ramp = new("ramp", 8, [0f, 0.1f, 0.2f, 0.3f]);

    private static float[] Mix(VoiceMixer mixer, int frames)
    {
        var output = new float[frames];
        mixer.Mix(output);
        return output;
    }

    [Fact]
    public void A_looping_voice_wraps_seamlessly_and_a_one_off_voice_ends_in_silence_and_frees_its_slot()
    {
        var mixer = new VoiceMixer(outputRate: 8);
        mixer.Start(new AudioVoice(1), ramp, volume: 1f, pitch: 1f, loop: true);
        Assert.Equal([0f, 0.1f, 0.2f, 0.3f, 0f, 0.1f], Mix(mixer, 6), new FloatClose());

        // Without this stop the loop would keep playing and add itself to the next mix.
        mixer.Stop(new AudioVoice(1));
        mixer.Start(new AudioVoice(2), ramp, volume: 1f, pitch: 1f, loop: false);
        Assert.Equal([0f, 0.1f, 0.2f, 0.3f, 0f, 0f], Mix(mixer, 6), new FloatClose());
        Mix(mixer, 1);
        Assert.Equal(0, mixer.activeVoices);
    }

    [Fact]
    public void Pitch_and_sample_rate_set_the_reading_speed_with_interpolation_between_samples()
    {
        var fast = new VoiceMixer(outputRate: 8);
        fast.Start(new AudioVoice(1), ramp, 1f, pitch: 2f, loop: true);
        // Pitch 2 reads positions 0, 2, 4 and 6, and the last two wrap around the four samples to
        // 0 and 2.
        Assert.Equal([0f, 0.2f, 0f, 0.2f], Mix(fast, 4), new FloatClose());

        var slowDevice = new VoiceMixer(outputRate: 16);
        slowDevice.Start(new AudioVoice(1), ramp, 1f, pitch: 1f, loop: false);
        // A clip rate of 8 on a 16 device advances half a sample per frame. Position 0.5 lies
        // midway between 0 and 0.1, which gives 0.05.
        Assert.Equal([0f, 0.05f, 0.1f, 0.15f], Mix(slowDevice, 4), new FloatClose());
    }

    [Fact]
    public void Volume_pause_and_the_limiter_shape_the_mix()
    {
        var loud = new AudioClip("loud", 8, [0.8f, 0.8f]);
        var mixer = new VoiceMixer(outputRate: 8);
        mixer.Start(new AudioVoice(1), loud, 1f, 1f, loop: true);
        mixer.Start(new AudioVoice(2), loud, 1f, 1f, loop: true);
        // The two voices add up to 1.6, which must be held at 1.
        Assert.Equal([1f, 1f], Mix(mixer, 2), new FloatClose());

        mixer.Change(new AudioVoice(1), volume: 0.5f, pitch: 1f, paused: false);
        mixer.Change(new AudioVoice(2), volume: 1f, pitch: 1f, paused: true);
        // Voice 1 gives 0.8 * 0.5 = 0.4, and the paused voice 2 adds nothing.
        Assert.Equal([0.4f, 0.4f], Mix(mixer, 2), new FloatClose());
    }

    private sealed class FloatClose : IEqualityComparer<float>
    {
        // Clips hold 16-bit samples: equal to within one step of them.
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= 1f / AudioClip.FullScale;
        /// <summary>
        /// Equality with a tolerance can't be turned into matching hashes, so one constant keeps
        /// the rule that equal values share a hash.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
