/*
 * Checks how TouchPhases turns raw finger ids and positions into touches with a phase and a
 * movement. It remembers fingers between calls, so the frames below build on each other and their
 * order matters.
 */
using System.Numerics;
using Nitroflip.Desktop.Devices;
using Nitroflip.Engine.Input;

namespace Nitroflip.Engine.Tests.Desktop;

public class TouchPhasesTests
{
    [Fact]
    public void A_finger_begins_moves_rests_and_ends_once_where_it_was_last_seen()
    {
        var phases = new TouchPhases(4);
        Touch[] Frame(params (int id, float x, float y)[] fingers)
        {
            var ids = fingers.Select(f => f.id).ToArray();
            var positions = fingers.Select(f => new Vector2(f.x, f.y)).ToArray();
            return phases.Update(ids, positions).ToArray();
        }

        Assert.Equal([new Touch(7, new(10f, 10f), Vector2.Zero, TouchPhase.Began)], Frame((7, 10f, 10f)));
        Assert.Equal([new Touch(7, new(15f, 12f), new(5f, 2f), TouchPhase.Moved), new Touch(3, new(1f, 1f), Vector2.Zero, TouchPhase.Began)],
            Frame((7, 15f, 12f), (3, 1f, 1f)));
        // Finger 3 now comes first in the input yet counts as resting, because fingers are matched
        // by id and not by place. Finger 7 is gone, so it ends at its last position, after the
        // fingers still down.
        Assert.Equal([new Touch(3, new(1f, 1f), Vector2.Zero, TouchPhase.Stationary), new Touch(7, new(15f, 12f), Vector2.Zero, TouchPhase.Ended)],
            Frame((3, 1f, 1f)));
        Assert.Equal([new Touch(3, new(1f, 1f), Vector2.Zero, TouchPhase.Ended)], Frame());
        Assert.Empty(Frame());
    }
}
