/*
 * Checks what a physics ray hits first and what the hit reports. Each test places walls, bodies or
 * a floor at known distances, runs one frame and then casts rays, so the expected distance is the
 * gap to the facing surface. Gravity is switched off on the bodies, which keeps them where they
 * were put while that frame runs.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using static Nitroflip.Engine.Tests.Physics.PhysicsScene;
using PhysicsQueries = Nitroflip.Engine.Physics.Physics;

namespace Nitroflip.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Walls are 1 m thick along x, so a ray travelling towards positive x meets the face at x -
    /// 0.5: the wall at 5 is hit at 4.5.
    /// </summary>
    private static void Wall(string name, float x, int layer, bool trigger = false) =>
        Standing(name, new Vector3(x, 0f, 0f), new Vector3(1f, 4f, 1f), trigger).layer = layer;

    [Fact]
    public void A_ray_reports_the_nearest_solid_hit_on_the_masked_layers()
    {
        var far = 0;
        using var host = Run(() =>
        {
            far = Layers.NameToLayer("Far");
            Wall("volume", 2f, 0, trigger: true);
            Wall("near", 5f, 0);
            Wall("far", 9f, far);
            // The ball shares the far wall's position but not its layer, so a cast that forgot the
            // mask there could report a body instead of the bare wall.
            Ball("ball", new Vector3(9f, 0f, 0f)).useGravity = false;
        });
        host.Frame();
        // The walls reach just 0.5 either side of z = 0, yet a ray at z = 3 is expected to hit
        // them. Shapes are matched in the x-y plane, and the hit point keeps the ray's own z.
        var origin = new Vector3(0f, 0f, 3f);

        Assert.True(PhysicsQueries.Raycast(origin, Vector3.UnitX, out var hit, 20f));
        Assert.Equal("near", hit.collider.tag);
        Assert.Equal(4.5f, hit.distance, 0.02f);
        Assert.Equal(new Vector3(4.5f, 0f, 3f), hit.point, new Vec3Near(0.02f));
        Assert.Equal(-1f, hit.normal.X, 0.001f);

        // A mask with the single bit of the far layer hides the nearer wall on layer 0, so the ray
        // goes on to the next one.
        Assert.True(PhysicsQueries.Raycast(origin, Vector3.UnitX, out hit, 20f, 1 << far));
        Assert.Equal("far", hit.collider.tag);
        Assert.Null(hit.rigidbody);

        // Triggers are skipped unless asked for. With them included, the volume at x = 2 comes
        // before the near wall.
        Assert.True(PhysicsQueries.Raycast(origin, Vector3.UnitX, out hit, 20f, queryTriggers: true));
        Assert.Equal("volume", hit.collider.tag);

        // A reach of 4 stops half a metre short of the near wall's face at 4.5.
        Assert.False(PhysicsQueries.Raycast(origin, Vector3.UnitX, out _, 4f));
        Assert.False(PhysicsQueries.Raycast(origin, -Vector3.UnitX, out _, 20f));
    }

    [Fact]
    public void A_hit_on_a_rigid_body_names_its_body_and_transform()
    {
        Rigidbody ball = null!;
        using var host = Run(() => ball = Ball("ball", new Vector3(0f, 3f, 0f)));
        ball.useGravity = false;
        host.Frame();
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitY, out var hit));
        Assert.Same(ball, hit.rigidbody);
        Assert.Same(ball.transform, hit.transform);
        // The ball's centre is 3 m up and its radius is 0.5, so its underside is 2.5 m away.
        Assert.Equal(2.5f, hit.distance, 0.02f);
    }

    /// <summary>
    /// The same two shapes swap places between the rows, so an answer that favoured bodies or
    /// standing shapes regardless of distance would fail one of them.
    /// </summary>
    [Theory]
    [InlineData(3f, 6f, "ball")]
    [InlineData(6f, 3f, "wall")]
    public void A_ray_finds_the_nearer_of_a_rigid_body_and_a_standing_shape_whichever_is_in_front(float ballX, float wallX, string nearest)
    {
        using var host = Run(() =>
        {
            Wall("wall", wallX, 0);
            Ball("ball", new Vector3(ballX, 0f, 0f)).useGravity = false;
        });
        host.Frame();
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 20f));
        // Compared by name because the Ball helper sets no tag, unlike Standing.
        Assert.Equal(nearest, hit.collider.gameObject.name);
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    [InlineData("capsule")]
    public void A_ray_starting_inside_a_shape_passes_out_of_it_and_finds_the_ground(string shape)
    {
        GameObject wheel = null!;
        using var host = Run(() =>
        {
            Floor().tag = "Ground";
            wheel = new GameObject("wheel");
            wheel.transform.position = new Vector3(0f, 0.7f, 0f);
            switch (shape)
            {
                case "sphere": wheel.AddComponent<SphereCollider>(); break;
                case "box": wheel.AddComponent<BoxCollider>(); break;
                default:
                    // The origin lies in the capsule's middle, outside its lower cap: the whole collider is passed.
                    var capsule = wheel.AddComponent<CapsuleCollider>();
                    // The capsule spans y = 0.1 to 1.3 and its lower cap is centred at 0.35. The
                    // origin at 0.7 is thus 0.35 from that centre, more than the 0.25 radius.
                    capsule.radius = 0.25f;
                    capsule.height = 1.2f;
                    break;
            }
            wheel.AddComponent<Rigidbody>().useGravity = false;
        });
        host.Frame();
        // The floor's top is 0.7 m below the origin, so the ray has just 0.1 m of reach to spare.
        Assert.True(PhysicsQueries.Raycast(wheel.transform.position, -Vector3.UnitY, out var hit, 0.8f));
        Assert.Equal("Ground", hit.collider.tag);
        Assert.Equal(0.7f, hit.distance, 0.02f);
    }
}
