namespace Nitroflip.Engine.UI;

/// <summary>
/// A control that reacts to a pointer. The event system sends each event to the nearest handler
/// at or above the topmost graphic under the pointer.
/// </summary>
public interface IPointerHandler
{
    void OnPointerEnter(in PointerEventData pointer);
    void OnPointerExit(in PointerEventData pointer);

    /// <summary>The pointer went down on this control.</summary>
    void OnPointerDown(in PointerEventData pointer);

    /// <summary>The pointer that went down here went up, left the control, was cancelled, or began a drag of a scroll view.</summary>
    void OnPointerUp(in PointerEventData pointer);

    /// <summary>Down and up on this control without leaving it.</summary>
    void OnPointerClick(in PointerEventData pointer);
}
