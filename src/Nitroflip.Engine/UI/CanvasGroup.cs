using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.UI;

/// <summary>Fades, locks or lets the pointer through a whole subtree at once.</summary>
public sealed class CanvasGroup : UiBehaviour
{
    private float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Mathf.Clamp01(value);
    }

    /// <summary>When false, controls below cannot be used (they show their disabled colour).</summary>
    public bool interactable = true;

    /// <summary>When false, the pointer passes through every graphic below.</summary>
    public bool blocksRaycasts = true;

    internal static float AlphaAbove(Component element)
    {
        var product = 1f;
        for (var t = element.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { enabled: true } group) product *= group.alphaValue;
        return product;
    }

    internal static bool InteractableAbove(Component element)
    {
        for (var t = element.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { enabled: true, interactable: false }) return false;
        return true;
    }

    internal static bool BlocksRaycastsAbove(Component element)
    {
        for (var t = element.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { enabled: true, blocksRaycasts: false }) return false;
        return true;
    }
}
