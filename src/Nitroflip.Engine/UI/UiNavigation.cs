using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Input;
using InputState = Nitroflip.Engine.Input.Input;
using Time = Nitroflip.Engine.Timing.Time;

namespace Nitroflip.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus for the canvases that ask for it (<see cref="Canvas.navigation"/>):
/// the arrows, the gamepad's pad and left stick move the focus to the nearest control in that
/// direction, Enter or the gamepad's A presses the focused one. Only controls the pointer could use
/// take part: shown, interactable and not covered by anything drawn over them, so a popup whose
/// dimmer catches the pointer keeps the focus inside the popup. When the focused control goes away
/// (its panel hidden), the focus moves at once to the first control of what is now on top: one
/// in sight before one scrolled away, then a control marked <see cref="Selectable.focusFirst"/>,
/// then the one nearest the top left. The back key presses the back control of the topmost canvas
/// that has one (<see cref="Canvas.backControl"/>) and is then spent.
/// A control inside a scroll view is scrolled into view when it takes the focus.
/// </summary>
public sealed class UiNavigation : EngineSystem
{
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.15f;
    private const float StickThreshold = 0.5f;

    // Sideways distance weighs double, so the next control in line beats a nearer one off to the side.
    private const float SidewaysWeight = 2f;

    private readonly List<Graphic> graphics = new(256);
    private readonly List<Selectable> candidates = new(64);
    private Vector2 heldDirection;
    private float heldSeconds;
    private float nextRepeat;

    /// <summary>After the pointer's routing, so a click and the focus agree on what is on screen.</summary>
    public override int order => 1;

    public static UiNavigation? current => Runtime.Find<UiNavigation>();

    public Selectable? focused { get; private set; }

    /// <summary>True once keys or a gamepad used the focus, false again after a pointer press: the focus ring is drawn only then.</summary>
    public bool showFocus { get; private set; }

    /// <summary>The colour hosts draw the focus ring in.</summary>
    public Color focusColor { get; set; } = new(1f, 0.8f, 0.2f);

    /// <summary>Puts the focus on <paramref name="control"/> (scrolled into view) when keys could reach it.</summary>
    public bool Focus(Selectable control)
    {
        if (!IsReachable(control)) return false;
        focused = control;
        ScrollIntoView(control);
        return true;
    }

    /// <summary>Every control the focus can reach now, in drawing order.</summary>
    public IReadOnlyList<Selectable> ReachableControls()
    {
        Collect();
        return candidates;
    }

    protected internal override void EarlyFrame()
    {
        // A scene without a canvas that takes keys (a level's HUD) costs nothing.
        if (!AnyCanvasTakesKeys())
        {
            focused = null;
            return;
        }
        if (InputState.GetBackKeyDown() && TopBackControl() is { } back)
        {
            InputState.UseBackKey();
            back.Submit();
        }
        if (InputState.GetMouseButtonDown(0) || InputState.touchCount > 0) showFocus = false;
        if (focused is not null && !IsReachable(focused)) focused = null;
        focused ??= FirstControl();

        var step = Stepped(HeldDirection());
        if (step != Vector2.Zero && focused is not null)
        {
            showFocus = true;
            Move(step);
        }
        if ((InputState.GetKeyDown(KeyCode.Return) || InputState.GetKeyDown(KeyCode.Joystick1Button0)) && focused is not null)
        {
            showFocus = true;
            focused.Submit();
        }
    }

    protected internal override void Shutdown()
    {
        focused = null;
        graphics.Clear();
        candidates.Clear();
    }

