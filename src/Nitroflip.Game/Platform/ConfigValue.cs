using System.Globalization;

namespace Nitroflip.Game.Platform;

/// <summary>One remote value as the service returns it; the caller picks the reading it needs.</summary>
public readonly struct ConfigValue
{
    private readonly string? text;

    public ConfigValue(ConfigValueKind kind, string text)
    {
        this.kind = kind;
        this.text = text;
    }

    public static ConfigValue Of(long value) => new(ConfigValueKind.Integer, value.ToString(CultureInfo.InvariantCulture));

    public ConfigValueKind kind { get; }

    public string StringValue => text ?? "";

    /// <summary>The value as a whole number; 0 when it is not a number.</summary>
    public long LongValue
    {
        get
        {
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole)) return whole;
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && double.IsFinite(real)
                ? (long)Math.Clamp(real, long.MinValue, long.MaxValue)
                : 0L;
        }
    }

    /// <summary>The value as a number; 0 when it is not a number.</summary>
    public double DoubleValue =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) ? real : 0d;

    public bool BooleanValue => text is "true" or "1";

    public override string ToString() => StringValue;
}
