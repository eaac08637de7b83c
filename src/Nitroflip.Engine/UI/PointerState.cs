/*
 * Keeps one routing slot's pointer state between frames; Claim resets it for a new pointer, and
 * Event copies the current fields into read-only event data.
 */
using System.Numerics;

namespace Nitroflip.Engine.UI;

/// <summary>What the event system remembers about one pointer between frames.</summary>
internal sealed class PointerState(int slot)
{
    public readonly int slot = slot;
    public bool inUse;
    public bool seenThisFrame;
    public int pointerId;
    public Vector2 position;
    public Vector2 pressPosition;
    public bool isDown;
    public bool eligibleForClick;
    public bool dragging;
    public Graphic? hit;
    public IPointerHandler? hovered;
    public IPointerHandler? pressed;
    public IDragHandler? dragTarget;

    /// <summary>
    /// Drops the previous pointer's press, drag and targets so none reach the new one;
    /// seenThisFrame alone keeps its value.
    /// </summary>
    public void Claim(int id, Vector2 at)
    {
        inUse = true;
        pointerId = id;
        position = at;
        pressPosition = at;
        isDown = false;
        eligibleForClick = false;
        dragging = false;
        hit = null;
        hovered = null;
        pressed = null;
        dragTarget = null;
    }

    /// <summary>
    /// Movement and wheel amounts are not stored here, so the caller supplies them.
    /// </summary>
    public PointerEventData Event(Vector2 delta, Vector2 scroll = default) =>
        new(pointerId, position, delta, pressPosition, scroll) { slot = slot };
}
