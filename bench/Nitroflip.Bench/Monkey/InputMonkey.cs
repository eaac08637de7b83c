using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Input;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.UI;

namespace Nitroflip.Bench.Monkey;

/// <summary>
/// Plays every scene of the catalogue as a careless player would: random keys, taps on the
/// screen, clicks on whatever control is active, tilts, a few to a frame. Each scene gets a share
/// of the events, then the next one in the catalogue is loaded (scenes the game moves to on its
/// own are played too). Every frame is checked; each distinct fault is kept with where it was first seen.
/// </summary>
internal sealed class InputMonkey(Func<HeadlessHost> launch, int seed)
{
    private const int EventsPerVisit = 2_000;
    private const int MostEventsPerFrame = 3;

    private static readonly KeyCode[] keys =
    [
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D,
        KeyCode.Space, KeyCode.Escape, KeyCode.R, KeyCode.C, KeyCode.N, KeyCode.LeftShift, KeyCode.Mouse0,
    ];

    private readonly Random random = new(seed);
    private HeadlessHost host = null!;
    private MonkeyChecks checks = new();
    private Vector2? touchDown;
    private bool touchLifting;
    private readonly List<KeyCode> tapped = new();
    private readonly Dictionary<string, (long Event, string Scene, int Times)> faults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> trails = new(StringComparer.Ordinal);
    private readonly Queue<string> trail = new();
    private const int TrailLength = 12;

    // Error-level lines the game writes on purpose: the revive's diagnostic line names the bike.
    private static readonly string[] designedErrorLines = ["Bike Revive: "];
    private bool sceneLoaded;
    private readonly Dictionary<string, int> sceneLoads = new(StringComparer.Ordinal);

    public long events { get; private set; }
    public long frames { get; private set; }
    public int loads { get; private set; }
    public int relaunches { get; private set; }
    /// <summary>Each distinct fault: the event and scene where it was first seen, and how often it was seen.</summary>
    public IReadOnlyDictionary<string, (long Event, string Scene, int Times)> faultsFound => faults;

    /// <summary>For each fault, the input sent just before it was first seen, oldest first.</summary>
    public IReadOnlyDictionary<string, string[]> trailsBefore => trails;

    public void Run(long eventCount, Action<long>? progress = null)
    {
        Launch();
        // Read after the launch, so scenes added to the catalogue are played without being listed here.
        var scenes = SceneManager.catalogue.Names.ToArray();
        scenesPlayed = scenes;
        Log.Written += OnLog;
        try
        {
            var visit = 0;
            while (events < eventCount)
            {
                host.Load(scenes[visit++ % scenes.Length]);
                var visitEnds = Math.Min(eventCount, events + EventsPerVisit);
                while (events < visitEnds) Frame(progress);
            }
        }
        finally
        {
            Log.Written -= OnLog;
            host.Dispose();
        }
    }

    /// <summary>The catalogue's scenes, each given its share of the events in turn.</summary>
    public IReadOnlyList<string> scenesPlayed { get; private set; } = [];

    /// <summary>How often each scene was loaded, by the monkey's turn or by the game itself.</summary>
    public IReadOnlyDictionary<string, int> loadsByScene => sceneLoads;

    // A fresh process as far as the game can tell: the runtime and the class-wide state start over, the files stay.
    private void Launch()
    {
        host = launch();
        checks = new MonkeyChecks();
        SceneManager.sceneLoaded += scene =>
        {
            sceneLoaded = true;
            loads++;
            sceneLoads[scene.name] = sceneLoads.GetValueOrDefault(scene.name) + 1;
            Did("scene " + scene.name + " loaded");
        };
    }

    private void Frame(Action<long>? progress)
    {
        EndLastFramesTaps();
        for (var n = random.Next(MostEventsPerFrame + 1); n > 0; n--) SendOne();
        host.Frame();
        frames++;
        foreach (var fault in checks.AfterFrame(sceneLoaded)) Note(fault);
        sceneLoaded = false;
        if (Application.quitRequested)
        {
            // The quit button works: the game ends as it would, and the monkey starts it again where it was.
            var scene = SceneManager.GetActiveScene().name;
            host.Dispose();
            relaunches++;
            Launch();
            host.Load(scene);
        }
        if (frames % 10_000 == 0) progress?.Invoke(events);
    }

    private void SendOne()
    {
        events++;
        switch (random.Next(6))
        {
            case 0:
                var held = keys[random.Next(keys.Length)];
                var down = random.Next(2) == 0;
                Input.InputFeed.SetKey(held, down);
                Did((down ? "press " : "release ") + held);
                break;
            case 1:
                var key = keys[random.Next(keys.Length)];
                Input.InputFeed.SetKey(key, true);
                tapped.Add(key);
                Did("tap " + key);
                break;
            case 2:
                if (touchDown is not null || touchLifting) break;
                var at = new Vector2(random.Next(Screen.width), random.Next(Screen.height));
                Input.InputFeed.SetTouches([new Touch(0, at, Vector2.Zero, TouchPhase.Began)]);
                Input.InputFeed.SetMousePosition(at);
                touchDown = at;
                Did($"touch {at.X},{at.Y}");
                break;
            case 3:
                host.Tilt(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
                Did("tilt");
                break;
            default:
                ClickSomeControl();
                break;
        }
    }

    private void ClickSomeControl()
    {
        // What a player could press: shown and interactable (the engine refuses the rest with a warning).
        var controls = GameObject.FindObjectsOfType<IScriptedPress>().Where(static c => c is not Selectable s || s.IsInteractable()).ToArray();
        if (controls.Length == 0) return;
        var control = controls[random.Next(controls.Length)];
        var action = random.Next(4) switch { 0 => "press", 1 => "release", _ => "click" };
        Did($"{action} \"{(control as Component)?.gameObject.name}\"");
        try
        {
            if (action == "press") control.ScriptedPress();
            else if (action == "release") control.ScriptedRelease();
            else control.ScriptedClick();
        }
        catch (Exception e)
        {
            // A control's handler that throws would break the frame it ran in: a fault of the game's code.
            Note($"{action} of \"{(control as Component)?.gameObject.name}\" threw {e.GetType().Name}: {e.Message}");
        }
    }

    private void EndLastFramesTaps()
    {
        foreach (var key in tapped) Input.InputFeed.SetKey(key, false);
        tapped.Clear();
        // A tap is a finger down for one frame, up the next, gone the one after.
        if (touchLifting)
        {
            touchLifting = false;
            Input.InputFeed.SetTouches([]);
        }
        if (touchDown is not { } at) return;
        touchDown = null;
        touchLifting = true;
        Input.InputFeed.SetTouches([new Touch(0, at, Vector2.Zero, TouchPhase.Ended)]);
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error && !designedErrorLines.Any(message.StartsWith)) Note("error logged: " + message.Split('\n')[0]);
    }

    private void Note(string fault)
    {
        if (faults.TryGetValue(fault, out var seen))
        {
            faults[fault] = seen with { Times = seen.Times + 1 };
            return;
        }
        faults[fault] = (events, SceneManager.GetActiveScene().name, 1);
        trails[fault] = trail.ToArray();
    }

    private void Did(string what)
    {
        if (trail.Count == TrailLength) trail.Dequeue();
        trail.Enqueue($"{frames}: {what}");
    }
}
