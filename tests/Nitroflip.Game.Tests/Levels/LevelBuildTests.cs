/*
 * Checks the step from level text to scene objects, first for a single level and then for a whole
 * chapter. BuildInScene parses a text, builds it inside a headless scene and hands back the
 * BuiltLevel, whose group stays inactive until activated. The chapter tests write level files to a
 * temporary folder and let ChapterLevels build from there. Every test stores its host in the
 * shared field, so that Dispose can shut it down and reset the process-wide state before the next
 * test.
 */
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Levels;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.Levels;

public sealed class LevelBuildTests : IDisposable
{
    private const string EveryPiece = """
        pipe x=50 length=8
        fan x=60 width=3
        fan2 x=70 width=1
        plank x=100 width=3
        dirt points=200,0 210,0.5 220,0
        water from=120 to=130 level=-0.5
        signal x=90
        greenlight x=95
        bikemoving x=20
        anchor name=Truck x=5
        """;

    /// <summary>
    /// Stays null until a test builds its scene, so Dispose has to allow for a test that failed
    /// earlier.
    /// </summary>
    private HeadlessHost? host;

    public void Dispose()
    {
        host?.Dispose();
        ProcessState.Reset();
    }

    /// <summary>
    /// The build runs in the scene's own callback, so built is filled only once Load has run it.
    /// One frame then passes before the level is returned. A text that doesn't parse fails here
    /// with the loader's message.
    /// </summary>
    private BuiltLevel BuildInScene(string text, bool activate = true)
    {
        BuiltLevel? built = null;
        host = new HeadlessHost(c => c.Add("Level", () =>
        {
            var loaded = LevelLoader.Parse("every.level", text, PieceKit.Standard);
            Assert.True(loaded.ok, loaded.message);
            built = LevelBuilder.Build(loaded.level!, 4);
            if (activate) built.Group.SetActive(true);
        }));
        host.Load("Level").Frame();
        return built!;
    }

