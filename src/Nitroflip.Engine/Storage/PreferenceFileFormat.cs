using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Nitroflip.Engine.Storage;

/// <summary>
/// Turns the values into the preferences file's JSON and back (the layout is described on
/// <see cref="PreferenceStore"/>).
/// </summary>
internal static class PreferenceFileFormat
{
    public const int version = 1;

    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    // JSON has no numbers for these, so they are written as strings under "float".
    private const string NaNText = "NaN";
    private const string InfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    // Non-ASCII text stays readable in the file; quotes and control characters are still escaped.
    private static readonly JsonWriterOptions writerOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // A person may have edited the file by hand; a comment or a trailing comma does not make it damaged.
    private static readonly JsonDocumentOptions readerOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>A writer for <see cref="Write"/> into <paramref name="output"/>, kept by a file that is saved again and again.</summary>
    public static Utf8JsonWriter WriterFor(IBufferWriter<byte> output) => new(output, writerOptions);

    /// <summary>Writes every value, keys in ordinal order so that two saves of the same values are identical.</summary>
    public static void Write(Utf8JsonWriter json, Dictionary<string, PreferenceValue> values, List<string> keyOrder)
    {
        keyOrder.Clear();
        foreach (var key in values.Keys) keyOrder.Add(key);
        keyOrder.Sort(StringComparer.Ordinal);

        json.Reset();
        json.WriteStartObject();
        json.WriteNumber("version", version);
        json.WriteStartObject("values");
        foreach (var key in keyOrder)
        {
            json.WriteStartObject(key);
            WriteValue(json, values[key]);
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
    }

    private static void WriteValue(Utf8JsonWriter json, in PreferenceValue value)
    {
        switch (value.kind)
        {
            case PreferenceValue.Kind.Int:
                json.WriteNumber(IntTag, value.intValue);
                break;
            case PreferenceValue.Kind.Float when float.IsFinite(value.floatValue):
                json.WriteNumber(FloatTag, value.floatValue);
                break;
            case PreferenceValue.Kind.Float:
                json.WriteString(FloatTag, float.IsNaN(value.floatValue) ? NaNText : value.floatValue > 0 ? InfinityText : NegativeInfinityText);
                break;
            default:
                json.WriteString(StringTag, value.stringValue);
                break;
        }
    }

    /// <summary>
    /// Reads <paramref name="bytes"/> into <paramref name="into"/>. Returns why the file as a whole
    /// cannot be used, or null; single entries that make no sense are skipped and named in
    /// <paramref name="ignored"/>.
    /// </summary>
    public static string? Read(ReadOnlyMemory<byte> bytes, Dictionary<string, PreferenceValue> into, List<string> ignored)
    {
        // Editors on some systems start a UTF-8 file with a byte-order mark.
        if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, readerOptions);
        }
        catch (JsonException e)
        {
            return "it is not valid JSON: " + e.Message;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "its top level is not an object";
            // Looked up by hand: a lookup by name throws on a damaged name anywhere beside it.
            JsonElement? versionElement = null, valuesElement = null;
            foreach (var member in root.EnumerateObject())
            {
                if (!TryReadName(member, out var memberName)) ignored.Add(memberName);
                else if (memberName == "version") versionElement = member.Value;
                else if (memberName == "values") valuesElement = member.Value;
            }
            if (versionElement is not { } versionValue) return "it has no \"version\"";
            if (versionValue.ValueKind != JsonValueKind.Number || !versionValue.TryGetInt32(out var fileVersion) || fileVersion != version)
                return $"its \"version\" is {(versionValue.ValueKind == JsonValueKind.Number ? versionValue.GetRawText() : "not a number")}, not {version}";
            if (valuesElement is not { ValueKind: JsonValueKind.Object } valuesObject) return "it has no \"values\" object";

            foreach (var entry in valuesObject.EnumerateObject())
            {
                if (TryReadName(entry, out var name) && TryReadValue(entry.Value, out var value)) into[name] = value;
                else ignored.Add(name);
            }
        }
        return null;
    }

    // The parser lets through names that are not valid UTF-8 or hold a lone surrogate; they only
    // fail when read as text, so such an entry is left out and named as near as it can be shown.
    private static bool TryReadName(JsonProperty entry, out string name)
    {
        try
        {
            name = entry.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = Encoding.UTF8.GetString(JsonMarshal.GetRawUtf8PropertyName(entry));
            return false;
        }
    }

    private static bool TryReadValue(JsonElement entry, out PreferenceValue value)
    {
        try
        {
            return TryReadTaggedValue(entry, out value);
        }
        catch (InvalidOperationException)
        {
            // A text that is not valid UTF-8, like a name above: this entry cannot be read.
            value = default;
            return false;
        }
    }

    /// <summary>An entry is an object with exactly one member naming its type: {"int": 3}, {"float": 0.5}, {"string": "x"}.</summary>
    private static bool TryReadTaggedValue(JsonElement entry, out PreferenceValue value)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object) return false;
        using var members = entry.EnumerateObject();
        if (!members.MoveNext()) return false;
        var member = members.Current;
        if (members.MoveNext()) return false;

        var content = member.Value;
        switch (member.Name)
        {
            case IntTag when content.ValueKind == JsonValueKind.Number && content.TryGetInt32(out var i):
                value = PreferenceValue.Of(i);
                return true;
            case FloatTag when content.ValueKind == JsonValueKind.Number && content.TryGetSingle(out var f) && float.IsFinite(f):
                value = PreferenceValue.Of(f);
                return true;
            case FloatTag when content.ValueKind == JsonValueKind.String && TryReadNonFinite(content.GetString(), out var special):
                value = PreferenceValue.Of(special);
                return true;
            case StringTag when content.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(content.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadNonFinite(string? text, out float value)
    {
        value = text switch
        {
            NaNText => float.NaN,
            InfinityText => float.PositiveInfinity,
            NegativeInfinityText => float.NegativeInfinity,
            _ => 0f,
        };
        return value != 0f;
    }
}
