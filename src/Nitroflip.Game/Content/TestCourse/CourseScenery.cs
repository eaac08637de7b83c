using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Levels;
using static Nitroflip.Game.Content.TestCourse.CourseLayout;

namespace Nitroflip.Game.Content.TestCourse;

/// <summary>
/// What the course is seen against, none of it solid: the start and finish gates, a fence and
/// trees behind the track, and rolling hills and mountains that fade into the fog.
/// </summary>
internal static class CourseScenery
{
    private const float BehindTrack = TrackDepth / 2f;

    public static void Build(LevelPalette look)
    {
        var scenery = new GameObject("Scenery").transform;
        LevelShapes.Land("Meadow behind", -260f, 460f, 0f, BehindTrack, 40f, look.meadow, scenery);
        LevelShapes.Land("Meadow in front", -260f, 460f, 0f, -BehindTrack - 40f, 40f, look.meadow, scenery);
        LevelShapes.Gate("Start gate", StartX + 1.5f, 0f, TrackDepth, look.paint, look.banner, scenery);
        LevelShapes.Gate("Finish gate", FinishX, 0f, TrackDepth, look.checker, look.checker, scenery);
        LevelShapes.Fence(BackStopX, EndX, BehindTrack - 0.2f, GroundHeightAt, look.paint, scenery);
        LevelShapes.Trees(BackStopX, BackStopX + 26 * 8.3f, 8.3f, BehindTrack + 4f, x => GroundHeightAt(x),
            (foot, scale, parent) => LevelShapes.Tree(foot, scale, look.bark, look.leaves, parent), scenery);
        LevelShapes.Backdrop("Hills", -200f, 430f, 30f, 5f, 0.045f, 0f, look.farHills, scenery);
        LevelShapes.Backdrop("Mountains", -200f, 430f, 90f, 22f, 0.018f, 2f, look.mountains, scenery);
    }
}
