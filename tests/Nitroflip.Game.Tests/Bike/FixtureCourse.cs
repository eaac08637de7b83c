using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;

namespace Nitroflip.Game.Tests.Bike;

/// <summary>Pieces of ground for ride tests: real static colliders, tagged as a level would tag them.</summary>
public static class FixtureCourse
{
    public const string Ground = "Ground";

    /// <summary>A line of ground through <paramref name="points"/> (world X, Y).</summary>
    public static GameObject Line(string name, string tag, params Vector2[] points)
    {
        var go = new GameObject(name) { tag = tag };
        go.AddComponent<TerrainCollider>().points = points;
        return go;
    }

    public static GameObject Flat(float fromX, float toX, float y = 0f, string tag = Ground) =>
        Line("flat", tag, new Vector2(fromX, y), new Vector2(toX, y));

    /// <summary>Flat ground to <paramref name="startX"/>, then a climb of <paramref name="degrees"/> for <paramref name="length"/> metres, then a plateau.</summary>
    public static void Slope(float startX, float degrees, float length)
    {
        var rise = new Vector2(MathF.Cos(degrees * Mathf.Deg2Rad), MathF.Sin(degrees * Mathf.Deg2Rad)) * length;
        var top = new Vector2(startX, 0f) + rise;
        Line("slope", Ground, new Vector2(-20f, 0f), new Vector2(startX, 0f), top, top + new Vector2(30f, 0f));
    }

    /// <summary>A kicker from <paramref name="startX"/> rising at <paramref name="degrees"/> to <paramref name="height"/>, then nothing until a long landing strip far below.</summary>
    public static void Kicker(float startX, float degrees, float height)
    {
        var run = height / MathF.Tan(degrees * Mathf.Deg2Rad);
        Line("kicker", Ground, new Vector2(-20f, 0f), new Vector2(startX, 0f), new Vector2(startX + run, height));
        Flat(startX + run + 0.5f, startX + run + 80f);
    }

    /// <summary>Flat ground with a gap of <paramref name="width"/> metres starting at <paramref name="edgeX"/>, a pit below it.</summary>
    public static void Gap(float edgeX, float width)
    {
        Flat(-20f, edgeX);
        Flat(edgeX + width, edgeX + width + 60f);
        Flat(edgeX - 1f, edgeX + width + 1f, -4f, "Pit");
    }

    /// <summary>A solid wall of <paramref name="height"/> metres whose face stands at <paramref name="faceX"/>.</summary>
    public static GameObject Wall(float faceX, float height)
    {
        var go = new GameObject("wall");
        go.transform.position = new Vector3(faceX + 0.5f, height * 0.5f, 0f);
        go.AddComponent<BoxCollider>().size = new Vector3(1f, height, 1f);
        return go;
    }
}
