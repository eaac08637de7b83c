/*
 * Checks what PreferenceStore.Open makes of content it cannot fully use: broken files, folders and
 * special files in the way, entries with bad names or values, and leftovers of unfinished saves. A
 * typical test puts the content at prefsPath, opens the store with a ManualClock and compares
 * values, folder entries and logged warnings. The clock matters because the name of the set-aside
 * copy carries its time down to the second. TempFolder empties the log when it is made, so it must
 * come before Open for the warning counts to hold.
 */
using System.Text;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Storage;
using Nitroflip.Tests.Shared;

namespace Nitroflip.Engine.Tests.Storage;

public class DamagedPreferencesTests
{
    /// <summary>
    /// A readable document that some damaged cases cut or extend, so that only the damage can be
    /// the cause of a refusal.
    /// </summary>
    private const string Valid = """{"version":1,"values":{"coins":{"int":120},"TimesScore":{"float":42}}}""";
    /// <summary>
    /// Ends in ManualClock's starting time in UTC, so it holds only for stores opened with a clock
    /// whose utcNow has not been changed.
    /// </summary>
    private const string AsideName = "prefs.json.damaged-20261222T230000Z";

    public static TheoryData<string, byte[]> DamagedContents()
    {
        var garbage = new byte[512];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(garbage);
        var data = new TheoryData<string, byte[]>();
        void Add(string label, string text) => data.Add(label, Encoding.UTF8.GetBytes(text));
        Add("empty", "");
        Add("not JSON", "coins=120");
        // Valid has 70 characters, so the first 35 end inside the name of the int tag with three
        // braces still open.
        Add("cut off half way", Valid[..(Valid.Length / 2)]);
        Add("two documents", Valid + " {}");
        Add("top level array", "[1,2]");
        Add("top level null", "null");
        // The JSON parses in this and the next cases; the file is refused because version is not
        // the number 1 or values is not an object. A readable coins entry does not save it.
        Add("no version", """{"values":{"coins":{"int":120}}}""");
        Add("version as text", """{"version":"1","values":{"coins":{"int":120}}}""");
        Add("unknown version", """{"version":2,"values":{"coins":{"int":120}}}""");
        Add("no values", """{"version":1}""");
        Add("values as a list", """{"version":1,"values":[{"coins":120}]}""");
        data.Add("binary garbage", garbage);
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_is_set_aside_with_a_warning_and_the_game_starts_from_defaults(string label, byte[] contents)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.prefsPath, contents);

        var store = PreferenceStore.Open(folder.prefsPath, new ManualClock());

        Assert.False(store.HasKey("coins"), label);
        // Nothing but the aside copy is left: Open clears the path and puts no new file there
        // until a save.
        Assert.Equal(new[] { AsideName }, folder.Entries());
        Assert.Equal(contents, File.ReadAllBytes(folder.Combine(AsideName)));
        var warning = Assert.Single(TempFolder.Warnings());
        Assert.Contains(folder.prefsPath, warning);
        Assert.Contains(AsideName, warning);

