using Nitroflip.Engine.Diagnostics;
using Nitroflip.Game.Replays;
using Nitroflip.Game.State;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Replays;

/// <summary>The best-times file beside the preferences: one time per level and bike, only ever lowered, a damaged file set aside.</summary>
public sealed class BestTimesTests : GameTestContext
{
    private static readonly RunLevel Level3 = RunLevel.Of(0, 3);
    /// <summary>
    /// Shares level number 3 with the other one, so a mix-up between chapters would show.
    /// </summary>
    private static readonly RunLevel Chapter2Level3 = RunLevel.Of(1, 3);

    private string file => Path.Combine(dataPath, BestTimes.FileName);

    /// <summary>
    /// Only a strictly lower time is accepted: 31.5 is refused the second time, 40 as well, and
    /// 29.25 replaces it. A bike without a time gives null, and AnyBike gives the lower of 29.25
    /// and 35. No temporary file may remain after the writes.
    /// </summary>
    [Fact]
    public void Only_a_better_time_replaces_the_best_of_its_own_level_and_bike_and_it_outlasts_the_process()
    {
        Assert.True(BestTimes.Offer(Level3, 2, 31.5f));
        Assert.False(BestTimes.Offer(Level3, 2, 31.5f));
        Assert.False(BestTimes.Offer(Level3, 2, 40f));
        Assert.True(BestTimes.Offer(Level3, 2, 29.25f));
        Assert.True(BestTimes.Offer(Level3, 4, 35f));
        Assert.True(BestTimes.Offer(Chapter2Level3, 2, 50f));

        ProcessState.Reset();

        Assert.Equal(29.25f, BestTimes.Of(Level3, 2));
        Assert.Equal(35f, BestTimes.Of(Level3, 4));
        Assert.Null(BestTimes.Of(Level3, 0));
        Assert.Equal(50f, BestTimes.Of(Chapter2Level3, 2));
        Assert.Equal(29.25f, BestTimes.AnyBike(Level3));
        Assert.Empty(Directory.GetFiles(dataPath, BestTimes.FileName + ".tmp-*"));
    }

    [Fact]
    public void The_file_is_indented_json_with_its_times_in_key_order_as_the_shortest_floats_that_read_back()
    {
        BestTimes.Offer(Chapter2Level3, 2, 50f);
        BestTimes.Offer(Level3, 2, 31.1f);

        var expected = string.Join("\n", "{", "  \"version\": 1,", "  \"best\": {",
            "    \"chapter1-level03 bike2\": 31.1,", "    \"chapter2-level03 bike2\": 50", "  }", "}");
        Assert.Equal(expected, File.ReadAllText(file).ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// One bad entry condemns the whole file. Beyond broken syntax, the rows hold another version,
    /// a negative time, text, an array, an unpaired surrogate escape, a repeated key, and numbers
    /// that leave the float range: 1e39 overflows and 1e-50 rounds to zero.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "version": 2, "best": {} }""")]
    [InlineData("""{ "version": 1, "best": { "chapter1-level03 bike2": -4 } }""")]
    [InlineData("""{ "version": 1, "best": { "chapter1-level03 bike2": "fast" } }""")]
    [InlineData("""[1, 2, 3]""")]
    [InlineData("""{ "version": 1, "best": { "chapter1-level03 bike2\ud800": 20 } }""")]
    [InlineData("""{ "version": 1, "best": { "chapter1-level03 bike2": 20, "chapter1-level03 bike2": 30 } }""")]
    [InlineData("""{ "version": 1, "best": { "chapter1-level03 bike2": 1e39 } }""")]
    [InlineData("""{ "version": 1, "best": { "chapter1-level03 bike2": 1e-50 } }""")]
    public void A_damaged_file_is_set_aside_with_a_warning_and_the_next_best_starts_a_new_one(string damaged)
    {
        File.WriteAllText(file, damaged);

        // Reading is enough to set the file aside; no write is needed first.
        Assert.Null(BestTimes.Of(Level3, 2));

        var aside = Assert.Single(Directory.GetFiles(dataPath, BestTimes.FileName + ".damaged-*"));
        // The damaged text is kept unchanged, so it can still be inspected or repaired.
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(Log.Lines.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains("cannot be used") && l.Message.Contains(aside));
        Assert.True(BestTimes.Offer(Level3, 2, 20f));
        ProcessState.Reset();
        Assert.Equal(20f, BestTimes.Of(Level3, 2));
    }
}
