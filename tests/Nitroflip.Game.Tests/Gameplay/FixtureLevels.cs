using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Tests.Bike;

namespace Nitroflip.Game.Tests.Gameplay;

/// <summary>
/// Small flat levels for the gameplay tests: ground from −20 to 400 m, the bike holder at x 0,
/// three revive points at 0, 30 and 60 m, three stars and the finish at <see cref="FinishX"/>.
/// The stars and finish stand over the rider's head height so that only a test's own touch
/// (or a real ride, for the finish) reaches them.
/// </summary>
public sealed class FixtureLevels : IChapterLevels
{
    public const float FinishX = 120f;
    public static readonly float[] RevivePointX = [0f, 30f, 60f];

    private readonly ChapterLevel?[] levels;

    /// <summary><paramref name="count"/> levels, level <paramref name="unplayable"/> (if any) an empty group as a broken file leaves.</summary>
    public FixtureLevels(int count = 3, int unplayable = 0)
    {
        parent = new GameObject("LevelsToEnable");
        levels = new ChapterLevel?[count];
        for (var n = 1; n <= count; n++)
        {
            if (n == unplayable) Child(parent, $"Level {n} (cannot be played)", Vector3.Zero).SetActive(false);
            else levels[n - 1] = Build(n);
        }
    }

    public GameObject parent { get; }
    public int count => levels.Length;

    public ChapterLevel? Level(int number) => levels[number - 1];

    private ChapterLevel Build(int number)
    {
        var group = Child(parent, $"level {number}", Vector3.Zero);
        FixtureCourse.Flat(-20f, 400f).transform.SetParent(group.transform, true);
        var holder = Child(group, "bike holder", Vector3.Zero);
        var points = Child(group, "revive points", Vector3.Zero);
        foreach (var x in RevivePointX) Child(points, "point", new Vector3(x, 0.05f, 2f));
        var stars = new List<Transform>();
        for (var i = 1; i <= 3; i++) stars.Add(Volume(group, "star" + i, new Vector3(20f * i, 6f, 0f), 0.5f).transform);
        Volume(group, "Finish", new Vector3(FinishX, 2f, 0f), 4f);
        group.SetActive(false);
        var camera = new LevelCameraStart(new Vector3(-5f, 4f, -7f), new Vector3(0f, 1f, 0f), 8.5f, 3f);
        return new ChapterLevel(group, holder.transform, points.transform, stars, 0f, FinishX, camera);
    }

    /// <summary>A trigger volume tagged <paramref name="tag"/>, as level pieces are.</summary>
    public static GameObject Volume(GameObject parent, string tag, Vector3 at, float size)
    {
        var go = Child(parent, tag, at);
        go.tag = tag;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(1f, size, 1f);
        box.isTrigger = true;
        return go;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.position = at;
        return go;
    }
}
