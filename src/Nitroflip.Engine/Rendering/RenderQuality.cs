using Nitroflip.Engine.Storage;

namespace Nitroflip.Engine.Rendering;

/// <summary>The player's choice of picture quality, as saved.</summary>
public enum RenderQualityChoice { Auto, Low, High }

/// <summary>The detail the window draws at.</summary>
public enum RenderDetail { Low, High }

/// <summary>
/// How much work the window puts into a frame. The High choice smooths edges with multisampling
/// and lights every surface per pixel; otherwise flat faces are lit at their corners (the same
/// picture for less work). Low detail also draws distant scenery with fewer triangles. Auto
/// draws at high detail without multisampling until frames run long, then steps down to low
/// detail for good and remembers that for the next start. Multisampling is fixed when the window
/// opens, so choosing or leaving High changes it from the next start.
/// </summary>
public static class RenderQuality
{
    public const string ChoiceKey = "renderQuality";
    public const string AutoPickKey = "renderQualityAutoPick";

    /// <summary>A frame longer than this (under 45 per second) counts as long.</summary>
    public const float LongFrameSeconds = 1f / 45f;

    /// <summary>Auto steps down when three quarters of the frames in a span of this many run long.</summary>
    public const int SpanFrames = 120;

    /// <summary>Frames longer than this are loading stalls, not the drawing's cost, and are not counted.</summary>
    private const float StallSeconds = 0.25f;

    private static int framesInSpan;
    private static int longFramesInSpan;

    public static RenderQualityChoice choice
    {
        get => Parse(PlayerPrefs.GetString(ChoiceKey, "auto"));
        set
        {
            PlayerPrefs.SetString(ChoiceKey, Name(value));
            framesInSpan = longFramesInSpan = 0;
        }
    }

    /// <summary>The detail in force now: the player's choice, or the automatic pick.</summary>
    public static RenderDetail detail => choice switch
    {
        RenderQualityChoice.Low => RenderDetail.Low,
        RenderQualityChoice.High => RenderDetail.High,
        _ => PlayerPrefs.GetString(AutoPickKey, "high") == "low" ? RenderDetail.Low : RenderDetail.High,
    };

    /// <summary>Whether a window opened now smooths edges with multisampling.</summary>
    public static bool multisampling => choice == RenderQualityChoice.High;

    /// <summary>The names the command line and the saved setting use: auto, low, high.</summary>
    public static bool TryParse(string name, out RenderQualityChoice value)
    {
        value = Parse(name);
        return name is "auto" or "low" or "high";
    }

    /// <summary>The window reports each drawn frame's length; under Auto, a run of long frames steps the detail down.</summary>
    public static void FrameDrawn(float seconds)
    {
        if (choice != RenderQualityChoice.Auto || detail == RenderDetail.Low || seconds > StallSeconds) return;
        framesInSpan++;
        if (seconds > LongFrameSeconds) longFramesInSpan++;
        if (framesInSpan < SpanFrames) return;
        if (longFramesInSpan * 4 >= SpanFrames * 3) PlayerPrefs.SetString(AutoPickKey, "low");
        framesInSpan = longFramesInSpan = 0;
    }

    private static RenderQualityChoice Parse(string name) => name switch
    {
        "low" => RenderQualityChoice.Low,
        "high" => RenderQualityChoice.High,
        _ => RenderQualityChoice.Auto,
    };

    private static string Name(RenderQualityChoice value) => value switch
    {
        RenderQualityChoice.Low => "low",
        RenderQualityChoice.High => "high",
        _ => "auto",
    };
}