    [Fact]
    public void Every_piece_carries_the_tag_and_collider_the_rider_and_the_wheels_react_to()
    {
        var level = BuildInScene(LevelTexts.Minimal(EveryPiece));

        // FindWithTag sees active objects only, so this also relies on the group having been
        // activated.
        foreach (var tag in new[] { "pipe", "fan", "fan2", "star1", "star2", "star3", "signal", "greenlight", "water", "BikeMoving", "Finish", "ReviveCheckpoint" })
        {
            var tagged = GameObject.FindWithTag(tag);
            Assert.True(tagged is not null, $"nothing tagged {tag}");
            Assert.True(tagged!.GetComponent<Collider>() is { isTrigger: true }, $"{tag} is not a trigger volume");
        }
        Assert.IsType<BoxCollider>(GameObject.FindWithTag("pipe")!.GetComponent<Collider>());
        Assert.Same(PipeLooks.Original, GameObject.FindWithTag("pipe")!.GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.NotNull(GameObject.FindWithTag("signal")!.GetComponent<MeshRenderer>());
        Assert.NotNull(GameObject.FindWithTag("greenlight")!.GetComponent<MeshRenderer>());
        Assert.False(GameObject.FindWithTag("BikeMoving")!.GetComponent<Animator>()!.enabled);

        // A loose plank is solid ground, not a trigger, and is held still by frozen constraints
        // when built.
        var plank = GameObject.Find("Loose plank 15")!;
        Assert.Equal("Ground", plank.tag);
        Assert.False(plank.GetComponent<BoxCollider>()!.isTrigger);
        Assert.Equal(RigidbodyConstraints.FreezeAll, plank.GetComponent<Rigidbody>()!.constraints);
        // The Dirt tag sits on the parent, while the child that carries the collider is tagged
        // Ground, so wheels touching it meet ordinary ground.
        var dirt = GameObject.FindWithTag("Dirt")!.transform.GetChild(0).gameObject;
        Assert.Equal("Ground", dirt.tag);
        Assert.NotNull(dirt.GetComponent<TerrainCollider>());

        Assert.All(level.ReviveCheckpoints, c => Assert.True(c.transform.childCount >= 2));
        // These are the x values of Minimal's three revive lines, in file order.
        Assert.Equal([2f, 40f, 80f], Enumerable.Range(0, 3).Select(i => level.RevivePoints.transform.GetChild(i).position.X));
        Assert.Equal(["star1", "star2", "star3"], level.Stars.Select(s => s.tag));
        Assert.Equal(new Vector3(0f, 0f, 0f), level.BikeHolder.transform.position);
        Assert.Equal(5f, level.Anchors["Truck"].position.X);
        Assert.Same(level.Group, level.Theme.gameObject);
        Assert.Equal(150f, level.FinishX);
    }

    [Fact]
    public void A_built_group_stays_inactive_and_builds_its_ground_and_scenery_only_when_first_activated()
    {
        var level = BuildInScene(LevelTexts.Minimal(EveryPiece), activate: false);

        Assert.False(level.Group.activeSelf);
        Assert.Null(GameObject.FindWithTag("Finish"));
        Assert.NotSame(level.Theme, RenderSettings.current);
        // Inactive objects are included in the search, so an empty result means the ground does
        // not exist yet and is not merely hidden.
        Assert.Empty(level.Group.GetComponentsInChildren<TerrainCollider>(includeInactive: true));

        level.Group.SetActive(true);
        host!.Frame();

        Assert.Same(level.Theme, RenderSettings.current);
        Assert.NotNull(GameObject.FindWithTag("Finish"));
        // One collider comes from Minimal's terrain line and one from the dirt line.
        Assert.Equal(2, level.Group.GetComponentsInChildren<TerrainCollider>().Length);
        Assert.NotNull(GameObject.FindWithTag("pipe"));
    }

    /// <summary>
    /// Level 1 is good, level 2 has a ramp height of 99 where 12 is the most, and level 3 has no
    /// file. Each still takes its place under the parent, level n at child n - 1, so a bad file
    /// doesn't shift the levels after it.
    /// </summary>
    [Fact]
    public void A_chapter_keeps_every_level_in_its_place_and_says_why_one_cannot_be_played()
    {
        var root = Directory.CreateTempSubdirectory("nitroflip-chapter-").FullName;
        try
        {
            LevelTexts.WriteChapterFile(root, 2, 1, LevelTexts.Minimal());
            LevelTexts.WriteChapterFile(root, 2, 2, LevelTexts.Minimal("ramp x=5 length=4 height=99"));
            ChapterLevels? chapter = null;
            host = new HeadlessHost(c => c.Add("Chapter", () => chapter = ChapterLevels.Build(2, root: root)));
            host.Load("Chapter").Frame();

            Assert.Equal(LevelLibrary.LevelsPerChapter, chapter!.Parent.transform.childCount);
            Assert.True(chapter.CanPlay(1));
            Assert.Same(chapter.Level(1)!.Group, chapter.Parent.transform.GetChild(0).gameObject);
            Assert.False(chapter.CanPlay(2));
            Assert.Equal("level02.level:12: height: 99 is out of range (0.2 to 12)", chapter.Problem(2));
            Assert.Contains("missing", chapter.Problem(3));
            // Building a chapter activates nothing, not even the playable level.
            Assert.All(Enumerable.Range(0, 18), i => Assert.False(chapter.Parent.transform.GetChild(i).gameObject.activeSelf));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void A_chapter_built_for_one_level_reads_only_its_file_and_keeps_the_other_places_empty()
    {
        var root = Directory.CreateTempSubdirectory("nitroflip-chapter-").FullName;
        var warnings = new List<string>();
        // A named function, so that the same handler can be removed from the static log event in
        // the finally block; left attached, it would go on collecting lines from later tests.
        void Keep(Engine.Diagnostics.LogLevel level, string line)
        {
            if (level == Engine.Diagnostics.LogLevel.Warning) warnings.Add(line);
        }
        Engine.Diagnostics.Log.Written += Keep;
        try
        {
            // Level 1 is faulty on purpose: had its file been read, its problem would name the
            // height and not say that only level 3 was built.
            LevelTexts.WriteChapterFile(root, 2, 1, LevelTexts.Minimal("ramp x=5 length=4 height=99"));
            LevelTexts.WriteChapterFile(root, 2, 3, LevelTexts.Minimal());
            ChapterLevels? chapter = null;
            host = new HeadlessHost(c => c.Add("Chapter", () => chapter = ChapterLevels.Build(2, root: root, only: 3)));
            host.Load("Chapter").Frame();

            Assert.Equal(LevelLibrary.LevelsPerChapter, chapter!.Parent.transform.childCount);
            Assert.Same(chapter.Level(3)!.Group, chapter.Parent.transform.GetChild(2).gameObject);
            var unbuilt = chapter.Parent.transform.GetChild(0);
            Assert.False(chapter.CanPlay(1));
            Assert.Equal("only level 3 was built", chapter.Problem(1));
            Assert.Equal(("Level 1 (not built)", 0, false), (unbuilt.name, unbuilt.childCount, unbuilt.gameObject.activeSelf));
            Assert.Empty(warnings);
        }
        finally
        {
            Engine.Diagnostics.Log.Written -= Keep;
            Directory.Delete(root, true);
        }
    }
}
