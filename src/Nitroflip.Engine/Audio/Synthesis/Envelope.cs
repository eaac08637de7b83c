namespace Nitroflip.Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain level and release of a note, in seconds (sustain is a level from 0 to 1).
/// A note held for h seconds sounds for h + release.
/// </summary>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    /// <summary>A struck or plucked sound: instant start, dying away over <paramref name="seconds"/>.</summary>
    public static Envelope Pluck(float seconds) => new(0.002f, seconds, 0f, 0.01f);

    /// <summary>An organ-like note: quick in, held, quick out.</summary>
    public static Envelope Held(float fade = 0.01f) => new(fade, 0f, 1f, fade);

    /// <summary>Level at <paramref name="t"/> seconds into a note held for <paramref name="hold"/> seconds.</summary>
    public float Level(float t, float hold)
    {
        if (t < 0f) return 0f;
        if (t < hold) return Sustained(t);
        if (release <= 0f) return 0f;
        var fall = 1f - (t - hold) / release;
        return fall <= 0f ? 0f : Sustained(hold) * fall;
    }

    private float Sustained(float t)
    {
        if (t < attack) return t / attack;
        var intoDecay = t - attack;
        if (intoDecay < decay) return 1f + (sustain - 1f) * (intoDecay / decay);
        return sustain;
    }
}
