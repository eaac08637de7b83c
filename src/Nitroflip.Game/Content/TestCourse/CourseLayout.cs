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

    /// <summary>The flip ramp's kicker sits on the plateau; the landing slope falls away after it.</summary>
    public const float KickerFromX = 112f;
    public const float KickerLength = 4.5f;
    public const float KickerAngle = 28f;
    public const float LandingFromX = 122f;
    public const float LandingAngle = 22f;

    /// <summary>A small gap in the flat: a pit with a floor, so a bike that drops in can be restarted.</summary>
    public const float GapFromX = 158f;
    public const float GapWidth = 2.5f;
    public const float GapDepth = 1.5f;

    public const float FinishX = 185f;

    /// <summary>The wall past the finish: ride into it and the rider's head meets concrete.</summary>
    public const float WallX = 202f;
    public const float WallHeight = 6f;
    public const float WallThickness = 1.5f;

    public const float EndX = 210f;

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

    public static float LandingToX => LandingFromX + PlateauHeight / MathF.Tan(LandingAngle * MathF.PI / 180f);

    /// <summary>Height of the riding line at <paramref name="x"/>, kicker and gap left out: for placing things beside it.</summary>
    public static float GroundHeightAt(float x)
    {
        if (x <= ClimbFromX || x >= LandingToX) return 0f;
        if (x >= LandingFromX) return PlateauHeight * (LandingToX - x) / (LandingToX - LandingFromX);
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

    /// <summary>How much a slope of <paramref name="angle"/> degrees climbs over <paramref name="run"/> metres.</summary>
    public static float Rise(float run, float angle) => run * MathF.Tan(angle * MathF.PI / 180f);
}
