using Nitroflip.Game.State;

namespace Nitroflip.Game.Content.TestCourse;

/// <summary>
/// Where the test course's features stand along the ride (metres; the bike starts at X 0 on the
/// ground line Y 0 and rides toward +X). Scripts, tests and the scene read the same numbers.
/// </summary>
public static class CourseLayout
{
    public const float StartX = 0f;
    public const float BackStopX = -28f;

    /// <summary>Planks lying loose on the start straight.</summary>
    public const float LoosePiecesFromX = 8f;
    public const float LoosePiecesToX = 16f;

    /// <summary>A steel deck: solid to ride on, but not ground to jump from.</summary>
    public const float SteelDeckFromX = 32f;
    public const float SteelDeckToX = 44f;

    /// <summary>The climb: each section is a run in metres at a steepness in degrees, up to 30° and easing off over the crest.</summary>
    public const float ClimbFromX = 48f;
    [NotReset("the course's fixed layout")]
    public static readonly (float run, float angle)[] ClimbSections = [(6f, 10f), (6f, 20f), (6f, 30f), (6f, 20f), (6f, 10f)];

    /// <summary>
    /// Where the plateau ends and the way down begins: easing over from 5° to 15° so a fast bike
    /// stays on the ground, then at <see cref="DescentAngle"/> to the bottom.
    /// </summary>
    public const float DescentFromX = 100f;
    [NotReset("the course's fixed layout")]
    public static readonly (float run, float angle)[] DescentEasing = [(6f, 5f), (6f, 10f), (6f, 15f)];
    public const float DescentAngle = 22f;

    /// <summary>
    /// The flip ramp: a straight kicker up to its lip, a table at the lip's height to land on when
    /// slow, and a gentle slope back down to land on when fast.
    /// </summary>
    public const float KickerFromX = 134f;
    public const float KickerLength = 6f;
    public const float KickerAngle = 15f;
    public const float TableLength = 8f;
    public const float LandingSlopeLength = 14f;

    /// <summary>A small gap in the flat: a pit with a floor, so a bike that drops in can be restarted.</summary>
    public const float GapFromX = 190f;
    public const float GapWidth = 2.5f;
    public const float GapDepth = 1.5f;

    public const float FinishX = 215f;

    /// <summary>The wall past the finish: ride into it and the rider's head meets concrete.</summary>
    public const float WallX = 285f;
    public const float WallHeight = 6f;
    public const float WallThickness = 1.5f;

    public const float EndX = 293f;

    /// <summary>How far the course reaches into and out of the screen.</summary>
    public const float TrackDepth = 8f;

    /// <summary>The base every ground strip is drawn down to.</summary>
    public const float Bedrock = -4f;

    public static float PlateauHeight => RiseAlong(ClimbSections, float.PositiveInfinity);

    public static float DescentEasedX => DescentFromX + TotalRun(DescentEasing);

    public static float DescentEasedHeight => PlateauHeight - RiseAlong(DescentEasing, float.PositiveInfinity);

    public static float DescentToX => DescentEasedX + DescentEasedHeight / MathF.Tan(DescentAngle * MathF.PI / 180f);

    public static float LipHeight => Rise(KickerLength, KickerAngle);

    public static float LipX => KickerFromX + KickerLength;

    /// <summary>Height of the riding line at <paramref name="x"/>, flip ramp and gap left out: for placing things beside it.</summary>
    public static float GroundHeightAt(float x)
    {
        if (x <= ClimbFromX || x >= DescentToX) return 0f;
        if (x >= DescentEasedX) return DescentEasedHeight * (DescentToX - x) / (DescentToX - DescentEasedX);
        if (x >= DescentFromX) return PlateauHeight - RiseAlong(DescentEasing, x - DescentFromX);
        return RiseAlong(ClimbSections, x - ClimbFromX);
    }

    /// <summary>How much <paramref name="sections"/> climb over their first <paramref name="distance"/> metres (all of them when it is longer).</summary>
    public static float RiseAlong((float run, float angle)[] sections, float distance)
    {
        var rise = 0f;
        var covered = 0f;
        foreach (var (run, angle) in sections)
        {
            var part = MathF.Min(run, distance - covered);
            if (part <= 0f) break;
            rise += Rise(part, angle);
            covered += part;
        }
        return rise;
    }

    private static float TotalRun((float run, float angle)[] sections)
    {
        var total = 0f;
        foreach (var (run, _) in sections) total += run;
        return total;
    }

    /// <summary>How much a slope of <paramref name="angle"/> degrees climbs over <paramref name="run"/> metres.</summary>
    public static float Rise(float run, float angle) => run * MathF.Tan(angle * MathF.PI / 180f);
}
