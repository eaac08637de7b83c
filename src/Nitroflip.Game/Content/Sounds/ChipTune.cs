using Nitroflip.Engine.Audio.Synthesis;

namespace Nitroflip.Game.Content.Sounds;

/// <summary>
/// A small chip-style arranger: one chord per bar (bass, arpeggio), a written melody on an
/// eighth-note grid, and a drum pattern, rendered as a seamless loop.
/// </summary>
internal sealed class ChipTune(int sampleRate, float bpm, string[] chords, string[] melodyBars)
{
    private float beat => 60f / bpm;
    private float eighth => beat / 2f;
    private float bar => beat * 4f;

    /// <summary>Which eighths of a bar carry a kick, a snare and a hi-hat ('x' = hit).</summary>
    public string kicks { get; init; } = "x...x...";
    public string snares { get; init; } = "..x...x.";
    public string hats { get; init; } = "xxxxxxxx";

    /// <summary>Bass pattern over eighths: 'r' root, 'f' fifth, 'o' octave, '.' rest.</summary>
    public string bassLine { get; init; } = "r.r.f.r.";

    public SynthBuffer Render()
    {
        var loopSeconds = bar * chords.Length;
        var buffer = new SynthBuffer(sampleRate, loopSeconds + 1.5f);
        for (var b = 0; b < chords.Length; b++)
        {
            var start = b * bar;
            var triad = Triad(chords[b]);
            Bass(buffer, start, triad[0]);
            Arpeggio(buffer, start, triad);
            Drums(buffer, start, (uint)b);
            Melody(buffer, start, melodyBars[b % melodyBars.Length]);
        }
        return buffer.FoldTail(loopSeconds).Normalize(0.7f);
    }

    /// <summary>"Am" → A, C, E (A in the bass octave); "C" → C, E, G.</summary>
    private static int[] Triad(string chord)
    {
        var minor = chord.EndsWith('m');
        var root = Notes.Midi((minor ? chord[..^1] : chord) + "3");
        return [root, root + (minor ? 3 : 4), root + 7];
    }

    private void Bass(SynthBuffer buffer, float start, int root)
    {
        for (var i = 0; i < bassLine.Length; i++)
        {
            var note = bassLine[i] switch { 'r' => root - 12, 'f' => root - 5, 'o' => root, _ => 0 };
            if (note == 0) continue;
            buffer.Tone(start + i * eighth, eighth * 0.8f, Waveform.Triangle, Notes.Hz(note), new Envelope(0.004f, 0.1f, 0.7f, 0.04f), 0.5f);
        }
    }

    private void Arpeggio(SynthBuffer buffer, float start, int[] triad)
    {
        var sixteenth = eighth / 2f;
        for (var i = 0; i < 16; i++)
        {
            var note = triad[i % 3] + 24;
            buffer.Tone(start + i * sixteenth, sixteenth * 0.5f, Waveform.Square, Notes.Hz(note), Envelope.Pluck(0.09f), 0.07f, duty: 0.25f);
        }
    }

    private void Drums(SynthBuffer buffer, float start, uint seed)
    {
        for (var i = 0; i < 8; i++)
        {
            var at = start + i * eighth;
            var id = seed * 16 + (uint)i + 1;
            if (kicks[i] == 'x')
                buffer.Tone(at, 0.01f, Waveform.Sine, 150f, Envelope.Pluck(0.16f), 0.8f, endHz: 45f);
            if (snares[i] == 'x')
                buffer.Noise(at, 0.01f, Envelope.Pluck(0.12f), id, 0.3f, lowPassHz: 6000f, highPassHz: 900f)
                      .Tone(at, 0.01f, Waveform.Triangle, 190f, Envelope.Pluck(0.06f), 0.25f, endHz: 140f);
            if (hats[i] == 'x')
                buffer.Noise(at, 0.005f, Envelope.Pluck(i % 2 == 0 ? 0.045f : 0.025f), id + 7919, 0.09f, highPassHz: 6000f);
        }
    }

    /// <summary>A bar written as "E5:2 G5:2 C6:3 B5:1" (note:eighths, "-" for a rest).</summary>
    private void Melody(SynthBuffer buffer, float start, string written)
    {
        var at = start;
        foreach (var token in written.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            var length = int.Parse(token.AsSpan(colon + 1)) * eighth;
            var note = token[..colon];
            if (note != "-")
            {
                var hz = Notes.Hz(note);
                buffer.Tone(at, length * 0.85f, Waveform.Square, hz, new Envelope(0.005f, 0.08f, 0.6f, 0.05f), 0.16f,
                    vibratoHz: 5.5f, vibratoDepth: length > beat ? 0.006f : 0f);
                // A quiet echo an eighth later gives the lead some room.
                buffer.Tone(at + eighth * 1.5f, length * 0.6f, Waveform.Square, hz, new Envelope(0.005f, 0.08f, 0.5f, 0.05f), 0.05f, duty: 0.25f);
            }
            at += length;
        }
    }
}
