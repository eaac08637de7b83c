using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Input;
using InputState = Nitroflip.Engine.Input.Input;

namespace Nitroflip.Engine.UI;

/// <summary>
/// Routes the mouse and every finger to the UI, each pointer on its own, before any game code
/// runs in the frame: hover, press, release, click, drag and the mouse wheel go to the topmost
/// control under the pointer. Created by the first canvas.
/// A host that already reports the mouse as touch −1 is routed through its touches only.
/// </summary>
public sealed class UiEventSystem : EngineSystem
{
    public const int MousePointerId = -1;

    // Slot bits index pointers in controls' masks; bit 31 is the scripted press.
    private const int SlotCount = 16;

    private readonly List<Canvas> canvasList = new(8);
    private readonly List<Graphic> graphics = new(256);
    private readonly PointerState[] pointers = new PointerState[SlotCount];
    private bool canvasOrderDirty;
    private bool graphicsStale = true;
    private int graphicsSceneVersion;
    private int canvasesCreated;

    /// <summary>How far (window pixels) a pointer moves after going down before it drags a scroll view.</summary>
    public float dragThreshold { get; set; } = 10f;

    public UiEventSystem()
    {
        for (var i = 0; i < SlotCount; i++) pointers[i] = new PointerState(i);
    }

    public static UiEventSystem? current => Runtime.Find<UiEventSystem>();

    /// <summary>Enabled canvases, lowest <see cref="Canvas.sortingOrder"/> first (drawing order).</summary>
    public IReadOnlyList<Canvas> canvases
    {
        get
        {
            SortCanvasesIfNeeded();
            return canvasList;
        }
    }

    /// <summary>Appends every visible graphic of every canvas to <paramref name="into"/>, in drawing order.</summary>
    public void CollectAllGraphics(List<Graphic> into)
    {
        RefreshGraphics();
        into.AddRange(graphics);
    }

    /// <summary>Walks the canvases again only when the scene's make-up or the canvases have changed since the last walk.</summary>
    private void RefreshGraphics()
    {
        if (!graphicsStale && graphicsSceneVersion == SceneGraph.version) return;
        SortCanvasesIfNeeded();
        graphics.Clear();
        for (var i = 0; i < canvasList.Count; i++) canvasList[i].CollectGraphics(graphics);
        graphicsStale = false;
        graphicsSceneVersion = SceneGraph.version;
    }

    /// <summary>True when the pointer (the mouse by default) rests on a graphic that catches the pointer.</summary>
    public bool IsPointerOverUi(int pointerId = MousePointerId)
    {
        var state = Find(pointerId);
        return state?.hit is { exists: true };
    }

