using System.Numerics;

namespace Nitroflip.Game.Levels;

/// <summary>The ground lines of a level, for standing pieces on them: the height of the highest line at a given X.</summary>
public sealed class LevelGround
{
    private readonly List<Vector2[]> lines;

    public LevelGround(List<Vector2[]> lines) => this.lines = lines;

    /// <summary>Height of the top ground line at <paramref name="x"/>; over a gap, the height of the nearest line end.</summary>
    public float HeightAt(float x)
    {
        var best = float.NegativeInfinity;
        var nearest = float.PositiveInfinity;
        var nearestHeight = 0f;
        foreach (var line in lines)
        {
            if (x >= line[0].X && x <= line[^1].X)
            {
                best = MathF.Max(best, HeightOn(line, x));
                continue;
            }
            var end = x < line[0].X ? line[0] : line[^1];
            var distance = MathF.Abs(end.X - x);
            if (distance < nearest) (nearest, nearestHeight) = (distance, end.Y);
        }
        return float.IsNegativeInfinity(best) ? nearestHeight : best;
    }

    /// <summary>From the first ground line's start to the last one's end.</summary>
    public (float from, float to) Extent()
    {
        if (lines.Count == 0) return (0f, 0f);
        return (lines.Min(l => l[0].X), lines.Max(l => l[^1].X));
    }

    private static float HeightOn(Vector2[] line, float x)
    {
        for (var i = 1; i < line.Length; i++)
        {
            if (x > line[i].X) continue;
            var a = line[i - 1];
            var b = line[i];
            return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        return line[^1].Y;
    }
}
