using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Engine.Animation;

/// <summary>
/// A clip tied to one animated object: its curves' targets and its events' receivers, looked up
/// when the clip starts so each frame only reads arrays. The arrays are made once per clip and
/// animator and filled anew at each start, so starting a clip during play allocates nothing.
/// </summary>
internal sealed class ClipBinding
{
    private readonly Transform?[] vectorTargets;
    private readonly GameObject?[] activeTargets;
    private readonly List<Behaviour>[] receivers;

    public ClipBinding(AnimationClip clip)
    {
        this.clip = clip;
        vectorTargets = new Transform?[clip.vectorCurveList.Count];
        activeTargets = new GameObject?[clip.activeCurveList.Count];
        receivers = new List<Behaviour>[clip.eventList.Count];
        for (var i = 0; i < receivers.Length; i++) receivers[i] = new List<Behaviour>(1);
    }

    public AnimationClip clip { get; }

    /// <summary>Whether the clip still has the curves and events the arrays were made for.</summary>
    public bool fitsClip =>
        vectorTargets.Length == clip.vectorCurveList.Count && activeTargets.Length == clip.activeCurveList.Count
        && receivers.Length == clip.eventList.Count;

    /// <summary>Looks every target and receiver up under <paramref name="root"/> afresh, so parts added or replaced since the last start are found.</summary>
    public void Bind(GameObject root)
    {
        for (var i = 0; i < vectorTargets.Length; i++) vectorTargets[i] = Resolve(root, clip.vectorCurveList[i].path);
        for (var i = 0; i < activeTargets.Length; i++) activeTargets[i] = Resolve(root, clip.activeCurveList[i].path)?.gameObject;
        for (var i = 0; i < receivers.Length; i++) FindReceivers(root, clip.eventList[i].methodName, receivers[i]);
    }

    private Transform? Resolve(GameObject root, string path)
    {
        var found = path.Length == 0 ? root.transform : root.transform.Find(path);
        if (found is null) Log.Warning($"Clip \"{clip.name}\" on \"{root.name}\": no object at \"{path}\"; that curve is skipped");
        return found;
    }

    private void FindReceivers(GameObject root, string methodName, List<Behaviour> found)
    {
        found.Clear();
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { isDestroyed: false } b && NamedOperation.Exists(b.GetType(), methodName)) found.Add(b);
        if (found.Count == 0) Log.Warning($"Clip \"{clip.name}\" on \"{root.name}\": nothing there has an operation \"{methodName}\"");
    }

    /// <summary>Poses every bound object as the clip has them at <paramref name="time"/>.</summary>
    public void Apply(float time)
    {
        var curves = clip.vectorCurveList;
        for (var i = 0; i < vectorTargets.Length; i++)
        {
            var target = vectorTargets[i];
            if (target is null || !target.exists) continue;
            var curve = curves[i];
            var value = curve.Evaluate(time);
            switch (curve.property)
            {
                case CurveProperty.Position: target.localPosition = value; break;
                case CurveProperty.Rotation: target.localRotation = Rotation.Euler(value); break;
                case CurveProperty.Scale: target.localScale = value; break;
            }
        }
        var steps = clip.activeCurveList;
        for (var i = 0; i < activeTargets.Length; i++)
        {
            var target = activeTargets[i];
            if (target is not null && target.exists) target.SetActive(steps[i].Evaluate(time));
        }
    }

    /// <summary>Calls every event with a time in (<paramref name="after"/>, <paramref name="upTo"/>].</summary>
    public void FireEvents(float after, float upTo)
    {
        var events = clip.eventList;
        for (var i = 0; i < events.Count; i++)
        {
            var at = events[i].time;
            if (at <= after) continue;
            if (at > upTo) break;
            // By index: an event that starts this clip again fills the list anew.
            var receiversOfEvent = receivers[i];
            for (var r = 0; r < receiversOfEvent.Count; r++)
            {
                var receiver = receiversOfEvent[r];
                if (!receiver.exists) continue;
                try
                {
                    NamedOperation.Resolve(receiver.GetType(), events[i].methodName)(receiver);
                }
                catch (Exception e)
                {
                    Runtime.ReportError($"Clip \"{clip.name}\" event {events[i].methodName} on \"{receiver.gameObject.name}\" failed", e);
                }
            }
        }
    }
}
