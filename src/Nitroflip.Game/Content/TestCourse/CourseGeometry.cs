using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Levels;
using static Nitroflip.Game.Content.TestCourse.CourseLayout;

namespace Nitroflip.Game.Content.TestCourse;

/// <summary>
/// Everything the bike rides on or into, in riding order: the start straight with loose planks,
/// the steel deck, the climb to the plateau and down again, the flip ramp with its landing, the gap, the finish
/// straight and the wall. Each piece's collider follows exactly the line its mesh shows.
/// </summary>
internal static class CourseGeometry
{
    public const string GroundTag = LevelShapes.GroundTag;
    /// <summary>A prop trigger to the rider's body: the test course has no level to complete, only the banner.</summary>
    public const string FinishTag = "probTriggers";

    /// <summary>Builds the course; <paramref name="finishBanner"/> is shown when the bike crosses the finish.</summary>
    public static void Build(LevelPalette look, GameObject finishBanner)
    {
        var course = new GameObject("Course").transform;
        Strip("Start straight", [new(BackStopX - 4f, 0f), new(SteelDeckFromX, 0f)], look.grass, GroundTag, course);
        LoosePieces(look, course);
        Strip("Steel deck", [new(SteelDeckFromX, 0f), new(SteelDeckToX, 0f)], look.steel, "Untagged", course);
        Strip("Hill", HillProfile(), look.dirt, GroundTag, course);
        Strip("Flip ramp", FlipRampProfile(), look.wood, GroundTag, course, bottom: 0f);
        Strip("Gap floor", [new(GapFromX, -GapDepth), new(GapFromX + GapWidth, -GapDepth)], look.dirt, GroundTag, course,
            collider: [new(GapFromX, 0f), new(GapFromX, -GapDepth), new(GapFromX + GapWidth, -GapDepth), new(GapFromX + GapWidth, 0f)]);
        Strip("Finish straight", [new(GapFromX + GapWidth, 0f), new(EndX + 6f, 0f)], look.grass, GroundTag, course);
        LevelShapes.Block("Back stop", new Vector3(BackStopX - 0.5f, 1f, 0f), new Vector3(1f, 2f, TrackDepth), look.hazard, course);
        LevelShapes.Block("Crash wall", new Vector3(WallX + WallThickness / 2f, WallHeight / 2f, 0f), new Vector3(WallThickness, WallHeight, TrackDepth), look.concrete, course);
        LevelShapes.Block("Wall stripe", new Vector3(WallX - 0.02f, 1.2f, 0f), new Vector3(0.04f, 0.5f, TrackDepth), look.hazard, course, solid: false);
        FinishLine(course).banner = finishBanner;
    }

    /// <summary>Up from the steel deck section by section with rounded joints, across the plateau, down again and on to the gap.</summary>
    private static Vector2[] HillProfile()
    {
        var corners = new List<Vector2> { new(SteelDeckToX, 0f), new(ClimbFromX, 0f) };
        var point = corners[^1];
        foreach (var (run, angle) in ClimbSections)
        {
            point += new Vector2(run, Rise(run, angle));
            corners.Add(point);
        }
        point = new Vector2(DescentFromX, PlateauHeight);
        corners.Add(point);
        foreach (var (run, angle) in DescentEasing)
        {
            point += new Vector2(run, -Rise(run, angle));
            corners.Add(point);
        }
        corners.Add(new Vector2(DescentToX, 0f));
        corners.Add(new Vector2(GapFromX, 0f));
        return ProfileMath.RoundCorners(corners.ToArray(), cut: 2.5f, pointsPerCorner: 6);
    }

    /// <summary>
    /// A straight kicker at <see cref="KickerAngle"/> (rounded only where it leaves the flat), the
    /// table, and the slope down, standing on the flat. A straight face sends the bike off without
    /// the nose-down kick a curved lip gives it.
    /// </summary>
    private static Vector2[] FlipRampProfile() => ProfileMath.RoundCorners(
        [
            new(KickerFromX - 1f, 0f),
            new(KickerFromX, 0f),
            new(LipX, LipHeight),
            new(LipX + TableLength, LipHeight),
            new(LipX + TableLength + LandingSlopeLength, 0f),
            new(LipX + TableLength + LandingSlopeLength + 2f, 0f),
        ],
        cut: 3f, pointsPerCorner: 8);

    private static void LoosePieces(LevelPalette look, Transform course)
    {
        var group = new GameObject("Loose pieces").transform;
        group.SetParent(course, false);
        for (var i = 0; i < 4; i++)
        {
            var x = LoosePiecesFromX + i * 1.7f + (i % 2) * 0.3f;
            LevelShapes.LooseBox($"Plank {i + 1}", new Vector3(x, 0.03f, (i % 3 - 1) * 0.6f), new Vector3(1.2f, 0.06f, 1.4f), 3f, look.wood, group);
        }
    }

    private static GameObject Strip(string name, Vector2[] profile, Material material, string tag, Transform parent,
        float bottom = Bedrock, Vector2[]? collider = null) =>
        LevelShapes.Strip(name, profile, material, tag, parent, TrackDepth, bottom, collider);

    /// <summary>The finish: a trigger across the track (its gate is scenery) that puts up the banner.</summary>
    private static FinishBanner FinishLine(Transform course)
    {
        var finish = LevelShapes.StandingTrigger("Finish line", FinishTag, course, new Vector3(FinishX, 0f, 0f), new Vector3(1f, 6f, TrackDepth));
        return finish.AddComponent<FinishBanner>();
    }
}
