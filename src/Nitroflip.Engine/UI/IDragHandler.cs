namespace Nitroflip.Engine.UI;

/// <summary>Something the pointer can drag (a scroll view, a slider's handle).</summary>
public interface IDragHandler
{
    void OnBeginDrag(in PointerEventData pointer);
    void OnDrag(in PointerEventData pointer);
    void OnEndDrag(in PointerEventData pointer);
}
