using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.UI;

/// <summary>Base of every UI component: it lives on an object laid out by a <see cref="RectTransform"/>.</summary>
public abstract class UiBehaviour : Behaviour
{
    [NotCopied] private RectTransform? rectTransformCache;

    public RectTransform rectTransform =>
        rectTransformCache is { exists: true } ? rectTransformCache : rectTransformCache = RectTransform.Of(gameObject);

    // The layout box must exist before any code (ours or the scene's) asks for it.
    internal override void EngineAwake() => _ = rectTransform;
}
