using Nitroflip.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Nitroflip.Engine.Physics;

/// <summary>
/// Contact begin and end, counted per collider pair (a body may touch another through several
/// shapes and chain segments) and queued while the world steps; components hear about them
/// afterwards, when destroying bodies, joints or objects is safe.
/// </summary>
internal sealed class ContactEvents
{
    private readonly Dictionary<long, int> touchingShapes = new(256);
    private readonly List<ContactEvent> queue = new(32);
    private readonly List<int> awaitingImpulse = new(8);
    private readonly Collision forA = new();
    private readonly Collision forB = new();

    public ContactEvents(World world)
    {
        world.ContactManager.BeginContact = OnBegin;
        world.ContactManager.EndContact = OnEnd;
        world.ContactManager.PostSolve = OnPostSolve;
        world.ContactManager.PreSolve = OnPreSolve;
    }

    /// <summary>A trigger stops nothing: its touching contacts are left out of every solve (the world enables them anew each step).</summary>
    private static void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is Collider { isTrigger: true } || contact.FixtureB.Tag is Collider { isTrigger: true }) contact.Enabled = false;
    }

    public static long PairKey(Collider a, Collider b)
    {
        var x = a.instanceId;
        var y = b.instanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    private bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return true;
        if (!BeginTouch(a, b)) return true;
        if (a.isTrigger || b.isTrigger)
        {
            queue.Add(new ContactEvent(ContactEventKind.TriggerEnter, a, b));
            return true;
        }
        contact.GetWorldManifold(out var normal, out var points);
        var point = contact.Manifold.PointCount > 1 ? (points[0] + points[1]) * 0.5f : points[0];
        var bodyA = contact.FixtureA.Body;
        var bodyB = contact.FixtureB.Body;
        var relative = bodyB.GetLinearVelocityFromWorldPoint(point) - bodyA.GetLinearVelocityFromWorldPoint(point);
        awaitingImpulse.Add(queue.Count);
        queue.Add(new ContactEvent(ContactEventKind.CollisionEnter, a, b) { contact = contact, point = point, normal = normal, relativeVelocity = relative });
        return true;
    }

    private void OnEnd(Contact contact)
    {
        if (contact.FixtureA?.Tag is not Collider a || contact.FixtureB?.Tag is not Collider b) return;
        if (EndTouch(a, b) && (a.isTrigger || b.isTrigger)) queue.Add(new ContactEvent(ContactEventKind.TriggerExit, a, b));
    }

    /// <summary>A trigger overlap found outside the world's own contacts (between bodies that do not move by force).</summary>
    public void TriggerBegan(Collider a, Collider b)
    {
        if (BeginTouch(a, b)) queue.Add(new ContactEvent(ContactEventKind.TriggerEnter, a, b));
    }

    public void TriggerEnded(Collider a, Collider b)
    {
        if (EndTouch(a, b)) queue.Add(new ContactEvent(ContactEventKind.TriggerExit, a, b));
    }

    /// <summary>Counts one more touching shape pair; true when the colliders had not touched before.</summary>
    private bool BeginTouch(Collider a, Collider b)
    {
        var key = PairKey(a, b);
        touchingShapes.TryGetValue(key, out var count);
        touchingShapes[key] = count + 1;
        return count == 0;
    }

    /// <summary>Counts one touching shape pair less; true when that was the colliders' last.</summary>
    private bool EndTouch(Collider a, Collider b)
    {
        var key = PairKey(a, b);
        if (!touchingShapes.TryGetValue(key, out var count)) return false;
        if (count > 1)
        {
            touchingShapes[key] = count - 1;
            return false;
        }
        touchingShapes.Remove(key);
        return true;
    }

    /// <summary>The solver's push on a contact that began this step: what "how hard did it hit" reads.</summary>
    private void OnPostSolve(Contact contact, ContactVelocityConstraint impulse)
    {
        if (awaitingImpulse.Count == 0) return;
        for (var i = 0; i < awaitingImpulse.Count; i++)
        {
            var index = awaitingImpulse[i];
            var e = queue[index];
            if (e.contact != contact) continue;
            var total = 0f;
            for (var p = 0; p < impulse.pointCount; p++) total += impulse.points[p].normalImpulse;
            e.impulse += total;
            queue[index] = e;
        }
    }

    /// <summary>Hands every queued event to the components of both sides, oldest first.</summary>
    public void Dispatch()
    {
        awaitingImpulse.Clear();
        try
        {
            DispatchQueued();
        }
        finally
        {
            queue.Clear();
        }
    }

    private void DispatchQueued()
    {
        // Callbacks may disable or destroy colliders, which queues more events; those go out in this pass too.
        for (var i = 0; i < queue.Count; i++)
        {
            var e = queue[i];
            switch (e.kind)
            {
                case ContactEventKind.CollisionEnter:
                    SendCollision(e);
                    break;
                default:
                    Send(e.a, e.kind, e.b, null);
                    Send(e.b, e.kind, e.a, null);
                    break;
            }
        }
    }

    public void Clear()
    {
        queue.Clear();
        awaitingImpulse.Clear();
        touchingShapes.Clear();
    }

    private void SendCollision(in ContactEvent e)
    {
        Fill(forA, e.b, e.relativeVelocity, e.point, -e.normal, e.impulse);
        Fill(forB, e.a, -e.relativeVelocity, e.point, e.normal, e.impulse);
        Send(e.a, e.kind, e.b, forA);
        Send(e.b, e.kind, e.a, forB);
    }

    private static void Fill(Collision c, Collider other, Vector2 relative, Vector2 point, Vector2 normal, float impulse)
    {
        c.collider = other;
        c.relativeVelocity = PlaneMath.FromPlane(relative);
        c.point = PlaneMath.FromPlane(point, other.transform.position.Z);
        c.normal = PlaneMath.FromPlane(normal);
        c.impulse = impulse;
    }

    /// <summary>Tells the collider's own object and, as a compound body's owner, its rigid body's object.</summary>
    private static void Send(Collider self, ContactEventKind kind, Collider other, Collision? collision)
    {
        SendTo(self.gameObject, kind, other, collision);
        var rb = self.attachedRigidbody;
        if (rb is not null && rb.gameObject != self.gameObject) SendTo(rb.gameObject, kind, other, collision);
    }

    private static void SendTo(GameObject receiver, ContactEventKind kind, Collider other, Collision? collision)
    {
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { isActiveAndEnabled: true } b) continue;
            try
            {
                switch (kind)
                {
                    case ContactEventKind.TriggerEnter: b.CallOnTriggerEnter(other); break;
                    case ContactEventKind.TriggerExit: b.CallOnTriggerExit(other); break;
                    case ContactEventKind.CollisionEnter: b.CallOnCollisionEnter(collision!); break;
                }
            }
            catch (Exception ex)
            {
                Runtime.ReportError($"{b.GetType().Name}.On{kind} on \"{receiver.name}\" failed", ex);
            }
        }
    }
}
