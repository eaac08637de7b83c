/*
 * Rides scripted input over the full test course and checks the state reported at the end, or, for
 * the steel deck, the live bike along the way. The Ride overloads load or accept a script, run it
 * headless and return the report's dictionary after confirming that no errors were logged. Process
 * state is reset on both sides of each run, so static values cannot leak into the next test.
 */
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Input;
using Nitroflip.Game.Content;
using Nitroflip.Game.Content.TestCourse;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.Course;

/// <summary>The input scripts shipped with the game, ridden headless over the whole course as the command line rides them.</summary>
public class CourseRideTests
{
    /// <summary>
    /// The test below checks that these keys exist before it reads values, so a renamed entry fails
    /// with its name in the message.
    /// </summary>
    private static readonly string[] ReportKeys =
        ["bikeX", "bikeY", "bikeAngleZ", "bFlip", "fFlip", "score", "crash", "crashed", "isControllable", "nosFill", "jumpImpulses", "onGround", "inAir"];

    [Theory]
    [InlineData("ride.txt")]
    [InlineData("buttons.txt")]
    public void A_clean_run_with_nitro_and_a_jump_crosses_the_finish_and_stops_short_of_the_wall(string script)
    {
        var state = Ride(script);

        foreach (var key in ReportKeys) Assert.True(state.ContainsKey(key), $"the report has no \"{key}\"");
        // The report holds boxed values, so each cast must name the exact type: a position stored
        // as a float would throw here instead of converting.
        Assert.InRange((double)state["bikeX"]!, CourseLayout.FinishX, CourseLayout.WallX - 1f);
        Assert.Equal(false, state["crashed"]);
        Assert.Equal(true, state["isControllable"]);
        Assert.Equal(true, state["onGround"]);
        Assert.Equal(0.0, state["nosFill"]);
        Assert.True((int)state["jumpImpulses"]! >= 1, "the script's jump never left the ground");
    }

    [Fact]
    public void The_flip_ride_counts_a_back_flip_off_the_flip_ramp()
    {
        var state = Ride("flip.txt");
        Assert.True((int)state["bFlip"]! >= 1, "no back flip was counted");
        Assert.True((int)state["score"]! >= 100);
        // A single counted back flip leaves the nitro gauge half full.
        Assert.Equal(0.5, state["nosFill"]);
    }

    [Fact]
    public void Gas_alone_ends_with_the_rider_against_the_wall()
    {
        var state = Ride("crash.txt");
        Assert.Equal(true, state["crashed"]);
        Assert.Equal(false, state["isControllable"]);
        Assert.InRange((double)state["bikeX"]!, CourseLayout.FinishX, CourseLayout.WallX);
    }

    [Fact]
    public void R_after_the_crash_builds_the_course_afresh_with_the_bike_at_the_start()
    {
        // The gas is let go at 17.5 s, before R rebuilds the course at 18 s. A key still held
        // would carry the new bike away from the start.
        var state = Ride(InputScript.Parse("0 press Up\n17.5 release Up\n18 tap R"));
        Assert.Equal(false, state["crashed"]);
        Assert.Equal(true, state["isControllable"]);
        Assert.InRange((double)state["bikeX"]!, CourseLayout.StartX - 0.5, CourseLayout.StartX + 0.5);
        Assert.Equal(1.0, state["nosFill"]);
    }

    [Fact]
    public void The_steel_deck_is_solid_but_not_ground_to_jump_from()
    {
        using var run = new CourseRun();
        run.host.Press(KeyCode.UpArrow);
        run.host.Until(() => run.bike.body!.position.X > CourseLayout.LoosePiecesToX + 2f, maxSeconds: 10);
        Assert.True(run.bike.onGround);
        // The first wait ends on ordinary ground, which shows that onGround can be true on this
        // ride. On the deck both flags are false, and the height check confirms that the bike is
        // still carried.
        run.host.Until(() => run.bike.body!.position.X > CourseLayout.SteelDeckFromX + 3f, maxSeconds: 10);
        Assert.False(run.bike.onGround);
        Assert.False(run.bike.inAir);
        Assert.InRange(run.bike.body!.position.Y, 0.4f, 1f);
    }

    private static IReadOnlyDictionary<string, object?> Ride(string script) => Ride(InputScript.Load(Path.Combine(ScriptsFolder(), script)));

    private static IReadOnlyDictionary<string, object?> Ride(InputScript input)
    {
        ProcessState.Reset();
        try
        {
            var report = HeadlessRun.Run(new HeadlessRunOptions(TestCourseScene.Name, 20, input: input), SceneList.Register);
            Assert.Equal(0, report.errors);
            return report.state;
        }
        finally
        {
            // The reset sits in a finally block so that a run that throws or reports errors still
            // leaves clean static state.
            ProcessState.Reset();
        }
    }

    private static string ScriptsFolder()
    {
        // Climbs from the test binaries' folder until the one holding the solution file, so the
        // scripts are found whatever the build output's depth.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Nitroflip.sln"))) return Path.Combine(dir.FullName, "content", "scripts");
        throw new DirectoryNotFoundException("No Nitroflip.sln above " + AppContext.BaseDirectory);
    }
}
