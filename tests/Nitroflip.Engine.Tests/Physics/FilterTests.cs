/*
 * Checks that contacts can be switched off between two layers or two single colliders, and
 * switched back on. Two of the tests build a floor and a box with PhysicsScene, change the filter
 * while the host is live, step the simulation and judge the filter by the box's height. The last
 * works on the layer matrix alone, without stepping.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using static Nitroflip.Engine.Tests.Physics.PhysicsScene;
using PhysicsQueries = Nitroflip.Engine.Physics.Physics;

namespace Nitroflip.Engine.Tests.Physics;

public class FilterTests
{
    [Theory]
    [InlineData("layers")]
    [InlineData("pair")]
    [InlineData("layer moved later")]
    public void A_box_falls_through_a_floor_it_is_told_to_ignore(string how)
    {
        Rigidbody box = null!;
        GameObject floor = null!;
        using var host = Run(() =>
        {
            floor = Floor();
            box = Box("box", new Vector3(0f, 2f, 0f));
        });
        var bikes = Layers.NameToLayer("Motorcycle");
        var ghosts = Layers.NameToLayer("Ghost");
        PhysicsQueries.IgnoreLayerCollision(bikes, ghosts);
        switch (how)
        {
            case "layers":
                box.gameObject.layer = bikes;
                floor.layer = ghosts;
                break;
            case "pair":
                PhysicsQueries.IgnoreCollision(box.GetComponent<BoxCollider>()!, floor.GetComponent<BoxCollider>()!);
                break;
            // The box alone changes layer here, so the ignored pair of layers is still incomplete
            // and the floor must hold for the first second.
            default:
                box.gameObject.layer = bikes;
                break;
        }
        host.Seconds(1);
        if (how == "layer moved later")
        {
            // The floor's top is at y = 0, so a 1 m box rests with its centre at 0.5. Moving the
            // floor's layer now must also release a contact that already exists.
            Assert.Equal(0.5f, box.position.Y, 0.05f);
            floor.layer = ghosts;
        }
        host.Seconds(1);
        Assert.True(box.position.Y < -1f, $"fell through, at {box.position.Y}");
    }

    [Fact]
    public void Restoring_an_ignored_pair_makes_the_floor_solid_again_at_once()
    {
        Rigidbody box = null!;
        GameObject floor = null!;
        using var host = Run(() =>
        {
            floor = Floor();
            box = Box("box", new Vector3(0f, 0.5f, 0f));
        });
        host.Seconds(0.5);
        var boxCollider = box.GetComponent<BoxCollider>()!;
        var floorCollider = floor.GetComponent<BoxCollider>()!;
        PhysicsQueries.IgnoreCollision(boxCollider, floorCollider);
        Assert.True(PhysicsQueries.GetIgnoreCollision(floorCollider, boxCollider));
        host.Seconds(0.2);
        // Free fall for 0.2 s covers about 0.2 m, from 0.5 to about 0.3, which clears the 0.4
        // mark.
        Assert.True(box.position.Y < 0.4f, "sinks while ignored");
        PhysicsQueries.IgnoreCollision(boxCollider, floorCollider, false);
        // The box has sunk into the floor, so it is lifted clear and stopped before the restored
        // pair is tested by a fresh landing.
        box.position = new Vector3(0f, 1f, 0f);
        box.velocity = Vector3.Zero;
        host.Seconds(1);
        Assert.Equal(0.5f, box.position.Y, 0.05f);
    }

    [Fact]
    public void The_layer_matrix_is_symmetric_and_restorable()
    {
        using var host = Run(() => { });
        PhysicsQueries.IgnoreLayerCollision(8, 9);
        Assert.True(PhysicsQueries.GetIgnoreLayerCollision(9, 8));
        Assert.False(PhysicsQueries.GetIgnoreLayerCollision(8, 8));
        PhysicsQueries.IgnoreLayerCollision(9, 8, false);
        Assert.False(PhysicsQueries.GetIgnoreLayerCollision(8, 9));
        // Layers double as bits of a 32-bit mask, so 31 is the highest index and 32 must be
        // refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => PhysicsQueries.IgnoreLayerCollision(32, 0));
    }
}
