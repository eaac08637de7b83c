using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Game.Content.Sounds;

namespace Nitroflip.Game.Bike.Prefab;

/// <summary>
/// The ragdoll rider: ten bones joined by hinges that hold their pose with a little friction, pinned
/// to the frame by the hands, the feet and a spring at the hips.
/// </summary>
internal static class RagdollRider
{
    public const string RiderName = "rider";

    /// <summary>Torque (N·m) each body joint resists with: enough to keep the seated pose, weak enough to flop in a crash.</summary>
    private const float JointFriction = 12f;

    /// <summary>The hips spring: stiff enough that the rider sags a centimetre into the seat and a hard landing does not fold him onto the ground.</summary>
    private const float HipSpring = 20000f;
    private const float HipDamper = 800f;

    public const string BodyTriggerName = "body trigger";

    /// <summary>How far the volume reaches past the hips and the top of the head, and its width (the torso is 0.3 m).</summary>
    private const float BodyTriggerMargin = 0.04f;
    private const float BodyTriggerWidth = 0.38f;

    private const float TorsoMass = 5f;
    private const float HeadMass = 1.5f;
    private const float UpperArmMass = 0.7f;
    private const float ForearmMass = 0.6f;
    private const float ThighMass = 1.5f;
    private const float ShinMass = 1f;

    /// <summary>The joints the controller needs: the four pins and the hips.</summary>
    public readonly record struct Pins(HingeJoint leftHand, HingeJoint rightHand, HingeJoint leftFoot, HingeJoint rightFoot, ConfigurableJoint hips);

    public static Pins Build(Transform bikeRoot, Rigidbody body, float massScale)
    {
        var layer = Layers.NameToLayer(BikeLayers.Ragdoll);
        var rider = new GameObject(RiderName) { layer = layer };
        rider.transform.SetParent(bikeRoot, false);
        rider.AddComponent<RagdollSelfCollision>();
        var g = new Bones(rider.transform, layer, massScale);

        var torso = g.Bone("torso", BikeGeometry.Seat, BikeGeometry.Shoulder, 0.15f, TorsoMass);
        AddBodyTrigger(torso, g.LocalStart(torso), g.LocalEnd(torso));
        var hips = torso.gameObject.AddComponent<ConfigurableJoint>();
        hips.anchor = g.LocalStart(torso);
        hips.positionSpring = HipSpring;
        hips.positionDamper = HipDamper;
        hips.connectedBody = body;

        var head = BikePrefab.Part(rider.transform, "head", BikeLayers.PartTag, layer, BikeGeometry.HeadCentre, HeadMass * massScale);
        head.gameObject.AddComponent<SphereCollider>().radius = BikeGeometry.HeadRadius;
        Bones.Bend(head, torso, BikeGeometry.Shoulder - BikeGeometry.HeadCentre, -30f, 30f);

        var leftHand = g.Arm("left", torso, body, +BikeGeometry.LimbDepth);
        var rightHand = g.Arm("right", torso, body, -BikeGeometry.LimbDepth);
        var leftFoot = g.Leg("left", torso, body, +BikeGeometry.LimbDepth);
        var rightFoot = g.Leg("right", torso, body, -BikeGeometry.LimbDepth);
        return new Pins(leftHand, rightHand, leftFoot, rightFoot, hips);
    }

