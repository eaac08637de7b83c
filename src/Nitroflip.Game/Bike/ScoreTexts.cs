using System.Globalization;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Bike;

/// <summary>
/// The score text's "SCORE : n". Flips score in steps of fifty, so those texts are made when a
/// bike starts and a flip mid-ride builds none; any other score is formatted when it comes.
/// </summary>
internal static class ScoreTexts
{
    private const int Step = 50;
    private const int StepsMadeAhead = 200;

    [NotReset("score texts are the same in every run of the process")]
    private static string[]? madeAhead;

    public static void MakeAhead()
    {
        if (madeAhead is not null) return;
        var texts = new string[StepsMadeAhead];
        for (var i = 0; i < texts.Length; i++) texts[i] = Format(i * Step);
        madeAhead = texts;
    }

    public static string Of(int score) =>
        madeAhead is { } texts && score >= 0 && score % Step == 0 && score / Step < texts.Length ? texts[score / Step] : Format(score);

    private static string Format(int score) => string.Create(CultureInfo.InvariantCulture, $"SCORE : {score}");
}
