using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Content.Showcase;

/// <summary>The showcase's sounds, made from sine waves: an idling motor that loops, and a chime for the buttons.</summary>
internal static class ShowcaseSounds
{
    private const int Rate = 22050;

    /// <summary>A looping idle hum with the firing pulse of a single cylinder; it loops seamlessly at one second.</summary>
    public static AudioClip Motor()
    {
        var samples = new float[Rate];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var pulse = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 12f * t);
            var tone = 0.6f * MathF.Sin(2f * MathF.PI * 55f * t) + 0.3f * MathF.Sin(2f * MathF.PI * 110f * t) + 0.1f * MathF.Sin(2f * MathF.PI * 165f * t);
            samples[i] = 0.5f * pulse * tone;
        }
        return new AudioClip("Motor idle", Rate, samples);
    }

    /// <summary>Two bright notes, a fifth apart, fading quickly.</summary>
    public static AudioClip Chime()
    {
        var samples = new float[Rate * 2 / 5];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var fade = MathF.Exp(-t * 9f);
            samples[i] = 0.4f * fade * (MathF.Sin(2f * MathF.PI * 880f * t) + 0.6f * MathF.Sin(2f * MathF.PI * 1320f * t));
        }
        return new AudioClip("Chime", Rate, samples);
    }

    /// <summary>The motor running quietly in the background, and a source for the chimes.</summary>
    public static AudioSource Build()
    {
        var motor = new GameObject("Motor sound").AddComponent<AudioSource>();
        motor.clip = Motor();
        motor.loop = true;
        motor.volume = 0.25f;
        var chimes = new GameObject("Chimes").AddComponent<AudioSource>();
        chimes.playOnAwake = false;
        return chimes;
    }
}
