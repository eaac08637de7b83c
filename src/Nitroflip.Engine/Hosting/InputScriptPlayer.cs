using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Input;

namespace Nitroflip.Engine.Hosting;

/// <summary>
/// Feeds a script's events to a host: each event applies at the first frame whose start time is at
/// or past the event's time. Keys the script holds are set again before every frame, so a host
/// that also reads a real keyboard each frame does not let go of them.
/// </summary>
internal sealed class InputScriptPlayer(InputScript script)
{
    // Frame start times are multiples of a float frame time, off by a little that grows with the
    // run; a hundredth of a frame keeps an event at 1.0 s on frame 60 of 1/60 s, however long the run.
    private const double ToleranceInFrames = 0.01;

    private readonly List<KeyCode> tapped = new(4);
    private readonly List<KeyCode> held = new(8);
    private int next;

    /// <summary>Called with the name of each screenshot the script asks for, in the frame it is due.</summary>
    public Action<string>? screenshotRequested { get; set; }

    public void BeforeFrame(double frameStartSeconds, double frameSeconds)
    {
        for (var i = 0; i < tapped.Count; i++) Input.Input.InputFeed.SetKey(tapped[i], false);
        tapped.Clear();
        for (var i = 0; i < held.Count; i++) Input.Input.InputFeed.SetKey(held[i], true);
        var events = script.events;
        var due = frameStartSeconds + frameSeconds * ToleranceInFrames;
        while (next < events.Count && events[next].seconds <= due)
            Apply(events[next++]);
    }

    private void Apply(in InputScriptEvent e)
    {
        if (e.action == InputScriptAction.Tilt)
        {
            Input.Input.InputFeed.SetAcceleration(new System.Numerics.Vector3(e.tilt.X, e.tilt.Y, -1f));
            return;
        }
        if (e.action == InputScriptAction.Screenshot)
        {
            screenshotRequested?.Invoke(e.control!);
            return;
        }
        if (e.control is null)
        {
            Input.Input.InputFeed.SetKey(e.key, e.action != InputScriptAction.Release);
            if (e.action == InputScriptAction.Tap) tapped.Add(e.key);
            else if (e.action == InputScriptAction.Release) held.Remove(e.key);
            else if (!held.Contains(e.key)) held.Add(e.key);
            return;
        }
        var control = ScriptedControls.Find(e.control, out var problem);
        if (control is null)
        {
            Log.Warning($"{script.source}:{e.line}: cannot {e.action.ToString().ToLowerInvariant()} button:{e.control}: {problem}");
            return;
        }
        try
        {
            ScriptedControls.Apply(control, e.action);
        }
        catch (Exception ex)
        {
            Runtime.ReportError($"{script.source}:{e.line}: button:{e.control} failed", ex);
        }
    }
}
