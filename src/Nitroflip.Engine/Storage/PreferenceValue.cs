namespace Nitroflip.Engine.Storage;

/// <summary>One stored value with the type it was written with; a struct so a Set does not box.</summary>
internal readonly struct PreferenceValue
{
    public enum Kind : byte { Int, Float, String }

    public readonly Kind kind;
    public readonly int intValue;
    public readonly float floatValue;
    public readonly string? stringValue;

    private PreferenceValue(Kind kind, int intValue, float floatValue, string? stringValue)
    {
        this.kind = kind;
        this.intValue = intValue;
        this.floatValue = floatValue;
        this.stringValue = stringValue;
    }

    public static PreferenceValue Of(int value) => new(Kind.Int, value, 0f, null);
    public static PreferenceValue Of(float value) => new(Kind.Float, 0, value, null);
    public static PreferenceValue Of(string value) => new(Kind.String, 0, 0f, value);

    /// <summary>Same type and same value; floats compare by bits so NaN and -0 count as written.</summary>
    public bool SameAs(in PreferenceValue other) => kind == other.kind && kind switch
    {
        Kind.Int => intValue == other.intValue,
        Kind.Float => BitConverter.SingleToInt32Bits(floatValue) == BitConverter.SingleToInt32Bits(other.floatValue),
        _ => string.Equals(stringValue, other.stringValue, StringComparison.Ordinal),
    };
}
