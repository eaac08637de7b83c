using Nitroflip.Game.Levels;

namespace Nitroflip.Game.Tests.Levels;

public class LevelFileTests
{
    /// <summary>
    /// The comment after # is dropped and runs of spaces between points don't matter. The value of
    /// round was not written, so 2 is its default, whereas Has reports false for a table that was
    /// left out.
    /// </summary>
    [Fact]
    public void A_sound_file_reads_quoted_text_comments_and_points_that_run_over_several_words()
    {
        var loaded = LevelLoader.Parse("t.level", LevelTexts.Minimal("terrain surface=dirt points=200,0 210,1.5   220,0 # a bump\nramp x=60 length=5 height=1"), PieceKit.Standard);

        Assert.True(loaded.ok, loaded.message);
        var level = loaded.level!;
        Assert.Equal("Test strip", level.First("level")!.Text("name"));
        var bump = level.OfKind("terrain").Last();
        Assert.Equal(12, bump.line);
        Assert.Equal([new(200f, 0f), new(210f, 1.5f), new(220f, 0f)], bump.Profile("points"));
        Assert.Equal("dirt", bump.Text("surface"));
        Assert.Equal(2f, bump.Number("round"));
        Assert.False(level.First("ramp")!.Has("table"));
        // The ramp starts at x 60 and is 5 long and 1 high, so 2.5 further on the ground stands at
        // half its height, 0.5.
        Assert.Equal(0.5f, level.ground.HeightAt(62.5f), 2);
    }

    /// <summary>
    /// Each row holds the added line, the line number reported, the field at fault and part of the
    /// reason. The field is null when the fault belongs to the whole line, such as an unknown kind.
    /// Points are counted from one, and an x equal to the one before counts as folding back just as
    /// a smaller one does. The extra star is too many because Minimal already has three.
    /// </summary>
    public static TheoryData<string, int, string?, string> Faults => new()
    {
        { "crate x=5", 12, null, "unknown piece kind \"crate\"" },
        { "ramp x=5 height=1", 12, "length", "missing" },
        { "ramp x=5 length=4 height=40", 12, "height", "out of range (0.2 to 12)" },
        { "ramp x=5 length=abc height=1", 12, "length", "\"abc\" is not a number" },
        { "ramp x=5 length=4 height=1 colour=red", 12, "colour", "has no field \"colour\"" },
        { "ramp x=5 x=6 length=4 height=1", 12, "x", "given twice" },
        { "terrain points=0,0 10,2 8,3 20,0", 12, "points", "the ground folds back at point 3" },
        { "terrain points=0,0 10,2 10,3", 12, "points", "folds back" },
        { "terrain points=0,0 10", 12, "points", "point 2 \"10\" is not written as x,y" },
        { "terrain points=0,0", 12, "points", "at least two points" },
        { "terrain surface=lava points=0,0 1,0", 12, "surface", "\"lava\" is not one of grass" },
        { "water from=10 to=5 level=0", 12, "to", "must lie beyond from" },
        { "star x=50", 12, null, "one \"star\" too many" },
        { "signal x=\"5", 12, null, "quoted value is not closed" },
        { "signal 5", 12, null, "expected name=value" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_line_is_named_by_line_field_and_reason(string extra, int line, string? field, string reason)
    {
        var loaded = LevelLoader.Parse("bad.level", LevelTexts.Minimal(extra), PieceKit.Standard);

        Assert.False(loaded.ok);
        // One fault must give exactly one problem, so a bad value may not set off further
        // complaints about the same line.
        var problem = Assert.Single(loaded.problems);
        Assert.Equal(("bad.level", line, field), (problem.file, problem.line, problem.field));
        Assert.Contains(reason, problem.reason);
        Assert.StartsWith($"bad.level:{line}: ", loaded.message);
    }

    /// <summary>
    /// Both shortages must be reported from a single parse, so the loader may not stop at the first
    /// count that is wrong.
    /// </summary>
    [Fact]
    public void A_level_without_its_finish_or_with_too_few_stars_is_refused()
    {
        var text = LevelTexts.Minimal().Replace("finish x=150", "").Replace("star x=20\n", "");

        var loaded = LevelLoader.Parse("short.level", text, PieceKit.Standard);

        Assert.Contains(loaded.problems, p => p.reason == "a level needs exactly 3 \"star\" lines, this one has 2");
        Assert.Contains(loaded.problems, p => p.reason == "a level needs exactly 1 \"finish\" line, this one has 0");
    }

    [Fact]
    public void A_file_that_is_missing_a_folder_or_too_big_gives_a_problem_not_an_exception()
    {
        var folder = Directory.CreateTempSubdirectory("nitroflip-levels-").FullName;
        try
        {
            var big = Path.Combine(folder, "big.level");
            // Setting the length makes a file one byte over the limit without writing its
            // contents.
            using (var stream = File.Create(big)) stream.SetLength(LevelLoader.MaxFileBytes + 1);

            Assert.Contains("missing", LevelLoader.Load(Path.Combine(folder, "none.level"), PieceKit.Standard).message);
            Assert.Contains("it is a folder", LevelLoader.Load(folder, PieceKit.Standard).message);
            Assert.Contains("larger than 16 MiB", LevelLoader.Load(big, PieceKit.Standard).message);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Every_shipped_level_file_loads()
    {
        var files = Directory.GetFiles(LevelLibrary.DefaultRoot, "*" + LevelLibrary.Extension, SearchOption.AllDirectories);

        // Without this check a wrong root folder would let the loop pass with nothing loaded.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var loaded = LevelLoader.Load(file, PieceKit.Standard);
            Assert.True(loaded.ok, loaded.message);
        }
    }
}
