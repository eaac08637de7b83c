namespace Nitroflip.Engine.Animation;

/// <summary>Step keys showing or hiding one object under the animated one.</summary>
public sealed class ActiveCurve
{
    private readonly ActiveKey[] keys;

    public ActiveCurve(string path, ActiveKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"The active curve of \"{path}\" has no keys", nameof(keys));
        this.path = path;
        this.keys = (ActiveKey[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.time.CompareTo(b.time));
    }

    public string path { get; }

    /// <summary>The last key at or before <paramref name="time"/>; the first key before it begins.</summary>
    public bool Evaluate(float time)
    {
        var value = keys[0].active;
        for (var i = 1; i < keys.Length && keys[i].time <= time; i++) value = keys[i].active;
        return value;
    }
}
