using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Nitroflip.Engine.Physics;

/// <summary>
/// The world only pairs shapes when at least one body moves by force, so a prop moved by code or
/// an animation (a kinematic body) would pass through standing trigger volumes unnoticed. After
/// each step this finds those overlaps itself and reports them like any other trigger contact.
/// </summary>
internal sealed class KinematicTriggers
{
    private readonly World world;
    private readonly CollisionFilter filter;
    private readonly ContactEvents events;
    private readonly QueryReportFixtureDelegate report;
    private Dictionary<long, (Collider a, Collider b)> touching = new(16);
    private Dictionary<long, (Collider a, Collider b)> found = new(16);
    // A shape's outline for the distance test, made once per shape part: making one allocates (a ground
    // chain's part is made into an edge), and a prop gliding over the ground tests the same parts step after step.
    private readonly Dictionary<(Fixture fixture, int child), DistanceProxy> outlines = new();
    private Collider? probeCollider;
    private Fixture? probe;
    private int probeChild;

    public KinematicTriggers(World world, CollisionFilter filter, ContactEvents events)
    {
        this.world = world;
        this.filter = filter;
        this.events = events;
        report = Report;
    }

    public void Sweep(List<Collider> colliders)
    {
        found.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.body is not { BodyType: BodyType.Kinematic, Enabled: true }) continue;
            probeCollider = c;
            c.body.GetTransform(out var pose);
            foreach (var f in c.fixtures)
            {
                probe = f;
                for (probeChild = 0; probeChild < f.Shape.ChildCount; probeChild++)
                {
                    // Worked out from the pose: the fixture's own box is not kept up to date for moved bodies.
                    f.Shape.ComputeAABB(out var box, ref pose, probeChild);
                    world.QueryAABB(report, ref box);
                }
            }
        }
        probe = null;
        probeCollider = null;
        foreach (var (key, pair) in found)
            if (!touching.ContainsKey(key)) events.TriggerBegan(pair.a, pair.b);
        foreach (var (key, pair) in touching)
            if (!found.ContainsKey(key)) events.TriggerEnded(pair.a, pair.b);
        (touching, found) = (found, touching);
    }

    public void Clear()
    {
        touching.Clear();
        found.Clear();
        outlines.Clear();
    }

    /// <summary>Pairs the world leaves out: neither body dynamic, at least one side a trigger.</summary>
    private bool Report(Fixture other)
    {
        var self = probe!;
        if (other.Tag is not Collider otherCollider || otherCollider == probeCollider) return true;
        if (other.Body.BodyType == BodyType.Dynamic || other.Body == self.Body) return true;
        if (!probeCollider!.isTrigger && !otherCollider.isTrigger) return true;
        var key = ContactEvents.PairKey(probeCollider!, otherCollider);
        if (found.ContainsKey(key) || !filter.Allows(self, other)) return true;
        self.Body.GetTransform(out var selfPose);
        other.Body.GetTransform(out var otherPose);
        for (var child = 0; child < other.Shape.ChildCount; child++)
        {
            if (!Overlaps(self, probeChild, ref selfPose, other, child, ref otherPose)) continue;
            found[key] = (probeCollider!, otherCollider);
            break;
        }
        return true;
    }

    /// <summary>Shapes overlap when the distance between them, skins included, is next to nothing.</summary>
    private bool Overlaps(Fixture a, int childA, ref Transform poseA, Fixture b, int childB, ref Transform poseB)
    {
        var input = new DistanceInput
        {
            ProxyA = OutlineOf(a, childA),
            ProxyB = OutlineOf(b, childB),
            TransformA = poseA,
            TransformB = poseB,
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < 10f * Settings.Epsilon;
    }

    private DistanceProxy OutlineOf(Fixture fixture, int child)
    {
        if (!outlines.TryGetValue((fixture, child), out var outline))
            outlines[(fixture, child)] = outline = new DistanceProxy(fixture.Shape, child);
        return outline;
    }
}
