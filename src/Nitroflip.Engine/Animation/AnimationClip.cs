namespace Nitroflip.Engine.Animation;

/// <summary>
/// A scripted movement: curves for objects under the animated one (found by path), show/hide
/// steps, and timed calls. Built once with the fluent methods, then shared by any animators.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<Vector3Curve> vectorCurves = new();
    private readonly List<ActiveCurve> activeCurves = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length >= 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip \"{name}\" needs a length of zero or more seconds");
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    public string name { get; }
    public float length { get; }
    public bool loop { get; }

    public IReadOnlyList<Vector3Curve> vectorCurveList => vectorCurves;
    public IReadOnlyList<ActiveCurve> activeCurveList => activeCurves;

    /// <summary>The timed calls, earliest first.</summary>
    public IReadOnlyList<AnimationEvent> eventList => events;

    public AnimationClip Position(string path, KeyInterpolation interpolation, params Vector3Key[] keys) =>
        Curve(path, CurveProperty.Position, interpolation, keys);

    /// <summary>Euler angles in degrees, interpolated as numbers, so keys may turn past 360.</summary>
    public AnimationClip Rotation(string path, KeyInterpolation interpolation, params Vector3Key[] keys) =>
        Curve(path, CurveProperty.Rotation, interpolation, keys);

    public AnimationClip Scale(string path, KeyInterpolation interpolation, params Vector3Key[] keys) =>
        Curve(path, CurveProperty.Scale, interpolation, keys);

    public AnimationClip Active(string path, params ActiveKey[] keys)
    {
        activeCurves.Add(new ActiveCurve(path, keys));
        return this;
    }

    public AnimationClip Event(float time, string methodName)
    {
        var at = events.Count;
        while (at > 0 && events[at - 1].time > time) at--;
        events.Insert(at, new AnimationEvent(time, methodName));
        return this;
    }

    private AnimationClip Curve(string path, CurveProperty property, KeyInterpolation interpolation, Vector3Key[] keys)
    {
        vectorCurves.Add(new Vector3Curve(path, property, interpolation, keys));
        return this;
    }
}
