/*
 * Builds the short interface cues, each method filling a new buffer with tones or noise and
 * normalising it last, after any filtering has changed the level. The two chimes share Bells and
 * differ in their notes, strike times and buffer length. Pitches written as names are turned into
 * frequencies by Notes.
 */
using Nitroflip.Engine.Audio.Synthesis;

namespace Nitroflip.Game.Content.Sounds;

/// <summary>Short cues of the menus and the level opening.</summary>
internal static class InterfaceSounds
{
    public static SynthBuffer ButtonClick(int sampleRate) => new SynthBuffer(sampleRate, 0.06f)
        .Tone(0f, 0.002f, Waveform.Square, 1900f, Envelope.Pluck(0.03f), 0.6f, endHz: 1100f, duty: 0.25f)
        .Noise(0f, 0.001f, Envelope.Pluck(0.008f), 5, 0.4f, highPassHz: 3000f)
        .LowPass(7000f).Normalize(0.6f);

    /// <summary>
    /// The sine sits an octave above the square wave, 1760 Hz over 880 Hz, and adds brightness at a
    /// lower gain.
    /// </summary>
    public static SynthBuffer CountdownBeep(int sampleRate) => new SynthBuffer(sampleRate, 0.25f)
        .Tone(0f, 0.16f, Waveform.Square, Notes.Hz("A5"), new Envelope(0.003f, 0.05f, 0.7f, 0.06f), 0.5f)
        .Tone(0f, 0.16f, Waveform.Sine, Notes.Hz("A6"), new Envelope(0.003f, 0.05f, 0.5f, 0.06f), 0.2f)
        .LowPass(5000f).Normalize(0.75f);

    /// <summary>A rising fanfare as the level's cover lifts.</summary>
    public static SynthBuffer StartupSting(int sampleRate)
    {
        var buffer = new SynthBuffer(sampleRate, 1.1f);
        string[] run = ["C5", "E5", "G5", "C6"];
        for (var i = 0; i < run.Length; i++)
        {
            // Only the final note is held, with a longer release and vibrato. It starts at 0.3 s,
            // holds 0.45 s and releases over 0.3 s, ending near 1.05 s, so lengthening it means
            // lengthening the 1.1 s buffer too.
            var last = i == run.Length - 1;
            var hz = Notes.Hz(run[i]);
            var hold = last ? 0.45f : 0.08f;
            buffer.Tone(i * 0.1f, hold, Waveform.Square, hz, new Envelope(0.004f, 0.1f, 0.6f, last ? 0.3f : 0.05f), 0.35f,
                    duty: 0.25f, vibratoHz: last ? 6f : 0f, vibratoDepth: last ? 0.008f : 0f)
                  .Tone(i * 0.1f, hold, Waveform.Triangle, hz / 2f, new Envelope(0.004f, 0.1f, 0.8f, last ? 0.3f : 0.05f), 0.4f);
        }
        return buffer.Normalize(0.8f);
    }

    /// <summary>The "go" blast when the countdown ends: a bright major stab with a rising swoosh.</summary>
    public static SynthBuffer BajaGo(int sampleRate)
    {
        var buffer = new SynthBuffer(sampleRate, 0.9f)
            .Noise(0f, 0.25f, new Envelope(0.15f, 0.1f, 0.3f, 0.2f), 17, 0.25f, lowPassHz: 800f, lowPassEndHz: 6000f);
        // Every note starts 6% below its pitch and glides up to it, A5 from about 827 Hz to 880
        // Hz.
        foreach (var note in (string[])["A5", "C#6", "E6", "A4"])
            buffer.Tone(0.02f, 0.35f, Waveform.Square, Notes.Hz(note) * 0.94f, new Envelope(0.005f, 0.15f, 0.6f, 0.3f), 0.25f,
                endHz: Notes.Hz(note), duty: 0.4f, vibratoHz: 7f, vibratoDepth: 0.006f);
        return buffer.LowPass(7000f).Normalize(0.85f);
    }

    /// <summary>Two bell-like notes with bright partials.</summary>
    public static SynthBuffer StarChime(int sampleRate) =>
        Bells(new SynthBuffer(sampleRate, 0.8f), ("E6", 0f), ("B6", 0.07f)).Normalize(0.9f);

    /// <summary>A ding-dong, lower and longer than the star.</summary>
    public static SynthBuffer CheckpointChime(int sampleRate) =>
        Bells(new SynthBuffer(sampleRate, 1.1f), ("G5", 0f), ("C6", 0.18f), ("E6", 0.36f)).Normalize(0.9f);

    /// <summary>
    /// Adds the strikes to the caller's buffer and returns that same buffer for chaining. Times are
    /// in seconds from its start, so the buffer must also leave room for the last strike to ring
    /// out.
    /// </summary>
    private static SynthBuffer Bells(SynthBuffer buffer, params (string note, float at)[] strikes)
    {
        foreach (var (note, at) in strikes)
        {
            var hz = Notes.Hz(note);
            // The 2.76 ratio is not a whole multiple of the note, which gives the metallic colour.
            // Both upper partials decay faster than the fundamental, so the strike begins bright
            // and mellows.
            buffer.Tone(at, 0.002f, Waveform.Sine, hz, Envelope.Pluck(0.45f), 0.6f)
                  .Tone(at, 0.002f, Waveform.Sine, hz * 2.76f, Envelope.Pluck(0.15f), 0.2f)
                  .Tone(at, 0.002f, Waveform.Triangle, hz * 2f, Envelope.Pluck(0.25f), 0.15f);
        }
        return buffer;
    }
}
