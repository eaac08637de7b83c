/*
 * Checks that a damaged preference file loses nothing that could still be read. Sample saves the
 * progress table through a real PreferenceStore, and EntryText cuts the saved file into one piece
 * of text per key. FuzzRun then calls Check for each damaged variant, which looks at the file on
 * disk, at the entries the damage left whole, and at a save followed by a reopen. Warnings are
 * read from the shared Log.Lines, cleared by FuzzRun before each case and by Check before the
 * reopen.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Files;
using Nitroflip.Engine.Storage;
using Xunit.Abstractions;

namespace Nitroflip.Game.Tests.Fuzz;

/// <summary>
/// Damaged preference files: the game opens, what could be read is kept (and survives the next
/// save), and the file as it was is never destroyed: untouched, or kept whole under a damaged name.
/// </summary>
public sealed partial class PreferencesFuzzTests(ITestOutputHelper output)
{
    /// <summary>
    /// The runtime type of each value picks the setter in Sample and the getter in Value: int,
    /// float, or else string. A value of another type would fail the cast in Sample.
    /// </summary>
    private static readonly (string Key, object Value)[] progress =
    [
        ("coins", 12345), ("levels0", 7), ("levels1", 2), ("star0", 3), ("star1", 2), ("star6", 1), ("chapter2star0", 2),
        ("bike0", 1), ("bike3", 1), ("TotalChaptersUnlocked", 2), ("TimesScore", 42.5f), ("control", "true"), ("rider", "Ünïcødé ☃ rider"),
    ];

    /// <summary>
    /// Damage that only leaves a trailing comma or a comment still counts as a document, so its
    /// whole entries must be read.
    /// </summary>
    private static readonly JsonDocumentOptions sameAsTheStore = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    [Fact]
    public void Damaged_preference_files_never_stop_the_game_nor_lose_what_could_be_read()
    {
        var sample = Sample();
        // Decoded as Latin-1, like the damaged bytes in Check, so entries with non-ASCII text can
        // be compared byte for byte.
        var entries = EntryText().Matches(Encoding.Latin1.GetString(sample)).ToDictionary(m => m.Groups[1].Value, m => m.Value);
        // Stops here if the store's layout no longer fits EntryText, before Check looks up a
        // missing key.
        Assert.Equal(progress.Length, entries.Count);
        FuzzRun.Run("preference files", 1_000_000, sample, BoundedFile.StateFileLimit, (damaged, folder) => Check(damaged, folder, entries), output);
    }

    private static void Check(DamagedFile damaged, string folder, Dictionary<string, string> entries)
    {
        var path = Path.Combine(folder, "prefs.json");
        damaged.WriteTo(path);
        var store = PreferenceStore.Open(path);
        var warned = Log.Lines.Snapshot().Any(l => l.Level == LogLevel.Warning);
        var asides = Directory.EnumerateFileSystemEntries(folder, "prefs.json.damaged-*").ToArray();

        if (damaged.bytes is { } bytes)
        {
            if (!warned) Assert.Equal(bytes, File.ReadAllBytes(path));
            else Assert.Contains(asides, aside => File.ReadAllBytes(aside).AsSpan().SequenceEqual(bytes));
            // An entry the damage left whole, in a file that is still a document of values, is read.
            if (StillADocument(bytes))
            {
                var text = Encoding.Latin1.GetString(bytes);
                // Both the entry and its quoted key must occur exactly once; a second "coins"
                // would leave open which one counts. The quotes also keep "star0" from matching
                // inside "chapter2star0".
                foreach (var (key, value) in progress)
                    if (Count(text, entries[key]) == 1 && Count(text, '"' + key + '"') == 1) AssertHolds(store, key, value);
            }
        }
        else if (damaged.special != SpecialFileKind.DanglingLink)
        {
            // Reached by sparse files too, as they carry no bytes. A dangling link is exempt from
            // both checks.
            Assert.True(warned, "a file that cannot be used is reported");
            Assert.Single(asides);
        }

        // The next save keeps everything that was read, and the one after that reads it without a word.
        var read = progress.Where(p => store.HasKey(p.Key)).ToArray();
        store.SetInt("fuzzProbe", damaged.seed);
        store.Save();
        Log.Lines.Clear();
        var reopened = PreferenceStore.Open(path);
        Assert.Equal(damaged.seed, reopened.GetInt("fuzzProbe", 0));
        // Compared with what the first store read, not with progress, since damage may have turned
        // 12345 into another valid number.
        foreach (var (key, _) in read) AssertHolds(reopened, key, Value(store, key));
        Assert.DoesNotContain(Log.Lines.Snapshot(), l => l.Level == LogLevel.Warning);
    }

    private static byte[] Sample()
    {
        var folder = Directory.CreateTempSubdirectory("nitroflip-fuzz-sample-").FullName;
        try
        {
            var path = Path.Combine(folder, "prefs.json");
            var store = PreferenceStore.Open(path);
            foreach (var (key, value) in progress)
            {
                switch (value)
                {
                    case int i: store.SetInt(key, i); break;
                    case float f: store.SetFloat(key, f); break;
                    default: store.SetString(key, (string)value); break;
                }
            }
            store.Save();
            return File.ReadAllBytes(path);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool StillADocument(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // JsonDocument refuses a byte order mark in a byte array, so its three bytes are dropped
        // before parsing.
        if (span.StartsWith("\uFEFF"u8)) span = span[3..];
        try
        {
            // The depth limit stays at the default of 64, so deeply nested damage makes this false
            // and no entry is demanded.
            using var document = JsonDocument.Parse(span.ToArray(), sameAsTheStore);
            var root = document.RootElement;
            return root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("version", out var version) && version.ValueKind == JsonValueKind.Number && version.TryGetInt32(out var v) && v == 1
                && root.TryGetProperty("values", out var values) && values.ValueKind == JsonValueKind.Object;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// The fallbacks differ from every value in progress, so a missing key shows up as a mismatch.
    /// The key must be in the table, or First throws.
    /// </summary>
    private static object Value(PreferenceStore store, string key) => progress.First(p => p.Key == key).Value switch
    {
        int => store.GetInt(key, int.MinValue),
        float => store.GetFloat(key, float.NaN),
        _ => store.GetString(key, "\0absent"),
    };

    /// <summary>
    /// Equals on boxed values compares the type as well: an int 1 does not equal a float 1.
    /// </summary>
    private static void AssertHolds(PreferenceStore store, string key, object value) => Assert.True(Equals(Value(store, key), value), $"{key} should hold {value}, holds {Value(store, key)}");

    private static int Count(string text, string part) => Regex.Matches(text, Regex.Escape(part)).Count;

    // One entry as the store writes it: "key": { "int": 3 }
    [GeneratedRegex("""
        "([^"]+)": \{\s*"(?:int|float|string)": [^{}]*\}
        """)]
    private static partial Regex EntryText();
}
