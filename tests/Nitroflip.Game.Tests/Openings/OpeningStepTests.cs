using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Audio;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Tests.Gameplay;
using Nitroflip.Game.Tests.Props;

namespace Nitroflip.Game.Tests.Openings;

/// <summary>
/// Each opening's steps as the levels' timetable gives them: every event is looked for just before
/// its time (not yet) and just after it (done), in one run of the level.
/// </summary>
public class OpeningStepTests
{
    public static TheoryData<string, int, int, string> Timetables => new()
    {
        { "DefaultForAll", 0, 9, "1 loading, 1 released, 1 start sound, 3 countdown, 6.5 HUD" },
        { "DefaultForAll", 1, 2, "1 loading, 1 released, 1 start sound, 3 countdown, 6.5 HUD" },
        { "EnabelFireParicles", 0, 4, "1 loading, 1 released, 1 fire, 1 start sound, 3 countdown, 6.5 HUD" },
        { "MoveContainterDown", 0, 1, "1 loading, 5 holder falls, 5 released, 5 chains snap, 5 swing stops, 6 start sound, 8 countdown, 11.5 HUD, 11.5 holder stops" },
        { "MovePillarsDown", 0, 2, "1 loading, 1 holder falls, 1 pillars fall, 1 released, 2 holder stops, 4 last pillar, 4 start sound, 6 countdown, 9.5 HUD" },
        { "MovePillarsDownLevel10", 0, 10, "1 loading, 1 holder falls, 1 pillars fall, 1 released, 2 holder stops, 2 start sound, 4 countdown, 7.5 HUD, 7.5 last pillar" },
        { "MoveTruckForward", 0, 3, "1 loading, 1 side-on, 5 released, 5 start sound, 7 countdown, 10.5 HUD" },
        { "MoveLimoForward", 0, 5, "1 loading, 5 released, 5 start sound, 7 countdown, 10.5 HUD" },
        { "MovehelicopterForward", 0, 6, "1 loading, 1 side-on, 2 released, 3 holder stops, 3 start sound, 5 countdown, 7 HUD" },
        { "PlayTrainSound", 0, 7, "1 loading, 1 side-on, 1 start sound, 3 released, 3 countdown, 7 HUD, 7 horn" },
        { "MoveTrain", 0, 8, "1 loading, 1 released, 1 start sound, 3 countdown, 6.5 HUD, 6.5 side-on gone" },
    };

    [Theory]
    [MemberData(nameof(Timetables))]
    public void Each_step_of_the_opening_happens_at_its_time(string opening, int chapter, int level, string timetable)
    {
        using var run = Run(level, chapter);
        Assert.Equal(opening, run.manager.runningOpening!.name);
        var steps = timetable.Split(", ")
            .Select(e => (at: double.Parse(e[..e.IndexOf(' ')], System.Globalization.CultureInfo.InvariantCulture), what: e[(e.IndexOf(' ') + 1)..]))
            .GroupBy(e => e.at, e => e.what)
            .OrderBy(g => g.Key);
        foreach (var step in steps)
        {
            run.host.Seconds(step.Key - 0.05 - run.elapsed);
            foreach (var what in step) Assert.False(run.Happened(what), $"{what} before {step.Key} s");
            run.host.Seconds(0.1);
            foreach (var what in step) Assert.True(run.Happened(what), $"{what} by {step.Key} s");
        }
    }

    [Fact]
    public void In_level_6_the_hud_shows_while_the_countdown_still_says_one()
    {
        using var run = Run(6);
        var m = run.manager;
        run.host.Seconds(7.05);
        Assert.True(m.HUD!.activeSelf);
        Assert.True(m.TimerText!.gameObject.activeSelf);
        Assert.Equal("1", m.TimerText.text);
        run.host.Seconds(1);
        Assert.False(m.TimerText.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(9, 6.5f)]
    [InlineData(1, 0f)]
    [InlineData(6, 0f)]
    public void Only_a_plain_opening_counts_as_level_time(int level, float countedAtHandOver)
    {
        using var run = Run(level);
        run.host.Until(() => run.manager.HUD!.activeSelf, maxSeconds: 13);
        Assert.InRange(run.manager.GameStartTimer, countedAtHandOver - 0.05f, countedAtHandOver + 0.05f);
        Assert.False(run.manager.isPlayingCutScene);
    }

    [Fact]
    public void Without_a_sound_manager_the_openings_go_on_silently()
    {
        using var run = Run(7, beforeFirstFrame: () => EngineObject.Destroy(GameSoundsHandler.instance!.gameObject));
        run.host.Seconds(7.2);
        Assert.True(run.manager.HUD!.activeSelf);
        Assert.Equal(0, run.sounds.Starts(SoundLibrary.shared.trainHorn));
    }

    private static OpeningRun Run(int level, int chapter = 0, Action? beforeFirstFrame = null) => new(level, chapter, beforeFirstFrame);
}

/// <summary>A chapter of stand-in levels played from the start, with every sound that starts counted and the events of an opening named.</summary>
internal sealed class OpeningRun : IDisposable
{
    private readonly LevelRun run;
    public readonly SoundCounter sounds = new();

    public OpeningRun(int level, int chapter, Action? beforeFirstFrame)
    {
        run = new LevelRun(level, chapter, levels: () => new SetPieceStandIns());
        Runtime.Use<AudioSystem>().output = sounds;
        beforeFirstFrame?.Invoke();
    }

    public Engine.Hosting.HeadlessHost host => run.host;
    public GamePlayDesign manager => run.manager;
    public double elapsed => run.host.elapsedSeconds;

    private GameObject Holder => manager.BikesToEnable[(manager.runningOpening!.holderLevel > 0 ? manager.runningOpening.holderLevel : Menus.MainMenu.CurrentLevel) - 1];

    private GameObject[] Pillars => manager.runningOpening!.pillars == PillarSet.Level10 ? manager.pillarsLevel10 : manager.pillarsLevel2;

    public bool Happened(string what) => what switch
    {
        "loading" => !manager.Loading!.activeSelf,
        "released" => manager.bikeReleased,
        "start sound" => sounds.Starts(SoundLibrary.shared.startupSting) > 0,
        "countdown" => manager.TimerText!.gameObject.activeSelf,
        "HUD" => manager.HUD!.activeSelf && !manager.isPlayingCutScene && sounds.Starts(SoundLibrary.shared.bajaGo) > 0,
        "fire" => manager.fireParticles!.activeSelf,
        "side-on" => manager.gameplaySideOns[0].activeSelf,
        "side-on gone" => !manager.gameplaySideOns[0].activeSelf,
        "holder falls" => Holder.GetComponent<Rigidbody>() is not null,
        // Asked only after the holder had its body (added by the opening, or level 6's own).
        "holder stops" => Holder.GetComponent<Rigidbody>() is null,
        "swing stops" => !Holder.transform.parent!.gameObject.GetComponent<Engine.Animation.Animator>()!.enabled,
        "chains snap" => !manager.Zangeer1!.GetComponent<MeshRenderer>()!.enabled
                         && !manager.Zangeer1.transform.GetChild(0).gameObject.GetComponent<MeshRenderer>()!.enabled
                         && manager.Zangeer2!.activeSelf,
        "pillars fall" => Pillars.Take(3).All(p => p.GetComponent<Rigidbody>() is not null) && Pillars[3].GetComponent<Rigidbody>() is null,
        "last pillar" => Pillars[3].activeSelf,
        "horn" => sounds.Starts(SoundLibrary.shared.trainHorn) > 0,
        _ => throw new ArgumentException($"No event \"{what}\""),
    };

    public void Dispose() => run.Dispose();
}
