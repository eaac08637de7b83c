/*
 * Runs a box query straight on the physics world to check that it finds both static and moving
 * shapes, and that the callback's return value decides whether the search goes on.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using nkast.Aether.Physics2D.Collision;
using static Nitroflip.Engine.Tests.Physics.PhysicsScene;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Nitroflip.Engine.Tests.Physics;

public class BroadPhaseTests
{
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_box_search_finds_standing_and_moving_shapes_and_stops_when_told(bool goOn, int expected)
    {
        using var host = Run(() =>
        {
            Standing("wall", new Vector3(1f, 0f, 0f), Vector3.One);
            Ball("ball", new Vector3(-1f, 0f, 0f)).useGravity = false;
        });
        host.Frame();
        var world = Runtime.Find<PhysicsSystem>()!.world;
        var box = new AABB(new AVector2(-3f, -3f), new AVector2(3f, 3f));
        var found = new List<string>();
        // Each fixture's Tag holds its Collider, which leads back to the object's name. Returning
        // false ends the query after the first hit.
        world.QueryAABB(f =>
        {
            found.Add(((Collider)f.Tag).gameObject.name);
            return goOn;
        }, ref box);
        Assert.Equal(expected, found.Count);
        // The query promises no order, so names are sorted before comparing.
        if (goOn) Assert.Equal(["ball", "wall"], found.Order());
    }
}
