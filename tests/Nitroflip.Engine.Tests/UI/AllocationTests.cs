/*
 * Measures the memory allocated by UI input routing while one touch stays on a button, another
 * drags a scrolling list and the mouse moves. Step feeds one frame of input and runs it; warm-up
 * frames come first, then the measured ones continue the same gesture.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Input;
using Nitroflip.Engine.UI;
using Nitroflip.Tests.Shared;

namespace Nitroflip.Engine.Tests.UI;

public class AllocationTests
{
    [Fact]
    public void Routing_held_touches_hover_and_a_list_drag_allocates_nothing_per_frame()
    {
        ScrollRect list = null!;
        using var scene = new UiScene(() =>
        {
            var canvas = UiScene.NewCanvas();
            var throttle = UiScene.NewButton("throttle", canvas, new Vector2(1700f, 200f), new Vector2(200f, 200f));
            throttle.onPress.AddListener(static () => { });
            throttle.onRelease.AddListener(static () => { });
            list = UiScene.Element<ScrollRect>("list", canvas, Vector2.Zero, new Vector2(100f, 500f), new Vector2(400f, 400f));
            list.gameObject.AddComponent<Image>();
            var grid = UiScene.Element<GridLayoutGroup>("content", list, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero);
            grid.columns = 3;
            grid.resizeToFit = true;
            for (var i = 0; i < 18; i++) UiScene.NewButton("level" + i, grid, Vector2.Zero, Vector2.One);
            list.content = grid.rectTransform;
            list.verticalScrollbar = UiScene.Element<Scrollbar>("bar", canvas, Vector2.Zero, new Vector2(520f, 500f), new Vector2(30f, 400f));
        });
        // Refilled in place on each step, so the test adds no array of its own to the measurement.
        var touches = new Touch[2];

        void Step(int frame)
        {
            // Only frame 0 begins the touches, so the frame number must keep rising; starting
            // again at 0 would begin a new press.
            var phase = frame == 0 ? TouchPhase.Began : TouchPhase.Moved;
            touches[0] = new Touch(0, new Vector2(1700f, 200f + frame % 3), Vector2.Zero, phase);
            touches[1] = new Touch(1, new Vector2(300f, 700f + frame * 2f), Vector2.Zero, phase);
            Input.Input.InputFeed.SetTouches(touches);
            Input.Input.InputFeed.SetMousePosition(new Vector2(900f + frame % 50, 300f));
            scene.Frame();
        }

        var frame = 0;
        while (frame < 30) Step(frame++);
        // The shared counter carries on from 30, so the drag goes on moving 2 units a frame.
        var allocated = SteadyAllocation.BytesOf(() =>
        {
            for (var i = 0; i < 100; i++) Step(frame++);
        });

        // Shows that the drag really scrolled the list, as zero allocation would prove little if
        // the touches had missed it.
        Assert.True(list.verticalNormalizedPosition < 1f);
        Assert.Equal(0, allocated);
    }
}
