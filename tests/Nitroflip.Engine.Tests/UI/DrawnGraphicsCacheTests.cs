/*
 * Checks that the event system's kept list of graphics reflects a change made after it was last
 * collected. Each case builds the same two canvases, collects once so that a list exists, applies
 * one change and collects again with no frame between. The names in the second result must match
 * the expected drawing order.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Engine.Tests.UI;

/// <summary>The list of drawn graphics is kept between frames; every change to what is shown must still be in it at once.</summary>
public class DrawnGraphicsCacheTests
{
    public sealed class Fixture
    {
        public Canvas bottom = null!;
        public Canvas top = null!;
        public Image panel = null!;
        public Image badge = null!;
    }

    /// <summary>
    /// Each row holds a label for the failure message, the change, and the expected names in
    /// drawing order. Hiding the panel also removes its child badge. A badge moved under the top
    /// canvas comes after "top", because that image sits on the canvas object itself and is drawn
    /// before its children.
    /// </summary>
    public static TheoryData<string, Action<Fixture>, string[]> Changes => new()
    {
        { "nothing", _ => { }, ["panel", "badge", "top"] },
        { "an object hidden", f => f.panel.gameObject.SetActive(false), ["top"] },
        { "a graphic disabled", f => f.badge.enabled = false, ["panel", "top"] },
        { "a graphic added", f => UiScene.Element<Image>("new", f.panel, Vector2.Zero, Vector2.Zero, Vector2.One), ["panel", "badge", "new", "top"] },
        { "a graphic moved to another canvas", f => f.badge.transform.SetParent(f.top.transform, false), ["panel", "top", "badge"] },
        { "a graphic's component destroyed", f => DestroyNow(f.badge), ["panel", "top"] },
        { "the canvases reordered", f => f.bottom.sortingOrder = 9, ["top", "panel", "badge"] },
        { "a canvas switched off", f => f.top.enabled = false, ["panel", "badge"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_what_is_shown_is_in_the_next_list_without_waiting_a_frame(string change, Action<Fixture> apply, string[] expected)
    {
        var f = new Fixture();
        using var scene = new UiScene(() =>
        {
            f.bottom = UiScene.NewCanvas("bottom");
            f.panel = UiScene.Element<Image>("panel", f.bottom, Vector2.Zero, Vector2.Zero, Vector2.One);
            f.badge = UiScene.Element<Image>("badge", f.panel, Vector2.Zero, Vector2.Zero, Vector2.One);
            f.top = UiScene.NewCanvas("top", sortingOrder: 5);
            f.top.gameObject.AddComponent<Image>().name = "top";
        });
        // The frame and the first collection fill the kept list; without them the second
        // collection would have nothing stale to return.
        scene.Frame();
        var drawn = new List<Graphic>();
        UiEventSystem.current!.CollectAllGraphics(drawn);

        apply(f);
        drawn.Clear();
        UiEventSystem.current!.CollectAllGraphics(drawn);

        Assert.True(expected.SequenceEqual(drawn.ConvertAll(g => g.gameObject.name)), $"{change}: {string.Join(", ", drawn.ConvertAll(g => g.gameObject.name))}");
    }

    /// <summary>
    /// Destroy only queues the component, so the queue is processed here to make the removal take
    /// effect before the next collection.
    /// </summary>
    private static void DestroyNow(Component component)
    {
        EngineObject.Destroy(component);
        Runtime.Objects.ProcessDestroyQueue();
    }
}