        store.SetInt("coins", 5);
        store.Save();
        Assert.Equal(5, PreferenceStore.Open(folder.prefsPath).GetInt("coins", 0));
        // Still one warning, so reopening the freshly saved file added none.
        Assert.Single(TempFolder.Warnings());
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_set_aside_too()
    {
        using var folder = new TempFolder();
        // Tests may run as root, where permissions do not stop a read; a folder in the way always does.
        Directory.CreateDirectory(folder.prefsPath);

        var store = PreferenceStore.Open(folder.prefsPath, new ManualClock());
        store.SetInt("coins", 5);
        store.Save();

        // The folder now bears the aside name, which left the path free for the save to create a
        // regular file there.
        Assert.Equal(new[] { "prefs.json", AsideName }, folder.Entries());
        Assert.Contains("it is a folder", Assert.Single(TempFolder.Warnings()));
        Assert.Equal(5, PreferenceStore.Open(folder.prefsPath).GetInt("coins", 0));
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a link to /dev/zero")]
    public void A_special_file_in_place_of_the_file_is_set_aside_without_waiting_or_reading_it(string kind)
    {
        // Where such files are not supported the test returns early and counts as passed.
        if (!NonRegularFiles.supported) return;
        using var folder = new TempFolder();
        if (kind == "a named pipe") NonRegularFiles.MakeNamedPipe(folder.prefsPath);
        else NonRegularFiles.LinkToEndlessDevice(folder.prefsPath);

        // Opening a named pipe to read can block until a writer comes, and the endless device
        // never reaches an end, so this open runs under a hang guard.
        var store = NonRegularFiles.WithinHangGuard(() => PreferenceStore.Open(folder.prefsPath, new ManualClock()));
        store.SetInt("coins", 5);
        store.Save();

        Assert.Contains("not a regular file", Assert.Single(TempFolder.Warnings()));
        Assert.Equal(new[] { "prefs.json", AsideName }, folder.Entries());
        Assert.Equal(5, PreferenceStore.Open(folder.prefsPath).GetInt("coins", 0));
    }

    public static TheoryData<string, byte[]> EntriesThatAreNotText()
    {
        static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
        var flippedKey = Utf8("""{"version":1,"values":{"control":{"string":"x"},"TimesScore":{"float":42}}}""");
        // The index found is that of the o, so the name becomes c, 0xEF, ntrol. 0xEF opens a
        // three-byte UTF-8 sequence, and the plain letters after it cannot continue one.
        flippedKey[flippedKey.AsSpan().IndexOf("ontrol"u8)] = 0xEF;
        // Each case keeps a good TimesScore beside the bad entry to show that one does not cost
        // the other. The surrogate escapes stay literal in the raw strings, so it is the JSON
        // reader that has to deal with them. Bad bytes are spliced in between encoded pieces, as
        // encoding a string would yield valid UTF-8: 0xC3 needs a continuation byte and 0x28 is
        // none, and 0xFF never occurs in UTF-8.
        return new()
        {
            { "a lone surrogate in a name beside the version", Utf8("""{"\udc00version":1,"version":1,"values":{"TimesScore":{"float":42}}}""") },
            { "a lone surrogate as a name", Utf8("""{"version":1,"values":{"\ud800":{"int":1},"TimesScore":{"float":42}}}""") },
            { "a flipped byte in a name", flippedKey },
            { "a lone surrogate in a text", Utf8("""{"version":1,"values":{"control":{"string":"\udc00"},"TimesScore":{"float":42}}}""") },
            { "a text that is not UTF-8", [.. Utf8("""{"version":1,"values":{"control":{"string":"a"""), 0xC3, 0x28, .. Utf8("""b"},"TimesScore":{"float":42}}}""")] },
            { "a float tag that is not UTF-8", [.. Utf8("{\"version\":1,\"values\":{\"control\":{\"float\":\""), 0xFF, .. Utf8("\"},\"TimesScore\":{\"float\":42}}}")] },
        };
    }

    [Theory]
    [MemberData(nameof(EntriesThatAreNotText))]
    public void Entries_whose_name_or_text_is_not_valid_text_are_left_out_and_the_rest_kept(string label, byte[] contents)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.prefsPath, contents);

        var store = PreferenceStore.Open(folder.prefsPath, new ManualClock());

