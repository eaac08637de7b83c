using System.Globalization;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Gameplay;

/// <summary>
/// The level clock's "mm:ss" texts, sixty to a minute and kept for the process. The first minutes
/// are made while a level is set up, so a frame of riding builds no text; later ones on first use.
/// </summary>
internal static class ClockTexts
{
    /// <summary>Minutes made during set-up: more than a ride of any level takes.</summary>
    public const int MinutesMadeAhead = 10;

    private const int MinutesKept = 100;

    [NotReset("clock texts are the same in every run of the process")]
    private static readonly string[]?[] minuteTexts = new string[MinutesKept][];

    public static void MakeAhead()
    {
        for (var m = 0; m < MinutesMadeAhead; m++) minuteTexts[m] ??= MinuteTexts(m);
    }

    public static string Of(int minutes, int seconds) =>
        minutes < MinutesKept ? (minuteTexts[minutes] ??= MinuteTexts(minutes))[seconds] : Format(minutes, seconds);

    private static string[] MinuteTexts(int minutes)
    {
        var texts = new string[60];
        for (var s = 0; s < texts.Length; s++) texts[s] = Format(minutes, s);
        return texts;
    }

    private static string Format(int minutes, int seconds) => string.Create(CultureInfo.InvariantCulture, $"{minutes:00}:{seconds:00}");
}