    /// <summary>True when a window point (bottom-left origin) lies on a graphic that catches the pointer.</summary>
    public bool IsPointerOverUi(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>The topmost graphic that catches the pointer at a window point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (!g.raycastTarget || !g.isActiveAndEnabled) continue;
            if (!g.rectTransform.ContainsScreenPoint(screenPoint)) continue;
            if (!CanvasGroup.BlocksRaycastsAbove(g) || !RectMask.PointInsideMasksAbove(g, screenPoint)) continue;
            return g;
        }
        return null;
    }

    internal int NextCanvasNumber() => ++canvasesCreated;

    internal void Register(Canvas canvas)
    {
        if (!canvasList.ContainsSame(canvas)) canvasList.Add(canvas);
        MarkCanvasOrderDirty();
    }

    internal void Unregister(Canvas canvas)
    {
        canvasList.RemoveSame(canvas);
        graphicsStale = true;
    }

    internal void MarkCanvasOrderDirty()
    {
        canvasOrderDirty = true;
        graphicsStale = true;
    }

    protected internal override void EarlyFrame()
    {
        RefreshGraphics();
        foreach (var p in pointers) p.seenThisFrame = false;

        var mouseIsATouch = false;
        for (var i = 0; i < InputState.touchCount; i++)
        {
            var touch = InputState.GetTouch(i);
            mouseIsATouch |= touch.fingerId == MousePointerId;
            RouteTouch(touch);
        }
        if (!mouseIsATouch) RouteMouse();

        foreach (var p in pointers)
            if (p.inUse && !p.seenThisFrame) Cancel(p);
    }

    protected internal override void Shutdown()
    {
        canvasList.Clear();
        graphics.Clear();
        graphicsStale = true;
    }

    private void RouteTouch(Touch touch)
    {
        var ending = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
        var p = Find(touch.fingerId);
        if (p is null)
        {
            // An end for a finger never seen begins nothing.
            if (ending) return;
            p = Claim(touch.fingerId, touch.position);
            if (p is null) return;
        }
        p.seenThisFrame = true;
        // A finger id begun again without having ended: the old touch is over, without a click.
        if (touch.phase == TouchPhase.Began && p.isDown) Up(p, allowClick: false);
        Move(p, touch.position);
        if (touch.phase == TouchPhase.Canceled) Cancel(p);
        else if (touch.phase == TouchPhase.Ended)
        {
            if (p.isDown) Up(p, allowClick: true);
            Cancel(p);
        }
        else if (!p.isDown) Down(p);
    }

    private void RouteMouse()
    {
        var at = InputState.mousePosition;
        var p = Find(MousePointerId) ?? Claim(MousePointerId, at);
        if (p is null) return;
        p.seenThisFrame = true;
        Move(p, at);
        if (InputState.GetMouseButtonDown(0)) Down(p);
        else if (!InputState.GetMouseButton(0) && p.isDown) Up(p, allowClick: true);

        var wheel = InputState.mouseScrollDelta;
        if (wheel != Vector2.Zero && HandlerAt<IScrollHandler>(p.hit) is { } scrolled)
            Send(scrolled, p.Event(Vector2.Zero, wheel), static (h, e) => h.OnScroll(e));
    }

    private void Move(PointerState p, Vector2 at)
    {
        var delta = at - p.position;
        p.position = at;
        p.hit = Raycast(at);
        var under = HandlerAt<IPointerHandler>(p.hit);
        SetHovered(p, p.pointerId == MousePointerId || p.isDown ? under : null);
        if (!p.isDown) return;

        if (!p.dragging && p.dragTarget is not null && Vector2.Distance(at, p.pressPosition) >= dragThreshold)
        {
            p.dragging = true;
            // A drag of a scroll view takes over from the button it began on: no click follows.
            if (!SameHandler(p.pressed, p.dragTarget)) ReleasePressed(p);
            Send(p.dragTarget, p.Event(delta), static (h, e) => h.OnBeginDrag(e));
        }
        var draggingPressed = p.dragging && SameHandler(p.pressed, p.dragTarget);
        if (p.pressed is not null && !SameHandler(p.pressed, under) && !draggingPressed) ReleasePressed(p);
        if (p.dragging && p.dragTarget is not null && delta != Vector2.Zero)
            Send(p.dragTarget, p.Event(delta), static (h, e) => h.OnDrag(e));
    }

    private void Down(PointerState p)
    {
        p.isDown = true;
        p.pressPosition = p.position;
        p.dragging = false;
        p.pressed = HandlerAt<IPointerHandler>(p.hit);
        p.dragTarget = HandlerAt<IDragHandler>(p.hit);
        p.eligibleForClick = p.pressed is not null;
        SetHovered(p, p.pressed);
        if (p.pressed is not null) Send(p.pressed, p.Event(Vector2.Zero), static (h, e) => h.OnPointerDown(e));
    }

    private void Up(PointerState p, bool allowClick)
    {
        var pressed = p.pressed;
        var click = allowClick && p.eligibleForClick && pressed is not null && SameHandler(pressed, HandlerAt<IPointerHandler>(p.hit));
        ReleasePressed(p);
        if (click) Send(pressed!, p.Event(Vector2.Zero), static (h, e) => h.OnPointerClick(e));
        if (p.dragging && p.dragTarget is not null) Send(p.dragTarget, p.Event(Vector2.Zero), static (h, e) => h.OnEndDrag(e));
        p.isDown = false;
        p.dragging = false;
        p.dragTarget = null;
    }

    private void Cancel(PointerState p)
    {
        if (p.isDown) Up(p, allowClick: false);
        SetHovered(p, null);
        p.inUse = false;
    }

    private static void ReleasePressed(PointerState p)
    {
        var pressed = p.pressed;
        p.pressed = null;
        p.eligibleForClick = false;
        if (pressed is not null) Send(pressed, p.Event(Vector2.Zero), static (h, e) => h.OnPointerUp(e));
    }

    private static void SetHovered(PointerState p, IPointerHandler? target)
    {
        if (SameHandler(p.hovered, target)) return;
        var old = p.hovered;
        p.hovered = target;
        if (old is not null) Send(old, p.Event(Vector2.Zero), static (h, e) => h.OnPointerExit(e));
        if (target is not null) Send(target, p.Event(Vector2.Zero), static (h, e) => h.OnPointerEnter(e));
    }

    /// <summary>The nearest active, enabled handler of kind <typeparamref name="T"/> at or above the graphic.</summary>
    private static T? HandlerAt<T>(Graphic? hit) where T : class
    {
        for (var t = hit?.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<T>() is Behaviour { isActiveAndEnabled: true } b) return (T)(object)b;
        return null;
    }

    private static bool SameHandler(object? a, object? b) => ReferenceEquals(a, b);

    /// <summary>Calls one handler; a fault in game code is reported and does not stop the other pointers.</summary>
    private static void Send<T>(T handler, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        if (handler is not Behaviour { isActiveAndEnabled: true } target) return;
        try
        {
            call(handler, e);
        }
        catch (Exception ex)
        {
            Runtime.ReportError($"{target.GetType().Name} pointer event on \"{target.gameObject.name}\" failed", ex);
        }
    }

    private PointerState? Find(int pointerId)
    {
        foreach (var p in pointers)
            if (p.inUse && p.pointerId == pointerId) return p;
        return null;
    }

    private PointerState? Claim(int pointerId, Vector2 at)
    {
        foreach (var p in pointers)
        {
            if (p.inUse) continue;
            p.Claim(pointerId, at);
            return p;
        }
        return null;
    }

    private void SortCanvasesIfNeeded()
    {
        if (!canvasOrderDirty) return;
        canvasOrderDirty = false;
        // Insertion sort: stable (ties keep creation order) and free of allocations.
        for (var i = 1; i < canvasList.Count; i++)
        {
            var item = canvasList[i];
            var j = i - 1;
            while (j >= 0 && Before(item, canvasList[j]))
            {
                canvasList[j + 1] = canvasList[j];
                j--;
            }
            canvasList[j + 1] = item;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.creationOrder < b.creationOrder;
}
