using System.Numerics;

namespace Nitroflip.Engine.UI;

/// <summary>
/// One pointer at the moment of an event: the mouse is id −1, fingers keep their touch ids.
/// Positions are window pixels, origin bottom-left.
/// </summary>
public readonly record struct PointerEventData(int pointerId, Vector2 position, Vector2 delta, Vector2 pressPosition, Vector2 scrollDelta)
{
    /// <summary>The routing slot of this pointer; controls use it to tell simultaneous pointers apart.</summary>
    internal int slot { get; init; }

    internal uint slotBit => 1u << slot;
}
