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
    public static readonly (float run, float angle)[] ClimbSections = [(6f, 10f), (6f, 20f), (6f, 30f), (6f, 20f), (6f, 10f)];

    /// <summary>
    /// Where the plateau ends and the way down begins: easing over from 5° to 15° so a fast bike
    /// stays on the ground, then at <see cref="DescentAngle"/> to the bottom.
    /// </summary>
    public const float DescentFromX = 100f;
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

    public static float ClimbTopX
    {
        get
        {
            var x = ClimbFromX;
            foreach (var (run, _) in ClimbSections) x += run;
            return x;
        }
    }

    public static float PlateauHeight
    {
        get
        {
            var y = 0f;
            foreach (var (run, angle) in ClimbSections) y += Rise(run, angle);
            return y;
        }
    }

    public static float DescentEasedX
    {
        get
        {
            var x = DescentFromX;
            foreach (var (run, _) in DescentEasing) x += run;
            return x;
        }
    }

    public static float DescentEasedHeight
    {
        get
        {
            var y = PlateauHeight;
            foreach (var (run, angle) in DescentEasing) y -= Rise(run, angle);
            return y;
        }
    }

    public static float DescentToX => DescentEasedX + DescentEasedHeight / MathF.Tan(DescentAngle * MathF.PI / 180f);

    public static float LipHeight => Rise(KickerLength, KickerAngle);

    public static float LipX => KickerFromX + KickerLength;

    /// <summary>Height of the riding line at <paramref name="x"/>, flip ramp and gap left out: for placing things beside it.</summary>
    public static float GroundHeightAt(float x)
    {
        if (x <= ClimbFromX || x >= DescentToX) return 0f;
        if (x >= DescentEasedX) return DescentEasedHeight * (DescentToX - x) / (DescentToX - DescentEasedX);
        if (x >= DescentFromX) return Descend(x);
        var y = 0f;
        var start = ClimbFromX;
        foreach (var (run, angle) in ClimbSections)
        {
            if (x <= start + run) return y + Rise(x - start, angle);
            y += Rise(run, angle);
            start += run;
        }
        return y;
    }

    private static float Descend(float x)
    {
        var y = PlateauHeight;
        var start = DescentFromX;
        foreach (var (run, angle) in DescentEasing)
        {
            if (x <= start + run) return y - Rise(x - start, angle);
            y -= Rise(run, angle);
            start += run;
        }
        return y;
    }

    /// <summary>How much a slope of <paramref name="angle"/> degrees climbs over <paramref name="run"/> metres.</summary>
    public static float Rise(float run, float angle) => run * MathF.Tan(angle * MathF.PI / 180f);
}
