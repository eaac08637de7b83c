using System.Globalization;

namespace Nitroflip.Game.Platform;

/// <summary>How often an ad request fills: always, never, or with a probability from 0 to 1.</summary>
public readonly record struct AdFill
{
    private AdFill(double probability) => this.probability = probability;

    public double probability { get; }

    public static AdFill Always => new(1d);
    public static AdFill Never => new(0d);

    /// <exception cref="ArgumentOutOfRangeException">The probability is not within 0 to 1.</exception>
    public static AdFill FromProbability(double probability) =>
        probability is >= 0d and <= 1d ? new AdFill(probability) : throw new ArgumentOutOfRangeException(nameof(probability), probability, "An ad fill is a probability from 0 to 1");

    /// <summary>Reads "always", "never" or a probability such as "0.3"; false with a message for anything else.</summary>
    public static bool TryParse(string text, out AdFill fill, out string error)
    {
        error = "";
        fill = Always;
        switch (text)
        {
            case "always":
                return true;
            case "never":
                fill = Never;
                return true;
        }
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) && p is >= 0d and <= 1d)
        {
            fill = new AdFill(p);
            return true;
        }
        error = $"ad fill must be always, never or a probability from 0 to 1, got \"{text}\"";
        return false;
    }

    /// <summary>One request's luck: true with this fill's probability.</summary>
    public bool Fills(Random random) => probability >= 1d || (probability > 0d && random.NextDouble() < probability);

    public override string ToString() => probability switch
    {
        >= 1d => "always",
        <= 0d => "never",
        _ => probability.ToString(CultureInfo.InvariantCulture),
    };
}
