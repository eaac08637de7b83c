using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Files;

namespace Nitroflip.Game.Replays;

// best-times.json: { "version": 1, "best": { "chapter1-level01 bike0": 23.46, ... } }, seconds as
// the shortest float that reads back the same. Written whole through a temporary file; a file
// that cannot be read is set aside as best-times.json.damaged-<time> and the game starts without.

/// <summary>The best-times file on disk and its entries in memory.</summary>
internal sealed class BestTimesFile
{
    public const int Version = 1;

    private readonly SortedDictionary<string, float> best = new(StringComparer.Ordinal);

    private BestTimesFile(string path) => this.path = path;

    public string path { get; }

    public static BestTimesFile Open(string path)
    {
        var opened = new BestTimesFile(path);
        StateFile.RemoveUnfinishedSaves(path);
        var read = BoundedFile.ReadBytes(path, BoundedFile.StateFileLimit);
        if (read.outcome == FileReadOutcome.Missing) return opened;
        var problem = read.ok ? opened.Parse(read.bytes.Span) : read.reason;
        if (problem is not null)
        {
            opened.best.Clear();
            SetAside(path, problem);
        }
        return opened;
    }

    public float? Get(string key) => best.TryGetValue(key, out var seconds) ? seconds : null;

    public void Set(string key, float seconds)
    {
        best[key] = seconds;
        try
        {
            StateFile.Replace(path, Indented());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot save the best times to {path} ({e.Message}); they are kept until the game closes and saved with the next best.");
        }
    }

    /// <summary>
    /// The file's text as indented UTF-8, written straight to a JSON writer: through the serializer
    /// or JSON nodes, the first best time of a process set up their type metadata and generic code
    /// on the finish line's frame (15 ms).
    /// </summary>
    private byte[] Indented()
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("best");
            foreach (var (name, value) in best) writer.WriteNumber(name, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Fills the entries from <paramref name="bytes"/>; the reason it cannot, or null.</summary>
    private string? Parse(ReadOnlySpan<byte> bytes)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (JsonException e)
        {
            return "it is not JSON: " + e.Message;
        }
        try
        {
            return ReadEntries(root);
        }
        // The parser lets names through that only fail once read as text (bad UTF-8, a lone surrogate) or
        // that repeat; such a file is damaged like any other.
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            return "it holds a name that cannot be read: " + e.Message;
        }
    }

    private string? ReadEntries(JsonNode? root)
    {
        if (root is not JsonObject top || top["version"] is not JsonValue v || !v.TryGetValue<int>(out var version))
            return "it has no version";
        if (version != Version) return $"it is version {version.ToString(CultureInfo.InvariantCulture)}, this game reads {Version}";
        if (top["best"] is not JsonObject entries) return "it has no \"best\" object";
        foreach (var (key, node) in entries)
        {
            // Checked as the float kept: a time past float's range or below its smallest step would be read
            // as infinity or 0, which no finish can beat and which cannot be written back.
            var kept = node is JsonValue value && value.TryGetValue<double>(out var seconds) ? (float)seconds : float.NaN;
            if (!float.IsFinite(kept) || kept <= 0f) return $"the time of {QuotedText.Of(key)} is not a positive number";
            best[key] = kept;
        }
        return null;
    }

    private static void SetAside(string path, string reason)
    {
        try
        {
            var aside = StateFile.SetAside(path, TimeProvider.System);
            Log.Warning($"The best-times file {path} cannot be used ({reason}); it is kept as {aside} and the game starts without best times.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The best-times file {path} cannot be used ({reason}) nor set aside ({e.Message}); the game starts without best times.");
        }
    }
}
