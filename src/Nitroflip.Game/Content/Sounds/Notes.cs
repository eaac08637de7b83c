/*
 * Converts a note name to a MIDI number and that number to a frequency, each octave doubling the
 * result.
 */
namespace Nitroflip.Game.Content.Sounds;

/// <summary>Note names ("C5", "F#4", "Bb3") and MIDI numbers to frequencies, equal-tempered at A4 = 440 Hz.</summary>
internal static class Notes
{
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Hz(string name) => Hz(Midi(name));

    public static int Midi(string name)
    {
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"\"{name}\" is not a note name"),
        };
        var i = 1;
        // Only a lower-case 'b' here means flat.
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        // "A4" gives 12 * 5 + 9 = 69, the 440 Hz reference.
        return 12 * (int.Parse(name.AsSpan(i)) + 1) + semitone;
    }
}
