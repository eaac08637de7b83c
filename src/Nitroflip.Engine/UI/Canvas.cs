using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.UI;

/// <summary>
/// The root of a UI tree, covering the whole window.
///
/// Drawing: take <see cref="UiEventSystem.canvases"/> (already sorted by <see cref="sortingOrder"/>,
/// lowest first, ties in creation order) and fill a reused list with <see cref="CollectGraphics"/>
/// (or <see cref="UiEventSystem.CollectAllGraphics"/> for every canvas): it walks the tree depth-first
/// in child order, so later entries are drawn on top; it skips inactive objects, disabled graphics
/// and nested canvases (they draw as canvases of their own). For each graphic draw
/// <see cref="RectTransform.GetScreenQuad"/> in <see cref="Graphic.drawColor"/>, clipped to
/// <see cref="Graphic.TryGetClipRect"/> when that returns true. All positions are window pixels with
/// the origin bottom-left and Y up, so the drawer flips Y (y_top = Screen.height − y).
/// An <see cref="Image"/> draws its <see cref="Image.icon"/> when it has one, otherwise its
/// <see cref="Image.sprite"/> (a name from <see cref="Sprites"/>; empty is a rectangle rounded by
/// <see cref="Image.cornerRadius"/> reference units × scale, with its shadow and border); a
/// filled image draws only <see cref="Image.GetFilledScreenRect"/>, or for a radial fill the pie of
/// <see cref="Image.fillAmount"/> from <see cref="Image.fillOrigin"/>. A <see cref="Text"/> draws
/// its lines at <see cref="Text.GetScreenFontSize"/> with its <see cref="Text.alignment"/> inside
/// the quad, the shadow first, then the outline, then the glyphs.
///
/// Scaling: the layout is authored for <see cref="referenceResolution"/> (1920×1080) and scaled as
/// "scale with screen size, match width or height 0.5": the geometric mean of the width and height
/// ratios. A 1280×720 window gives 2/3, 2560×1080 gives about 1.15 (wider, not taller), so UI keeps
/// its proportions on 16:9 and stays readable on other shapes; corner-anchored elements keep to
/// their corners and stretched ones fill the extra room.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    private Vector2 referenceResolutionValue = new(1920f, 1080f);
    private float matchWidthOrHeightValue = 0.5f;

    public Vector2 referenceResolution
    {
        get => referenceResolutionValue;
        set { referenceResolutionValue = value; RectTransform.LayoutChanged(); }
    }

    /// <summary>0 follows the width only, 1 the height only; in between blends them geometrically.</summary>
    public float matchWidthOrHeight
    {
        get => matchWidthOrHeightValue;
        set { matchWidthOrHeightValue = value; RectTransform.LayoutChanged(); }
    }

    /// <summary>
    /// A control the back key (Escape, the gamepad's B) presses while this canvas takes keys
    /// (<see cref="navigation"/>) and the control is usable, such as a full-screen ad's close
    /// button. The key is then used up for the frame, so nothing under the canvas sees it.
    /// </summary>
    public Selectable? backControl { get; set; }

    private int sortingOrderValue;

    /// <summary>Canvases with a higher order are drawn over, and hit before, lower ones.</summary>
    public int sortingOrder
    {
        get => sortingOrderValue;
        set
        {
            sortingOrderValue = value;
            Runtime.Find<UiEventSystem>()?.MarkCanvasOrderDirty();
        }
    }

    /// <summary>Window pixels per reference unit at the current window size.</summary>
    public float scaleFactor
    {
        get
        {
            var logWidth = MathF.Log2(Screen.width / referenceResolution.X);
            var logHeight = MathF.Log2(Screen.height / referenceResolution.Y);
            return MathF.Pow(2f, Mathf.LerpUnclamped(logWidth, logHeight, Mathf.Clamp01(matchWidthOrHeight)));
        }
    }

    /// <summary>The canvas in reference units: the window divided by <see cref="scaleFactor"/>.</summary>
    public Vector2 size => new Vector2(Screen.width, Screen.height) / scaleFactor;

    internal int creationOrder { get; private set; }

    private bool navigationValue;

    /// <summary>The arrows, a gamepad's stick and pad, Enter and A work this canvas's controls (see <see cref="UiNavigation"/>).</summary>
    public bool navigation
    {
        get => navigationValue;
        set
        {
            navigationValue = value;
            if (value) Runtime.Use<UiNavigation>();
        }
    }

    public Canvas() => RectTransform.LayoutChanged();

    internal override void EngineAwake()
    {
        base.EngineAwake();
        creationOrder = Runtime.Use<UiEventSystem>().NextCanvasNumber();
    }

    protected override void OnEnable() => Runtime.Use<UiEventSystem>().Register(this);

    protected override void OnDisable() => Runtime.Find<UiEventSystem>()?.Unregister(this);

    /// <summary>Appends this canvas's visible graphics to <paramref name="into"/> in drawing order.</summary>
    public void CollectGraphics(List<Graphic> into) => Collect(gameObject, into);

    private static void Collect(GameObject node, List<Graphic> into)
    {
        if (!node.activeSelf) return;
        var graphic = node.GetComponent<Graphic>();
        if (graphic is { enabled: true }) into.Add(graphic);
        var t = node.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (child.GetComponent<Canvas>() is null) Collect(child, into);
        }
    }

    internal void Resolve(out Rect local, out Matrix3x2 toScreen)
    {
        var scale = scaleFactor;
        local = new Rect(0f, 0f, Screen.width / scale, Screen.height / scale);
        toScreen = Matrix3x2.CreateScale(scale);
    }

    /// <summary>The canvas an element belongs to: its nearest Canvas ancestor (or itself).</summary>
    public static Canvas? Of(Component element)
    {
        for (var t = element.transform; t is not null; t = t.parent)
        {
            var canvas = t.gameObject.GetComponent<Canvas>();
            if (canvas is not null) return canvas;
        }
        return null;
    }
}
