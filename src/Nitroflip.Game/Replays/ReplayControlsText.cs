using System.Text;
using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Replays;

/// <summary>
/// The controls of a frame as letters, one per bit, so a replay file can be read by eye: keys in
/// capitals (G gas, B brake, L lean back, F lean forward, J jump, R restart, C checkpoint), the
/// on-screen flags in small letters (g, b, l, f, j, n nitro), v a video revive; "-" for none.
/// </summary>
internal static class ReplayControlsText
{
    private const string Letters = "GBLFJRCgblfjnv";

    public static void Append(StringBuilder text, RideControls controls)
    {
        if (controls == RideControls.None)
        {
            text.Append('-');
            return;
        }
        for (var bit = 0; bit < Letters.Length; bit++)
            if (((int)controls & (1 << bit)) != 0) text.Append(Letters[bit]);
    }

    /// <summary>The controls spelled by <paramref name="word"/>, or null when a letter is unknown or repeated.</summary>
    public static RideControls? Parse(ReadOnlySpan<char> word)
    {
        if (word is "-") return RideControls.None;
        var controls = 0;
        foreach (var letter in word)
        {
            var bit = Letters.IndexOf(letter);
            if (bit < 0 || (controls & (1 << bit)) != 0) return null;
            controls |= 1 << bit;
        }
        return controls == 0 ? null : (RideControls)controls;
    }
}
