namespace Nitroflip.Solver;

/// <summary>One key of a par run held from <see cref="from"/> to <see cref="until"/> seconds; a tap when they are equal.</summary>
public readonly record struct ParInput(string key, float from, float until)
{
    public bool isTap => until <= from;

    public static ParInput Hold(string key, float from, float until) => new(key, from, until);

    public static ParInput Tap(string key, float at) => new(key, at, at);
}