    /// <summary>
    /// The rider's trigger volume, on a child of the torso: from the hips to the top of the head
    /// and a little wider than the body, so the head and back touch things through it first.
    /// </summary>
    private static void AddBodyTrigger(Rigidbody torso, Vector3 hips, Vector3 shoulders)
    {
        var volume = new GameObject(BodyTriggerName) { tag = BikeLayers.PartTag, layer = torso.gameObject.layer };
        volume.transform.SetParent(torso.transform, false);
        var bottom = hips.Y - BodyTriggerMargin;
        var top = shoulders.Y + Vector3.Distance(BikeGeometry.Shoulder, BikeGeometry.HeadCentre) + BikeGeometry.HeadRadius + BodyTriggerMargin;
        volume.transform.localPosition = new Vector3(0f, (bottom + top) * 0.5f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(BodyTriggerWidth, top - bottom, BodyTriggerWidth);
        box.isTrigger = true;
        var trigger = volume.AddComponent<BodyTrigger>();
        var sounds = SoundLibrary.shared;
        trigger.bonesCrackSound = sounds.boneCrack;
        trigger.hitSound = sounds.hit;
        trigger.oohCrowdSound = sounds.crowdOoh;
    }

    /// <summary>Makes the bones of one rider.</summary>
    private sealed class Bones(Transform rider, int layer, float massScale)
    {
        private readonly Dictionary<Rigidbody, float> lengths = new();

        /// <summary>
        /// A bone from <paramref name="from"/> to <paramref name="to"/>, its local +Y pointing along it. Its
        /// shape is one box, not a capsule: a capsule is three shapes, and the rider's overlapping
        /// bones would triple the pairs the physics sorts through every step.
        /// </summary>
        public Rigidbody Bone(string name, Vector3 from, Vector3 to, float radius, float mass, float depth = 0f)
        {
            var along = to - from;
            var length = along.Length();
            var bone = BikePrefab.Part(rider, name, BikeLayers.PartTag, layer, (from + to) * 0.5f + new Vector3(0f, 0f, depth), mass * massScale);
            bone.transform.localRotation = Rotation.Euler(0f, 0f, MathF.Atan2(along.Y, along.X) * Mathf.Rad2Deg - 90f);
            bone.gameObject.AddComponent<BoxCollider>().size = new Vector3(2f * radius, length + radius, 2f * radius);
            lengths[bone] = length;
            return bone;
        }

        public Vector3 LocalStart(Rigidbody bone) => new(0f, -lengths[bone] * 0.5f, 0f);

        public Vector3 LocalEnd(Rigidbody bone) => new(0f, lengths[bone] * 0.5f, 0f);

        /// <summary>Upper arm and forearm on one side; returns the hand's pin on the bar.</summary>
        public HingeJoint Arm(string side, Rigidbody torso, Rigidbody body, float depth)
        {
            var upper = Bone(side + " upper arm", BikeGeometry.Shoulder, BikeGeometry.Elbow, 0.06f, UpperArmMass, depth);
            Bend(upper, torso, LocalStart(upper), -70f, 40f);
            var forearm = Bone(side + " forearm", BikeGeometry.Elbow, BikeGeometry.Handlebar, 0.05f, ForearmMass, depth);
            Bend(forearm, upper, LocalStart(forearm), -10f, 90f);
            return Pin(forearm, body, LocalEnd(forearm));
        }

        /// <summary>Thigh and shin on one side; returns the foot's pin on the peg.</summary>
        public HingeJoint Leg(string side, Rigidbody torso, Rigidbody body, float depth)
        {
            var thigh = Bone(side + " thigh", BikeGeometry.Seat, BikeGeometry.Knee, 0.08f, ThighMass, depth);
            Bend(thigh, torso, LocalStart(thigh), -60f, 60f);
            var shin = Bone(side + " shin", BikeGeometry.Knee, BikeGeometry.Peg, 0.06f, ShinMass, depth);
            Bend(shin, thigh, LocalStart(shin), -100f, 10f);
            return Pin(shin, body, LocalEnd(shin));
        }

        /// <summary>A body joint: limited like the human one and stiffened by friction so the pose holds.</summary>
        public static void Bend(Rigidbody child, Rigidbody parent, Vector3 anchor, float min, float max)
        {
            var joint = child.gameObject.AddComponent<HingeJoint>();
            joint.anchor = anchor;
            joint.limits = new JointLimits { min = min, max = max };
            joint.useLimits = true;
            joint.motor = new JointMotor { targetVelocity = 0f, force = JointFriction };
            joint.useMotor = true;
            joint.connectedBody = parent;
        }

        private static HingeJoint Pin(Rigidbody bone, Rigidbody body, Vector3 anchor)
        {
            var pin = bone.gameObject.AddComponent<HingeJoint>();
            pin.anchor = anchor;
            pin.connectedBody = body;
            return pin;
        }
    }
}
