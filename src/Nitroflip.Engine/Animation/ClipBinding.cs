using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Engine.Animation;

/// <summary>
/// A clip tied to one animated object: its curves' targets and its events' receivers, looked up
/// when the clip starts so each frame only reads arrays.
/// </summary>
internal sealed class ClipBinding
{
    private readonly Transform?[] vectorTargets;
    private readonly GameObject?[] activeTargets;
    private readonly Behaviour[][] receivers;

    public ClipBinding(AnimationClip clip, GameObject root)
    {
        this.clip = clip;
        vectorTargets = new Transform?[clip.vectorCurveList.Count];
        for (var i = 0; i < vectorTargets.Length; i++) vectorTargets[i] = Resolve(root, clip.vectorCurveList[i].path);
        activeTargets = new GameObject?[clip.activeCurveList.Count];
        for (var i = 0; i < activeTargets.Length; i++) activeTargets[i] = Resolve(root, clip.activeCurveList[i].path)?.gameObject;
        receivers = new Behaviour[clip.eventList.Count][];
        for (var i = 0; i < receivers.Length; i++) receivers[i] = ReceiversOf(root, clip.eventList[i].methodName);
    }

    public AnimationClip clip { get; }

    private Transform? Resolve(GameObject root, string path)
    {
        var found = path.Length == 0 ? root.transform : root.transform.Find(path);
        if (found is null) Log.Warning($"Clip \"{clip.name}\" on \"{root.name}\": no object at \"{path}\"; that curve is skipped");
        return found;
    }

    private Behaviour[] ReceiversOf(GameObject root, string methodName)
    {
        var list = new List<Behaviour>();
        foreach (var b in root.GetComponents<Behaviour>())
            if (NamedOperation.Exists(b.GetType(), methodName)) list.Add(b);
        if (list.Count == 0) Log.Warning($"Clip \"{clip.name}\" on \"{root.name}\": nothing there has an operation \"{methodName}\"");
        return list.ToArray();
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
            foreach (var receiver in receivers[i])
            {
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
