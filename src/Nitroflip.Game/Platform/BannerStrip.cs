using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Ui;

namespace Nitroflip.Game.Platform;

/// <summary>
/// Keeps the house banner strip in the free middle of the bottom edge. The lower corners hold the
/// controls a player uses most (the riding pedals and lean buttons, the garage's buttons), so the
/// strip stays out of the outer <see cref="CornerReserve"/> units of either side and narrows on a
/// narrower window; it is laid out again whenever the canvas width changes.
/// </summary>
public sealed class BannerStrip : Behaviour
{
    public const float CornerReserve = 600f;
    public const float WidestStrip = 760f;
    public const float NarrowestStrip = 420f;
    public const float Height = 110f;
    public const float BottomMargin = 12f;

    /// <summary>Below this width the caption drops to the small type so it stays on its line.</summary>
    private const float BodyTypeFrom = 640f;

    public Text? caption;

    [NotCopied] private float laidOutForWidth = -1f;

    /// <summary>The strip's width on a canvas <paramref name="canvasWidth"/> reference units wide.</summary>
    public static float WidthFor(float canvasWidth) => Math.Clamp(canvasWidth - 2f * CornerReserve, NarrowestStrip, WidestStrip);

    protected override void Start() => LayOut();

    protected override void LateUpdate() => LayOut();

    private void LayOut()
    {
        var canvasWidth = Canvas.Of(this)?.size.X ?? 0f;
        if (canvasWidth == laidOutForWidth) return;
        laidOutForWidth = canvasWidth;
        var width = WidthFor(canvasWidth);
        RectTransform.Of(gameObject).Place(Anchors.Bottom, new Vector2(0f, BottomMargin), new Vector2(width, Height));
        if (caption is not null) caption.fontSize = width >= BodyTypeFrom ? GameTheme.Body : GameTheme.Small;
    }
}