    /// <summary>The back control of the topmost canvas that takes keys and has a usable one.</summary>
    private static Selectable? TopBackControl()
    {
        var canvases = UiEventSystem.current!.canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].navigation && canvases[i].backControl is { } back && IsReachable(back)) return back;
        return null;
    }

    private static bool AnyCanvasTakesKeys()
    {
        if (UiEventSystem.current is not { } events) return false;
        var canvases = events.canvases;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].navigation) return true;
        return false;
    }

    private static Vector2 HeldDirection()
    {
        var x = InputState.GetJoystickAxis(0);
        var y = InputState.GetJoystickAxis(1);
        if (InputState.GetKey(KeyCode.UpArrow) || InputState.GetKey(KeyCode.Joystick1DpadUp) || y > StickThreshold) return Vector2.UnitY;
        if (InputState.GetKey(KeyCode.DownArrow) || InputState.GetKey(KeyCode.Joystick1DpadDown) || y < -StickThreshold) return -Vector2.UnitY;
        if (InputState.GetKey(KeyCode.LeftArrow) || InputState.GetKey(KeyCode.Joystick1DpadLeft) || x < -StickThreshold) return -Vector2.UnitX;
        if (InputState.GetKey(KeyCode.RightArrow) || InputState.GetKey(KeyCode.Joystick1DpadRight) || x > StickThreshold) return Vector2.UnitX;
        return Vector2.Zero;
    }

    /// <summary>One step when a direction is first held, then again after a pause at a steady pace while it stays held.</summary>
    private Vector2 Stepped(Vector2 direction)
    {
        if (direction != heldDirection)
        {
            heldDirection = direction;
            heldSeconds = 0f;
            nextRepeat = RepeatDelay;
            return direction;
        }
        if (direction == Vector2.Zero) return direction;
        heldSeconds += Time.unscaledDeltaTime;
        if (heldSeconds < nextRepeat) return Vector2.Zero;
        nextRepeat += RepeatInterval;
        return direction;
    }

    private void Move(Vector2 step)
    {
        var from = Centre(focused!);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        Collect();
        foreach (var control in candidates)
        {
            if (control == focused) continue;
            var offset = Centre(control) - from;
            var along = Vector2.Dot(offset, step);
            if (along < 1f) continue;
            var score = along + SidewaysWeight * MathF.Abs(offset.X * step.Y - offset.Y * step.X);
            if (score >= bestScore) continue;
            best = control;
            bestScore = score;
        }
        if (best is not null) Focus(best);
    }

    private Selectable? FirstControl()
    {
        Collect();
        Selectable? first = null;
        foreach (var control in candidates)
            if (first is null || Earlier(control, first)) first = control;
        return first;
    }

    /// <summary>What is in sight first (a list keeps its scroll), then a marked control, then the one nearest the top left.</summary>
    private static bool Earlier(Selectable a, Selectable b)
    {
        var aInSight = InSight(a);
        if (aInSight != InSight(b)) return aInSight;
        if (a.focusFirst != b.focusFirst) return a.focusFirst;
        var pa = Centre(a);
        var pb = Centre(b);
        return pa.Y != pb.Y ? pa.Y > pb.Y : pa.X < pb.X;
    }

    private void Collect()
    {
        candidates.Clear();
        if (UiEventSystem.current is not { } events) return;
        graphics.Clear();
        events.CollectAllGraphics(graphics);
        foreach (var graphic in graphics)
            if (graphic.GetComponent<Selectable>() is { } control && !candidates.Contains(control) && IsReachable(control))
                candidates.Add(control);
    }

    private static bool IsReachable(Selectable control) =>
        control.navigable && control.isActiveAndEnabled && control.IsInteractable()
        && Canvas.Of(control) is { navigation: true, isActiveAndEnabled: true } && !IsCovered(control);

    /// <summary>
    /// Whether something else catches the pointer at the control's centre. A control in a scroll
    /// view is tested where its centre meets the view, so one scrolled out of sight stays reachable
    /// unless something covers the view itself.
    /// </summary>
    private static bool IsCovered(Selectable control)
    {
        if (UiEventSystem.current is not { } events) return true;
        var point = Centre(control);
        var view = ScrollViewAbove(control);
        if (view is not null)
        {
            var area = view.viewportClipRect;
            point = Vector2.Clamp(point, area.min + Vector2.One, Vector2.Max(area.min + Vector2.One, area.max - Vector2.One));
        }
        var hit = events.Raycast(point);
        if (hit is null) return true;
        return !IsWithin(hit.transform, control.transform) && (view is null || !IsWithin(hit.transform, view.transform));
    }

    private static bool InSight(Selectable control) =>
        ScrollViewAbove(control) is not { } view || view.viewportClipRect.Contains(Centre(control));

    private static void ScrollIntoView(Selectable control) => ScrollViewAbove(control)?.ScrollIntoView(control.rectTransform);

    private static ScrollRect? ScrollViewAbove(Component control)
    {
        for (var t = control.transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<ScrollRect>() is { } view) return view;
        return null;
    }

    private static bool IsWithin(Transform? t, Transform ancestor)
    {
        for (; t is not null; t = t.parent)
            if (t == ancestor) return true;
        return false;
    }

    private static Vector2 Centre(Selectable control) => control.rectTransform.GetScreenRect().center;
}
