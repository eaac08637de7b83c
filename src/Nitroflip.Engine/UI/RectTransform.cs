using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.UI;

/// <summary>
/// The layout box of a UI element, next to its Transform. Anchors are fractions of the parent's
/// rectangle; sizes and offsets are in the canvas's reference units. The Transform's local scale
/// scales the element about its pivot, its rotation turns it, and its local X/Y adds to
/// <see cref="anchoredPosition"/> so position tweens and shakes move UI too.
/// The parent is the nearest ancestor with a RectTransform (plain objects in between are
/// transparent groups), or the screen when there is none; a Canvas's own box is the screen.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private Vector2 anchoredPositionValue;

    public Vector2 anchorMin { get => anchorMinValue; set { anchorMinValue = value; LayoutChanged(); } }
    public Vector2 anchorMax { get => anchorMaxValue; set { anchorMaxValue = value; LayoutChanged(); } }
    public Vector2 pivot { get => pivotValue; set { pivotValue = value; LayoutChanged(); } }
    public Vector2 sizeDelta { get => sizeDeltaValue; set { sizeDeltaValue = value; LayoutChanged(); } }
    public Vector2 anchoredPosition { get => anchoredPositionValue; set { anchoredPositionValue = value; LayoutChanged(); } }

    /// <summary>The element's rectangle in its own frame (origin at the pivot), in reference units.</summary>
    public Rect rect
    {
        get
        {
            Resolve(out var local, out _);
            return local;
        }
    }

    /// <summary>The mapping from the element's own frame to window pixels.</summary>
    public Matrix3x2 localToScreen
    {
        get
        {
            Resolve(out _, out var toScreen);
            return toScreen;
        }
    }

    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>Axis-aligned window-pixel bounds of the drawn element (after scale and rotation).</summary>
    public Rect GetScreenRect()
    {
        Resolve(out var local, out var toScreen);
        return Bounds(local, toScreen);
    }

    public ScreenQuad GetScreenQuad()
    {
        Resolve(out var local, out var m);
        var center = Vector2.Transform(local.center, m);
        var xAxis = new Vector2(m.M11, m.M12);
        var yAxis = new Vector2(m.M21, m.M22);
        var size = new Vector2(local.width * xAxis.Length(), local.height * yAxis.Length());
        return new ScreenQuad(center, size, MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg);
    }

    /// <summary>True when the window point (bottom-left origin) lies on the drawn element, rotation included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        return TryGetFromScreen(out var fromScreen) && resolvedLocal.Contains(Vector2.Transform(screenPoint, fromScreen));
    }

    /// <summary>A window point in the element's own frame; false when the element is squashed flat.</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (TryGetFromScreen(out var fromScreen))
        {
            local = Vector2.Transform(screenPoint, fromScreen);
            return true;
        }
        local = default;
        return false;
    }

    public RectTransform SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> reference units on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-2f * inset, -2f * inset);
        anchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>A fixed-size box whose pivot sits at <paramref name="anchor"/> of the parent, moved by <paramref name="position"/>.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        SetAnchors(anchor, anchor);
        pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    // The layout is resolved at most once per change of what it depends on: hit tests, drawing and
    // controls ask for it many times a frame, each time up the whole chain of parents. Any change
    // that can move a box (its settings, a canvas's, a transform, a box or canvas added) bumps one
    // counter, so while nothing changes an answer costs a few comparisons; after a change each box
    // checks its own inputs once and recomputes only if they differ.
    private static int lastLayoutSerial;
    private static int layoutChanges;

    [NotCopied] private bool hasLayout;
    [NotCopied] private int checkedLayoutChanges = -1;
    [NotCopied] private int checkedTransformChanges;
    [NotCopied] private int checkedScreenWidth;
    [NotCopied] private int checkedScreenHeight;
    [NotCopied] private LayoutInputs layoutInputs;
    [NotCopied] private Rect resolvedLocal;
    [NotCopied] private Matrix3x2 resolvedToScreen;
    [NotCopied] private int layoutSerial;
    [NotCopied] private int structureLayoutChanges = -1;
    [NotCopied] private int structureTransformVersion;
    [NotCopied] private Canvas? ownCanvas;
    [NotCopied] private RectTransform? parentBox;
    [NotCopied] private int inverseSerial;
    [NotCopied] private bool invertible;
    [NotCopied] private Matrix3x2 resolvedFromScreen;

    public RectTransform() => LayoutChanged();

    /// <summary>Something that lays out boxes changed: a box's or canvas's settings, or a box or canvas was added.</summary>
    internal static void LayoutChanged() => layoutChanges++;

    internal void Resolve(out Rect local, out Matrix3x2 toScreen)
    {
        Refresh();
        local = resolvedLocal;
        toScreen = resolvedToScreen;
    }

    /// <summary>The mapping from window pixels to the element's own frame; false when the element is squashed flat.</summary>
    private bool TryGetFromScreen(out Matrix3x2 fromScreen)
    {
        var serial = Refresh();
        if (inverseSerial != serial)
        {
            invertible = Matrix3x2.Invert(resolvedToScreen, out resolvedFromScreen);
            inverseSerial = serial;
        }
        fromScreen = resolvedFromScreen;
        return invertible;
    }

    /// <summary>Brings the resolved layout up to date and returns its serial, new whenever the layout was recomputed.</summary>
    private int Refresh()
    {
        if (hasLayout && checkedLayoutChanges == layoutChanges && checkedTransformChanges == Transform.changes
            && checkedScreenWidth == Screen.width && checkedScreenHeight == Screen.height) return layoutSerial;
        checkedLayoutChanges = layoutChanges;
        checkedTransformChanges = Transform.changes;
        checkedScreenWidth = Screen.width;
        checkedScreenHeight = Screen.height;

        RefreshStructure();
        var inputs = new LayoutInputs(anchorMinValue, anchorMaxValue, pivotValue, sizeDeltaValue, anchoredPositionValue, transform.version,
            parentBox?.Refresh() ?? 0, Screen.width, Screen.height,
            ownCanvas?.referenceResolution ?? default, ownCanvas?.matchWidthOrHeight ?? 0f);
        if (hasLayout && inputs == layoutInputs) return layoutSerial;
        if (ownCanvas is not null) ownCanvas.Resolve(out resolvedLocal, out resolvedToScreen);
        else
        {
            Rect parentRect;
            Matrix3x2 parentToScreen;
            if (parentBox is null)
            {
                parentRect = new Rect(0f, 0f, Screen.width, Screen.height);
                parentToScreen = Matrix3x2.Identity;
            }
            else
            {
                parentRect = parentBox.resolvedLocal;
                parentToScreen = parentBox.resolvedToScreen;
            }
            LayOut(parentRect, parentToScreen, out resolvedLocal, out resolvedToScreen);
        }
        hasLayout = true;
        layoutInputs = inputs;
        layoutSerial = ++lastLayoutSerial;
        return layoutSerial;
    }

    /// <summary>Finds again whether this box is a canvas and which box is its parent, when either may have changed.</summary>
    private void RefreshStructure()
    {
        if (structureLayoutChanges == layoutChanges && structureTransformVersion == transform.version
            && ownCanvas is not { isDestroyed: true } && parentBox is not { isDestroyed: true }) return;
        ownCanvas = gameObject.GetComponent<Canvas>();
        parentBox = ownCanvas is null ? ParentBox() : null;
        structureLayoutChanges = layoutChanges;
        structureTransformVersion = transform.version;
    }

    internal RectTransform? ParentBox()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            var box = t.gameObject.GetComponent<RectTransform>();
            if (box is not null) return box;
        }
        return null;
    }

    private void LayOut(Rect parentRect, Matrix3x2 parentToScreen, out Rect local, out Matrix3x2 toScreen)
    {
        var anchorLow = parentRect.min + anchorMin * parentRect.size;
        var anchorHigh = parentRect.min + anchorMax * parentRect.size;
        var size = anchorHigh - anchorLow + sizeDelta;
        var offset = transform.localPosition;
        var pivotInParent = anchorLow + (anchorHigh - anchorLow) * pivot + anchoredPosition + new Vector2(offset.X, offset.Y);
        local = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

        // The Transform's rotation and scale, seen face-on: where its X and Y axes land on the screen plane.
        var rotation = transform.localRotation;
        var scale = transform.localScale;
        var xAxis = Vector3.Transform(Vector3.UnitX, rotation) * scale.X;
        var yAxis = Vector3.Transform(Vector3.UnitY, rotation) * scale.Y;
        var own = new Matrix3x2(xAxis.X, xAxis.Y, yAxis.X, yAxis.Y, pivotInParent.X, pivotInParent.Y);
        toScreen = own * parentToScreen;
    }

    internal static Rect Bounds(Rect local, Matrix3x2 m)
    {
        var a = Vector2.Transform(local.min, m);
        var b = Vector2.Transform(local.max, m);
        var c = Vector2.Transform(new Vector2(local.xMin, local.yMax), m);
        var d = Vector2.Transform(new Vector2(local.xMax, local.yMin), m);
        return Rect.MinMax(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }
}
