using System.Globalization;
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Replays;

/// <summary>
/// A hash of everything the physics of a run depends on as the course stands at its start: every
/// active collider's kind, tag, layer, trigger flag, friction, bounce, bounds and outline, and the
/// ridden bike's bodies, written "course/bike". A replay of a course or bike that has changed
/// since would ride differently, so it is refused instead; a ghost needs only the same course.
/// </summary>
public static class LevelFingerprint
{
    public static string Of(Motorcycle_Controller? bike)
    {
        var course = new Fnv();
        var ridden = new Fnv();
        foreach (var collider in GameObject.FindObjectsOfType<Collider>())
        {
            var owner = BikeOf(collider.transform);
            var onBike = owner is not null;
            if (onBike && owner != bike) continue;
            var hash = onBike ? ridden : course;
            hash.Add(collider.GetType().Name);
            hash.Add(collider.gameObject.tag);
            // By name: a layer's slot is handed out on first use, so it differs with the scenes played before.
            hash.Add(Layers.LayerToName(collider.gameObject.layer));
            hash.Add(collider.isTrigger ? 1 : 0);
            hash.Add(collider.material.friction);
            hash.Add(collider.material.bounciness);
            hash.Add(collider.bounds.min);
            hash.Add(collider.bounds.max);
            if (collider is PointsCollider outline)
                foreach (var point in outline.points) hash.Add(new Vector3(point, 0f));
            if (collider.attachedRigidbody is { } body)
            {
                hash.Add(body.mass);
                hash.Add(body.drag);
                hash.Add(body.angularDrag);
            }
        }
        return course.value.ToString("x16", CultureInfo.InvariantCulture) + "/" + ridden.value.ToString("x16", CultureInfo.InvariantCulture);
    }

    /// <summary>The bike <paramref name="part"/> belongs to, or null; a bike in a level stands under the level's holder, so it is no root.</summary>
    private static Motorcycle_Controller? BikeOf(Transform part)
    {
        for (var t = part; t is not null; t = t.parent)
            if (t.GetComponent<Motorcycle_Controller>() is { } bike) return bike;
        return null;
    }

    /// <summary>The course's half of <paramref name="fingerprint"/>.</summary>
    public static string CourseOf(string fingerprint) => fingerprint.Split('/')[0];

    /// <summary>64-bit FNV-1a: stable from run to run and machine to machine, unlike string hash codes.</summary>
    private sealed class Fnv
    {
        public ulong value { get; private set; } = 14695981039346656037UL;

        public void Add(int n)
        {
            for (var i = 0; i < 4; i++) Byte((byte)(n >> (8 * i)));
        }

        public void Add(float x) => Add(BitConverter.SingleToInt32Bits(x));

        public void Add(Vector3 v)
        {
            Add(v.X);
            Add(v.Y);
            Add(v.Z);
        }

        public void Add(string text)
        {
            foreach (var c in text) Add(c);
            Add(text.Length);
        }

        private void Byte(byte b) => value = (value ^ b) * 1099511628211UL;
    }
}
