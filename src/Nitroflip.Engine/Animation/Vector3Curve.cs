using System.Numerics;

namespace Nitroflip.Engine.Animation;

/// <summary>Keys for one property of one object under the animated one, held before the first and after the last key.</summary>
public sealed class Vector3Curve
{
    private readonly Vector3Key[] keys;

    public Vector3Curve(string path, CurveProperty property, KeyInterpolation interpolation, Vector3Key[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"The {property} curve of \"{path}\" has no keys", nameof(keys));
        this.path = path;
        this.property = property;
        this.interpolation = interpolation;
        this.keys = (Vector3Key[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.time.CompareTo(b.time));
    }

    /// <summary>Names from the animated object down, separated by '/'; empty for the object itself.</summary>
    public string path { get; }
    public CurveProperty property { get; }
    public KeyInterpolation interpolation { get; }

    public Vector3 Evaluate(float time)
    {
        if (time <= keys[0].time) return keys[0].value;
        var last = keys.Length - 1;
        if (time >= keys[last].time) return keys[last].value;
        var i = 0;
        while (keys[i + 1].time < time) i++;
        var a = keys[i];
        var b = keys[i + 1];
        var span = b.time - a.time;
        var s = span > 0f ? (time - a.time) / span : 1f;
        if (interpolation == KeyInterpolation.Linear) return Vector3.Lerp(a.value, b.value, s);
        // Cubic Hermite with Catmull-Rom slopes; flat at the ends so a set-piece eases in and out.
        var slopeA = Slope(i) * span;
        var slopeB = Slope(i + 1) * span;
        var s2 = s * s;
        var s3 = s2 * s;
        return a.value * (2f * s3 - 3f * s2 + 1f) + slopeA * (s3 - 2f * s2 + s) + b.value * (-2f * s3 + 3f * s2) + slopeB * (s3 - s2);
    }

    private Vector3 Slope(int index)
    {
        if (index == 0 || index == keys.Length - 1) return Vector3.Zero;
        var before = keys[index - 1];
        var after = keys[index + 1];
        var span = after.time - before.time;
        return span > 0f ? (after.value - before.value) / span : Vector3.Zero;
    }
}
