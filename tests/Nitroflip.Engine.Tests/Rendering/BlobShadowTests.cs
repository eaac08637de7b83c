/*
 * Checks where a blob shadow falls and how it changes with height. A caster stands over the floor,
 * and TryPlace is called with it at rest, raised and out of reach, the resting result serving as
 * the baseline for the raised one.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using static Nitroflip.Engine.Tests.Physics.PhysicsScene;

namespace Nitroflip.Engine.Tests.Rendering;

public class BlobShadowTests
{
    [Fact]
    public void A_shadow_lies_on_the_ground_below_darkest_at_rest_fainter_and_wider_higher_and_gone_past_its_reach()
    {
        BlobShadow shadow = null!;
        var own = 0;
        using var host = Run(() =>
        {
            Floor();
            own = Layers.NameToLayer("Shadow caster");
            var caster = Standing("caster", new Vector3(2f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
            caster.layer = own;
            shadow = caster.AddComponent<BlobShadow>();
            shadow.size = new Vector2(2f, 1f);
            shadow.strength = 0.6f;
            shadow.restHeight = 0.5f;
            shadow.reach = 2f;
            // The mask takes in all layers but the caster's own, so its collider cannot be taken
            // for the ground.
            shadow.groundMask = ~(1 << own);
        });
        host.Frame();

        Assert.True(shadow.TryPlace(out var resting));
        Assert.Equal(new Vector3(2f, 0f, 0f), resting.center, new Physics.Vec3Near(0.02f));
        Assert.Equal(1f, resting.normal.Y, 0.01f);
        Assert.Equal(0.6f, resting.darkness, 0.02f);
        Assert.Equal(new Vector2(2f, 1f), resting.size, new Vec2Near(0.05f));

        shadow.transform.position = new Vector3(2f, 1.5f, 0f);
        Assert.True(shadow.TryPlace(out var raised));
        // At 1.5 m the caster is 1 m above its rest height and still within the 2 m reach, so the
        // shadow is faint but present.
        Assert.InRange(raised.darkness, 0.1f, 0.2f);
        Assert.True(raised.size.X > resting.size.X);

        shadow.transform.position = new Vector3(2f, 3f, 0f);
        Assert.False(shadow.TryPlace(out _));
    }

    private sealed class Vec2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within tolerance count as equal, so they must share a hash code, and a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