        Assert.Equal(42f, store.GetFloat("TimesScore", 0f));
        Assert.False(store.HasKey("control"), label);
        Assert.Contains("cannot be read", Assert.Single(TempFolder.Warnings()));
        // The copy keeps the bytes exactly, bad ones included, so an entry left out of the store
        // can still be recovered by hand.
        Assert.Equal(contents, File.ReadAllBytes(folder.Combine(AsideName)));
        store.Save();
        Assert.Equal(42f, PreferenceStore.Open(folder.prefsPath).GetFloat("TimesScore", 0f));
    }

    [Fact]
    public void Two_damaged_files_in_one_second_keep_distinct_names()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        for (var i = 0; i < 3; i++)
        {
            File.WriteAllText(folder.prefsPath, "damaged " + i);
            // The clock stands still, so all three opens want the same aside name. Each one moves
            // the file away, which clears the path for the next round.
            PreferenceStore.Open(folder.prefsPath, clock);
        }

        Assert.Equal(new[] { AsideName, AsideName + "-2", AsideName + "-3" }, folder.Entries());
        // The newest file has the highest number: the one written with i = 2 went to -3, and the
        // earlier copies were not overwritten.
        Assert.Equal("damaged 2", File.ReadAllText(folder.Combine(AsideName + "-3")));
    }

    [Fact]
    public void Entries_that_make_no_sense_are_left_out_and_the_rest_kept_with_a_copy_of_the_file()
    {
        using var folder = new TempFolder();
        // Three entries are good and nine are bad. 1.5 is no whole number, 3000000000 is above the
        // int limit of 2147483647, and 1e39 is beyond the float limit of about 3.4e38. The others
        // lack exactly one known type tag with a value of that type. NaN is quoted because JSON
        // has no number for it, and must still read as a float.
        const string contents = """
            {"version":1,"values":{
              "coins":{"int":120}, "TimesScore":{"float":"NaN"}, "control":{"string":"true"},
              "fraction":{"int":1.5}, "quoted":{"int":"3"}, "bare":5, "both":{"int":1,"float":2},
              "empty":{}, "bool":{"bool":true}, "huge":{"float":1e39}, "wide":{"int":3000000000},
              "nullText":{"string":null}
            }}
            """;
        File.WriteAllText(folder.prefsPath, contents);

        var store = PreferenceStore.Open(folder.prefsPath, new ManualClock());

        Assert.Equal(120, store.GetInt("coins", 0));
        Assert.True(float.IsNaN(store.GetFloat("TimesScore", 0f)));
        Assert.Equal("true", store.GetString("control", ""));
        var warning = Assert.Single(TempFolder.Warnings());
        foreach (var bad in new[] { "fraction", "quoted", "bare", "both", "empty", "bool", "huge", "wide", "nullText" })
        {
            Assert.False(store.HasKey(bad), bad);
            Assert.Contains('"' + bad + '"', warning);
        }
        // Unlike a wholly damaged file, a partly readable one leaves prefs.json in place beside
        // the copy, even before a save.
        Assert.Equal(new[] { "prefs.json", AsideName }, folder.Entries());
        Assert.Equal(contents, File.ReadAllText(folder.Combine(AsideName)));

        // The file is rewritten with what could be read, so the next launch starts clean.
        store.Save();
        // Drops the first open's warning, so the empty check below speaks for the reopen alone.
        Log.Lines.Clear();
        var reopened = PreferenceStore.Open(folder.prefsPath);
        Assert.Equal(120, reopened.GetInt("coins", 0));
        Assert.False(reopened.HasKey("fraction"));
        Assert.Empty(TempFolder.Warnings());
    }

    [Fact]
    public void A_hand_edited_file_with_a_byte_order_mark_comments_and_trailing_commas_reads()
    {
        using var folder = new TempFolder();
        // The encoding passed at the end makes WriteAllText put a byte order mark first. Strict
        // JSON allows neither comments nor trailing commas, so the reader has to be lenient about
        // them.
        File.WriteAllText(folder.prefsPath, """
            {
              // raised by hand
              "version": 1,
              "values": { "coins": { "int": 9000 }, },
            }
            """, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(9000, PreferenceStore.Open(folder.prefsPath).GetInt("coins", 0));
        Assert.Empty(TempFolder.Warnings());
    }

    [Fact]
    public void Unfinished_saves_are_ignored_and_removed_at_open()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.prefsPath, Valid);
        // Both prefs.json leftovers go at open, even the second, which is complete: its 999 must
        // not replace the 120 of the real file. The third belongs to another file, so the cleanup
        // has to match the whole prefs name and not just the .tmp- part.
        File.WriteAllText(folder.Combine("prefs.json.tmp-4242-1"), """{"version":1,"values":{"coins":{"in""");
        File.WriteAllText(folder.Combine("prefs.json.tmp-4242-2"), """{"version":1,"values":{"coins":{"int":999}}}""");
        File.WriteAllText(folder.Combine("analytics.jsonl.tmp-1"), "not ours");

        var store = PreferenceStore.Open(folder.prefsPath);

        Assert.Equal(120, store.GetInt("coins", 0));
        Assert.Equal(new[] { "analytics.jsonl.tmp-1", "prefs.json" }, folder.Entries());
        Assert.Empty(TempFolder.Warnings());
    }
}
