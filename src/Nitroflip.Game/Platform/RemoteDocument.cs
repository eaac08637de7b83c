using System.Globalization;
using System.Text.Json;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Game.Platform;

/// <summary>
/// Reads and writes a remote values document: one JSON object of numbers, texts and true/false.
/// A value whose default is of another kind makes the whole document unusable.
/// </summary>
internal static class RemoteDocument
{
    public const int MaxBytes = 64 * 1024;

    private static readonly JsonDocumentOptions options = new() { MaxDepth = 4 };

    /// <summary>The values of <paramref name="json"/>, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static Dictionary<string, ConfigValue>? Parse(ReadOnlyMemory<byte> json, IReadOnlyDictionary<string, ConfigValue> defaults, out string error)
    {
        if (json.Length > MaxBytes)
        {
            error = $"the document is larger than {MaxBytes / 1024} KiB";
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(WithoutByteOrderMark(json), options);
            return Read(document.RootElement, defaults, out error);
        }
        catch (JsonException e)
        {
            error = "the document is not valid JSON: " + e.Message;
            return null;
        }
        catch (InvalidOperationException)
        {
            // The parser lets such text through; it fails only when a name or text is read.
            error = "the document holds text that is not valid UTF-8 (or a lone surrogate escape)";
            return null;
        }
    }

    /// <summary>Editors on some systems start a UTF-8 file with a byte-order mark; it is not part of the JSON.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(ReadOnlyMemory<byte> json) =>
        json.Span.StartsWith("\uFEFF"u8) ? json[3..] : json;

    public static Dictionary<string, ConfigValue>? Read(JsonElement root, IReadOnlyDictionary<string, ConfigValue> defaults, out string error)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            error = "the document is not a JSON object of values";
            return null;
        }
        var values = new Dictionary<string, ConfigValue>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            var value = ToValue(property.Value);
            if (value.kind == ConfigValueKind.Missing)
            {
                error = $"{QuotedText.Of(property.Name)} is {property.Value.ValueKind}, not a number, text or true/false";
                return null;
            }
            if (defaults.TryGetValue(property.Name, out var fallback) && !Fits(value, fallback.kind))
            {
                error = $"{QuotedText.Of(property.Name)} should be {Describe(fallback.kind)}, not {QuotedText.Of(value.ToString())}";
                return null;
            }
            values[property.Name] = value;
        }
        error = "";
        return values;
    }

    public static void Write(Utf8JsonWriter writer, IReadOnlyDictionary<string, ConfigValue> values)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            switch (value.kind)
            {
                case ConfigValueKind.Integer:
                case ConfigValueKind.Number:
                    writer.WritePropertyName(key);
                    writer.WriteRawValue(value.StringValue);
                    break;
                case ConfigValueKind.Boolean:
                    writer.WriteBoolean(key, value.BooleanValue);
                    break;
                default:
                    writer.WriteString(key, value.StringValue);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    private static ConfigValue ToValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number => new ConfigValue(element.TryGetInt64(out _) ? ConfigValueKind.Integer : ConfigValueKind.Number, element.GetRawText()),
        JsonValueKind.String => new ConfigValue(ConfigValueKind.Text, element.GetString() ?? ""),
        JsonValueKind.True => new ConfigValue(ConfigValueKind.Boolean, "true"),
        JsonValueKind.False => new ConfigValue(ConfigValueKind.Boolean, "false"),
        _ => default,
    };

    // Whole numbers must fit an int: the game narrows them, and a wrapped life count is no life count.
    private static bool Fits(ConfigValue value, ConfigValueKind expected) => expected switch
    {
        ConfigValueKind.Integer => value.kind == ConfigValueKind.Integer
            && long.TryParse(value.StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole)
            && whole is >= int.MinValue and <= int.MaxValue,
        ConfigValueKind.Number => value.kind is ConfigValueKind.Integer or ConfigValueKind.Number,
        _ => value.kind == expected,
    };

    private static string Describe(ConfigValueKind kind) => kind switch
    {
        ConfigValueKind.Integer => "a whole number",
        ConfigValueKind.Number => "a number",
        ConfigValueKind.Boolean => "true or false",
        _ => "a text",
    };
}
