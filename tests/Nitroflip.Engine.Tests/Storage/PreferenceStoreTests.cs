/*
 * Checks how the store keeps values and what its file looks like: exact round trips, tagged JSON,
 * defaults for missing or mistyped keys, and replacement by another type. The file tests write
 * with one store, call Save and open the path again, so the second reader knows only what reached
 * the disk. The replacement test needs no file and works in memory.
 */
using System.Text.Json;
using Nitroflip.Engine.Storage;

namespace Nitroflip.Engine.Tests.Storage;

public class PreferenceStoreTests
{
    /// <summary>
    /// Values that a careless text conversion would change: 0.1 and 1/3 need enough digits to come
    /// back exactly, -0 can lose its sign, and NaN and the infinities have no JSON number.
    /// </summary>
    private static readonly float[] awkwardFloats =
        { 42f, 0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity };

    /// <summary>
    /// Covers characters JSON must escape, text beyond ASCII with a surrogate pair, and a text that
    /// itself looks like a tagged entry.
    /// </summary>
    private static readonly string[] awkwardStrings =
        { "", "true", "quote \" back\\slash", "line\nbreak\ttab\u0001", "héllo ✓ 😀", "{\"int\":1}" };

    [Fact]
    public void Every_type_comes_back_exactly_from_the_file()
    {
        using var folder = new TempFolder();
        using (var store = PreferenceStore.Open(folder.prefsPath))
        {
            store.SetInt("coins", 120);
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetInt("levels" + 0, 7);
            for (var i = 0; i < awkwardFloats.Length; i++) store.SetFloat("f" + i, awkwardFloats[i]);
            for (var i = 0; i < awkwardStrings.Length; i++) store.SetString("s" + i, awkwardStrings[i]);
            store.Save();
        }

        var reopened = PreferenceStore.Open(folder.prefsPath);
        Assert.Equal(120, reopened.GetInt("coins", 0));
        Assert.Equal(int.MinValue, reopened.GetInt("min", 0));
        Assert.Equal(int.MaxValue, reopened.GetInt("max", 0));
        Assert.Equal(7, reopened.GetInt("levels0", 0));
        // Comparing bits is stricter than comparing floats: 0 and -0 are equal as floats but
        // differ in the sign bit. The default of 5 is none of the values, so a lost entry shows.
        for (var i = 0; i < awkwardFloats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(awkwardFloats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat("f" + i, 5f)));
        for (var i = 0; i < awkwardStrings.Length; i++)
            Assert.Equal(awkwardStrings[i], reopened.GetString("s" + i, "default"));
        Assert.Empty(TempFolder.Warnings());
        // A save must leave no temporary file behind.
        Assert.Equal(new[] { "prefs.json" }, folder.Entries());
    }

    [Fact]
    public void The_file_is_tagged_json_a_person_can_read()
    {
        using var folder = new TempFolder();
        var store = PreferenceStore.Open(folder.prefsPath);
        store.SetInt("coins", 120);
        store.SetFloat("TimesScore", 42f);
        store.SetString("control", "true");
        store.Save();

        var text = File.ReadAllText(folder.prefsPath);
        Assert.Contains('\n', text);
        using var json = JsonDocument.Parse(text);
        Assert.Equal(1, json.RootElement.GetProperty("version").GetInt32());
        var values = json.RootElement.GetProperty("values");
        // The name inside an entry gives its type, which keeps a float 42 apart from an int 42.
        Assert.Equal(120, values.GetProperty("coins").GetProperty("int").GetInt32());
        Assert.Equal(42f, values.GetProperty("TimesScore").GetProperty("float").GetSingle());
        Assert.Equal("true", values.GetProperty("control").GetProperty("string").GetString());
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_type_read_as_the_default_after_a_reopen_too()
    {
        using var folder = new TempFolder();
        var store = PreferenceStore.Open(folder.prefsPath);
        store.SetString("control", "true");
        store.SetInt("coins", 42);
        store.SetFloat("TimesScore", 42f);
        store.Save();

        // The same checks run on the store that wrote the values and on one that read them, so
        // both must treat types alike.
        foreach (var s in new[] { store, PreferenceStore.Open(folder.prefsPath) })
        {
            // Reads do not convert: the text under control gives no int, and the int 42 under
            // coins is not widened to a float.
            Assert.Equal(-1, s.GetInt("control", -1));
            Assert.Equal(-1f, s.GetFloat("coins", -1f));
            Assert.Equal(-1, s.GetInt("TimesScore", -1));
            Assert.Equal("none", s.GetString("coins", "none"));
            // Keys are case-sensitive, so Coins is missing although coins exists.
            Assert.Equal(9, s.GetInt("Coins", 9));
            Assert.True(s.HasKey("control"));
            Assert.False(s.HasKey("Control"));
            Assert.False(s.HasKey("isLifeGiven"));
        }
    }

    [Fact]
    public void Writing_another_type_replaces_the_value_under_that_key()
    {
        var store = PreferenceStore.InMemory();
        store.SetString("music", "1");
        // One key holds one value whatever its type, so the text is gone for good and reading it
        // falls back to the default.
        store.SetInt("music", 1);
        Assert.Equal(1, store.GetInt("music", 0));
        Assert.Equal("gone", store.GetString("music", "gone"));
    }
}
