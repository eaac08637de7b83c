using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Input;
using Nitroflip.Game.Content;
using Nitroflip.Game.Content.TestCourse;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.Course;

/// <summary>The input scripts shipped with the game, ridden headless over the whole course as the command line rides them.</summary>
public class CourseRideTests
{
    private static readonly string[] ReportKeys =
        ["bikeX", "bikeY", "bikeAngleZ", "bFlip", "fFlip", "score", "crash", "crashed", "isControllable", "nosFill", "onGround", "inAir"];

    public static TheoryData<string, bool, int> Scripts => new()
    {
        // script, ends in a crash, back flips
        { "ride.txt", false, 0 },
        { "buttons.txt", false, 0 },
        { "flip.txt", false, 1 },
        { "crash.txt", true, 0 },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Each_script_rides_past_the_finish_and_ends_as_it_says(string script, bool crashes, int backFlips)
    {
        var state = Ride(script);

        foreach (var key in ReportKeys) Assert.True(state.ContainsKey(key), $"the report has no \"{key}\"");
        Assert.True((double)state["bikeX"]! > CourseLayout.FinishX, $"{script} stopped at x {state["bikeX"]}");
        Assert.True((double)state["bikeX"]! < CourseLayout.WallX);
        Assert.Equal(crashes, state["crashed"]);
        Assert.Equal(!crashes, state["isControllable"]);
        Assert.Equal(backFlips, state["bFlip"]);
        Assert.Equal(100 * backFlips, state["score"]);
        if (backFlips > 0) Assert.Equal(0.5, state["nosFill"]);
    }

    [Fact]
    public void The_steel_deck_is_solid_but_not_ground_to_jump_from()
    {
        using var run = new CourseRun();
        run.host.Press(KeyCode.UpArrow);
        run.host.Until(() => run.bike.body!.position.X > CourseLayout.LoosePiecesToX + 2f, maxSeconds: 10);
        Assert.True(run.bike.onGround);
        run.host.Until(() => run.bike.body!.position.X > CourseLayout.SteelDeckFromX + 3f, maxSeconds: 10);
        Assert.False(run.bike.onGround);
        Assert.False(run.bike.inAir);
        Assert.InRange(run.bike.body!.position.Y, 0.4f, 1f);
    }

    private static IReadOnlyDictionary<string, object?> Ride(string script)
    {
        ProcessState.Reset();
        try
        {
            var input = InputScript.Load(Path.Combine(ScriptsFolder(), script));
            var report = HeadlessRun.Run(new HeadlessRunOptions(TestCourseScene.Name, 20, input: input), SceneList.Register);
            Assert.Equal(0, report.errors);
            return report.state;
        }
        finally
        {
            ProcessState.Reset();
        }
    }

    private static string ScriptsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Nitroflip.sln"))) return Path.Combine(dir.FullName, "content", "scripts");
        throw new DirectoryNotFoundException("No Nitroflip.sln above " + AppContext.BaseDirectory);
    }
}
