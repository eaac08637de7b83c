using System.Numerics;
using Nitroflip.Engine.Input;

namespace Nitroflip.Desktop.Devices;

/// <summary>
/// Turns the fingers a device reports each frame (id and position) into touches with phases:
/// a new id has begun, a known one moved or stayed, and one that is gone has ended (reported
/// once, at its last position).
/// </summary>
internal sealed class TouchPhases(int capacity)
{
    private readonly int[] lastIds = new int[capacity];
    private readonly Vector2[] lastPositions = new Vector2[capacity];
    private readonly Touch[] touches = new Touch[capacity * 2];
    private int lastCount;

    public ReadOnlySpan<Touch> Update(scoped ReadOnlySpan<int> ids, scoped ReadOnlySpan<Vector2> positions)
    {
        var count = Math.Min(Math.Min(ids.Length, positions.Length), lastIds.Length);
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            var before = Array.IndexOf(lastIds, ids[i], 0, lastCount);
            var phase = before < 0 ? TouchPhase.Began : positions[i] == lastPositions[before] ? TouchPhase.Stationary : TouchPhase.Moved;
            var delta = before < 0 ? Vector2.Zero : positions[i] - lastPositions[before];
            touches[written++] = new Touch(ids[i], positions[i], delta, phase);
        }
        for (var j = 0; j < lastCount; j++)
            if (!ids[..count].Contains(lastIds[j]))
                touches[written++] = new Touch(lastIds[j], lastPositions[j], Vector2.Zero, TouchPhase.Ended);
        ids[..count].CopyTo(lastIds);
        positions[..count].CopyTo(lastPositions);
        lastCount = count;
        return touches.AsSpan(0, written);
    }
}
