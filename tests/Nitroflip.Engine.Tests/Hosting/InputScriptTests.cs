/*
 * Covers the input script from text to effect: parsing lines into events, refusing bad ones with a
 * precise message, and playing the events on a headless host. Playback tests load a small scene,
 * hand the parsed script to the host and run a set number of frames. Watcher then shows what game
 * code saw in each frame, and Button shows which presses reached a control. The host's own calls
 * for pressing controls and tilting are checked without a script.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Input;

namespace Nitroflip.Engine.Tests.Hosting;

public class InputScriptTests
{
    private sealed class Button : Behaviour, IScriptedPress
    {
        public readonly List<string> presses = new();
        public void ScriptedPress() => presses.Add("press");
        public void ScriptedRelease() => presses.Add("release");
        public void ScriptedClick() => presses.Add("click");
    }

    /// <summary>Notes, each frame, which keys are held and what the device tilt reads.</summary>
    private sealed class Watcher : Behaviour
    {
        public readonly List<string> frames = new();

        protected override void Update()
        {
            // Each frame becomes one string, so a whole run can be compared as a list. "Space! "
            // marks the frame in which the key went down and "Space " any frame in which it is
            // held, so a tap shows both at once.
            var held = "";
            if (Input.Input.GetKey(KeyCode.UpArrow)) held += "Up ";
            if (Input.Input.GetKeyDown(KeyCode.Space)) held += "Space! ";
            if (Input.Input.GetKey(KeyCode.Space)) held += "Space ";
            frames.Add(held + $"tilt {Input.Input.acceleration.X}");
        }
    }

    public static TheoryData<string, double, InputScriptAction, KeyCode, string?> GoodLines => new()
    {
        { "0 press Up", 0, InputScriptAction.Press, KeyCode.UpArrow, null },
        { "  1.5   release   left  # comment", 1.5, InputScriptAction.Release, KeyCode.LeftArrow, null },
        { "2 tap Space", 2, InputScriptAction.Tap, KeyCode.Space, null },
        { "2 TAP leftshift", 2, InputScriptAction.Tap, KeyCode.LeftShift, null },
        { "3 press button:Gas", 3, InputScriptAction.Press, KeyCode.None, "Gas" },
        { "3 click button:Level Panel/Next", 3, InputScriptAction.Click, KeyCode.None, "Level Panel/Next" },
        { "1e1 release button:Brake", 10, InputScriptAction.Release, KeyCode.None, "Brake" },
        { "4 tilt 0.5 -0.25", 4, InputScriptAction.Tilt, KeyCode.None, null },
        { "5 screenshot garage-2_b", 5, InputScriptAction.Screenshot, KeyCode.None, "garage-2_b" },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_lines_parse_to_their_event(string line, double seconds, InputScriptAction action, KeyCode key, string? control)
    {
        // Single also proves that a trailing comment or extra spaces produce no second event. The
        // last item of the tuple is the line number, which counts from 1.
        var e = Assert.Single(InputScript.Parse(line).events);
        Assert.Equal((seconds, action, key, control, 1), (e.seconds, e.action, e.key, e.control, e.line));
    }

    [Theory]
    [InlineData("1 press Jump", "unknown key \"Jump\"")]
    [InlineData("1 press Up Down", "unknown key \"Up Down\"")]
    [InlineData("1 hold Up", "unknown action \"hold\"")]
    [InlineData("-1 press Up", "bad time \"-1\"")]
    [InlineData("soon press Up", "bad time \"soon\"")]
    [InlineData("NaN press Up", "bad time \"NaN\"")]
    [InlineData("1 press", "press needs a key")]
    [InlineData("1", "expected \"<seconds> <action> ...\"")]
    [InlineData("1 tap button:Gas", "tap is for keys")]
    [InlineData("1 click Space", "click is for buttons")]
    [InlineData("1 press button:", "button: needs an object name")]
    [InlineData("1 tilt 0.5", "tilt needs two numbers")]
    [InlineData("1 tilt 0.5 up", "tilt needs two numbers")]
    [InlineData("1 press Up\u0007\"x\"", "unknown key \"Up\\u0007\\\"x\\\"\"")]
    [InlineData("1 screenshot ../prefs", "screenshot needs a name")]
    [InlineData("1 screenshot", "screenshot needs a name")]
    public void Bad_lines_are_refused_with_file_line_and_reason(string line, string reason)
    {
        // A comment, a blank line and a valid event come first, so the bad line is the fourth. The
        // expected ":4:" therefore proves that skipped lines are counted too.
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse($"# header\n\n0 press Up\n{line}\n", "input.txt"));
        // Only the start is compared, because a message may go on after the reason, for instance
        // with the list of known keys.
        Assert.StartsWith($"input.txt:4: {reason}", error.Message);
    }

    [Fact]
    public void Events_sort_by_time_keeping_file_order_for_equal_times()
    {
        var script = InputScript.Parse("2 press Up\n1 press A\n2 release Up\r\n1 press D\n0 tilt 1 1");
        Assert.Equal(new[] { 5, 2, 4, 1, 3 }, script.events.Select(e => e.line));
    }

    [Fact]
    public void A_huge_bad_line_is_quoted_short()
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse("1 press " + new string('k', 10_000_000), "input.txt"));
        // The message quotes 80 characters and gives the full length, so a huge line can't flood
        // the log or the console.
        Assert.Equal($"input.txt:1: unknown key \"{new string('k', 80)}\" (first 80 of 10000000 characters) (keys: {InputScriptParser.KeyNames})", error.Message);
    }

    [Fact]
    public void An_unreadable_file_is_refused_with_its_path()
    {
        // A new GUID in the name makes sure that no such file exists.
        var path = Path.Combine(Path.GetTempPath(), $"nitroflip-missing-{Guid.NewGuid():N}.txt");
        var error = Assert.Throws<InputScriptException>(() => InputScript.Load(path));
        Assert.Contains(path, error.Message);
    }

    private static HeadlessHost Play(string script, float frameSeconds, int frames, out Watcher watcher)
    {
        // An out parameter can't be captured by a lambda, so the scene builder fills a local that
        // is copied out afterwards. The builder has to have run by the time With returns, or the
        // watcher would be null.
        Watcher? made = null;
        var host = TestHost.With(() => made = new GameObject("w").AddComponent<Watcher>(), frameSeconds);
        host.Play(InputScript.Parse(script)).Frames(frames);
        watcher = made!;
        return host;
    }

    [Fact]
    public void Events_apply_at_the_first_frame_starting_at_or_after_their_time_and_a_tap_lasts_one_frame()
    {
        // Frames start at 0, 0.1, 0.2 and so on. The tap at 0.25 falls between two frames and
        // waits for the one at 0.3, where the release of Up applies as well, so that frame shows
        // Space without Up. By 0.4 the tap is over and the tilt begins.
        using var host = Play("0.1 press Up\n0.25 tap Space\n0.3 release Up\n0.4 tilt 0.5 0", 0.1f, 6, out var watcher);
        Assert.Equal(new[]
        {
            "tilt 0",
            "Up tilt 0",
            "Up tilt 0",
            "Space! Space tilt 0",
            "tilt 0.5",
            "tilt 0.5",
        }, watcher.frames);
    }

    /// <summary>A keyboard nobody touches: a window reads it every frame and writes every key up.</summary>
    private sealed class IdleKeyboard : Behaviour
    {
        /// <summary>
        /// LateUpdate runs after the Update calls of the frame, so this key-up is the last word on
        /// the key before the next frame starts. The script's hold has to survive it.
        /// </summary>
        protected override void LateUpdate() => Input.Input.InputFeed.SetKey(KeyCode.UpArrow, false);
    }

    [Fact]
    public void A_key_the_script_holds_stays_down_when_a_real_keyboard_is_read_between_frames()
    {
        Watcher? watcher = null;
        using var host = TestHost.With(() =>
        {
            watcher = new GameObject("w").AddComponent<Watcher>();
            new GameObject("keyboard").AddComponent<IdleKeyboard>();
        }, 0.1f);
        host.Play(InputScript.Parse("0.1 press Up\n0.3 release Up")).Frames(5);
        // Up is held in the frames at 0.1 and 0.2 and gone from 0.3 on. Without the script's hold,
        // the idle keyboard would have cleared it after the first of them.
        Assert.Equal(new[] { "tilt 0", "Up tilt 0", "Up tilt 0", "tilt 0", "tilt 0" }, watcher!.frames);
    }

    [Fact]
    public void An_event_on_a_frame_boundary_lands_on_that_frame_even_deep_into_a_long_run()
    {
        // 3000 / 0.03 puts the event on frame index 100,000, the last one played. As a float, 0.03
        // is slightly too small, so that frame starts at about 2999.9999 s, and a strict
        // comparison with 3000 would apply the event one frame late.
        using var host = Play("3000 press Up", 0.03f, 100_001, out var watcher);
        // Skipping 99,999 entries leaves the last two frames: the one just before the event and
        // the one it lands on.
        Assert.Equal(new[] { "tilt 0", "Up tilt 0" }, watcher.frames.Skip(99_999));
    }

    [Fact]
    public void Controls_are_pressed_by_object_name_and_a_missing_one_is_a_warning_naming_the_line()
    {
        Button button = null!;
        using var host = TestHost.With(() => button = new GameObject("Gas").AddComponent<Button>());
        // The log is static and may hold lines from the scene's start or from other tests.
        // Emptying it lets the warnings be counted exactly.
        Log.Lines.Clear();
        host.Play(InputScript.Parse("0 press button:Gas\n0.02 release button:Gas\n0.04 click button:Gas\n0.04 click button:Nitro\n0.06 click button:Gas", "ride.txt"));
        // Frames start at 0, 0.02 and 0.04, so the first four events are spent here, including the
        // click on the missing Nitro. The last event, at 0.06, is left for the frames after the
        // object is switched off.
        host.Frames(3);
        button.gameObject.SetActive(false);
        host.Frames(2);
        Assert.Equal(new[] { "press", "release", "click" }, button.presses);
        var warnings = Log.Lines.Snapshot().Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToArray();
        Assert.Equal(2, warnings.Length);
        Assert.StartsWith("ride.txt:4: cannot click button:Nitro: no active object named \"Nitro\"", warnings[0]);
        // The object still exists but is inactive, so the lookup by name passes it over and its
        // list of presses stays at three.
        Assert.StartsWith("ride.txt:5: cannot click button:Gas", warnings[1]);
    }

    [Fact]
    public void The_host_presses_controls_by_name_and_refuses_a_missing_one()
    {
        Button button = null!;
        using var host = TestHost.With(() => button = new GameObject("Gas").AddComponent<Button>());
        host.PressButton("Gas").ReleaseButton("Gas").Click("Gas");
        Assert.Equal(new[] { "press", "release", "click" }, button.presses);
        // The object is still active and is found by name, but its only control is off. This gives
        // a different error from the missing "Brake" below.
        button.enabled = false;
        Assert.Contains("no enabled control", Assert.Throws<InvalidOperationException>(() => host.Click("Gas")).Message);
        Assert.Throws<InvalidOperationException>(() => host.Click("Brake"));
        host.Tilt(0.25f, -1f);
        // Tilt sets only X and Y. Z reads -1 here, as for a device lying flat.
        Assert.Equal(new Vector3(0.25f, -1f, -1f), Input.Input.acceleration);
    }
}
