namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// The size a label is drawn into its texture at, and how much its picture is stretched on screen.
/// A text scaled by its element (a notice popping in, a pulsing readout) keeps the picture of its
/// resting size and is stretched: drawing it anew at every size it passes through rasterised the
/// typeface and read a picture back each frame of the animation.
/// </summary>
internal static class LabelScale
{
    /// <summary>A line within this many pixels of its resting height is drawn at its own size, 1:1.</summary>
    private const float Tolerance = 0.5f;

    /// <param name="screenSize">The line height on screen, with every scale on the way.</param>
    /// <param name="restingSize">The line height at its canvas's scale alone.</param>
    public static (float renderSize, float stretch) Of(float screenSize, float restingSize) =>
        MathF.Abs(screenSize - restingSize) <= Tolerance || restingSize <= 0f
            ? (screenSize, 1f)
            : (restingSize, MathF.Max(0f, screenSize) / restingSize);
}
