namespace Nitroflip.Engine.UI;

/// <summary>Something the mouse wheel scrolls.</summary>
public interface IScrollHandler
{
    void OnScroll(in PointerEventData pointer);
}
