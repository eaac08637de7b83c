using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Input;

namespace Nitroflip.Engine.UI;

/// <summary>
/// A control the pointer can use: tracks which pointers hover and hold it, and tints its target
/// graphic for the normal, highlighted (hover), pressed and disabled states. A hold that ends in
/// any way — pointer up, pointer gone, control disabled or hidden — always ends the press.
/// </summary>
public abstract class Selectable : UiBehaviour, IPointerHandler, IScriptedPress
{
    // The press made by scripts and tests, kept apart from the real pointers' bits.
    private const uint ScriptedPointerBit = 1u << 31;

    private bool interactableValue = true;
    [NotCopied] private uint hoveringPointers;
    [NotCopied] private uint pressingPointers;

    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;

    /// <summary>Keys and gamepad can move the focus onto this control (see <see cref="UiNavigation"/>).</summary>
    public bool navigable = true;

    /// <summary>Takes the focus first when the focus has to be placed afresh (a panel's main button).</summary>
    public bool focusFirst;

    private Graphic? targetGraphicValue;

    /// <summary>The graphic tinted by state; the control's own graphic unless set (found late, so one added after the control counts).</summary>
    public Graphic? targetGraphic
    {
        get => targetGraphicValue ??= GetComponent<Graphic>();
        set => targetGraphicValue = value;
    }

    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            if (!value) EndPress();
            ApplyTransition();
        }
    }

    public bool isPressed => pressingPointers != 0;
    public bool isHovered => hoveringPointers != 0;

    /// <summary>Interactable itself and not locked by an enclosing canvas group.</summary>
    public bool IsInteractable() => interactableValue && CanvasGroup.InteractableAbove(this);

    protected override void LateUpdate()
    {
        ApplyTransition();
        PlaceParts();
    }

    /// <summary>Lays out the control's own parts (fill, handle, check mark) from its current settings, once per frame and on every change of value.</summary>
    protected virtual void PlaceParts() { }

    protected override void OnDisable()
    {
        hoveringPointers = 0;
        EndPress();
        ApplyTransition();
    }

    public void OnPointerEnter(in PointerEventData pointer) => hoveringPointers |= pointer.slotBit;

    public void OnPointerExit(in PointerEventData pointer) => hoveringPointers &= ~pointer.slotBit;

    public virtual void OnPointerDown(in PointerEventData pointer)
    {
        if (IsInteractable()) BeginPress(pointer.slotBit);
    }

    public void OnPointerUp(in PointerEventData pointer) => EndPress(pointer.slotBit);

    public void OnPointerClick(in PointerEventData pointer)
    {
        if (IsInteractable()) Clicked();
    }

    /// <summary>The first pointer went down on the control.</summary>
    protected virtual void PressBegan() { }

    /// <summary>The last pointer holding the control let go (or the hold was cut short).</summary>
    protected virtual void PressEnded() { }

    protected virtual void Clicked() { }

    protected void BeginPress(uint pointerBit)
    {
        var wasFree = pressingPointers == 0;
        pressingPointers |= pointerBit;
        ApplyTransition();
        if (wasFree) PressBegan();
    }

    protected void EndPress(uint pointerBits = uint.MaxValue)
    {
        if ((pressingPointers & pointerBits) == 0) return;
        pressingPointers &= ~pointerBits;
        ApplyTransition();
        if (pressingPointers == 0) PressEnded();
    }

    public void ScriptedPress()
    {
        if (AcceptsScriptedInput("press")) BeginPress(ScriptedPointerBit);
    }

    public void ScriptedRelease() => EndPress(ScriptedPointerBit);

    public void ScriptedClick()
    {
        if (!AcceptsScriptedInput("click")) return;
        BeginPress(ScriptedPointerBit);
        EndPress(ScriptedPointerBit);
        Clicked();
    }

    /// <summary>The focused control pressed with Enter or the gamepad's A: a press, a release and a click.</summary>
    internal void Submit()
    {
        if (!IsInteractable()) return;
        BeginPress(ScriptedPointerBit);
        EndPress(ScriptedPointerBit);
        Clicked();
    }

    /// <summary>Scripted input may only use what a player could: a shown, interactable control.</summary>
    private bool AcceptsScriptedInput(string action)
    {
        if (gameObject.activeInHierarchy && enabled && IsInteractable()) return true;
        Log.Warning($"Scripted {action} of \"{gameObject.name}\" ignored: the control is hidden or not interactable");
        return false;
    }

    /// <summary>Holds the keyboard and gamepad focus while keys are in use: drawn as highlighted.</summary>
    private bool FocusShown() => UiNavigation.current is { showFocus: true } navigation && navigation.focused == this;

    private void ApplyTransition()
    {
        if (!awoken || targetGraphic is not { } graphic) return;
        graphic.transitionTint =
            transition == Transition.None ? Color.white
            : !IsInteractable() ? colors.disabledColor
            : pressingPointers != 0 ? colors.pressedColor
            : hoveringPointers != 0 || FocusShown() ? colors.highlightedColor
            : colors.normalColor;
    }
}
