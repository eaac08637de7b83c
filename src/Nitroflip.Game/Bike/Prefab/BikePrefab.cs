// The bike's object tree, as Build makes it (positions in metres in the root's frame, tyres on Y = 0,
// facing +X; see BikeGeometry for every point). Looks go on these objects by name; add mesh children
// after the ones listed, never before them (the controller reaches "body"'s child 1 by index).
//
// "bike"              root, tag "OurPlayer", layer "Motorcycle"; Motorcycle_Controller
//   "body"            frame; tag "BikeBody", layer "Motorcycle"; Rigidbody; BoxCollider 1.1 × 0.32 at (0, 0.78);
//                     AudioSource (engine hum, looped); BlobShadow (so are each wheel and "torso": BikeShadows)
//     "Particle1"     child 0: nitro flame at the exhaust tip (-0.62, 0.62, -0.12), pointing back; inactive until nitro burns
//     "exhaust smoke" child 1: ParticleSystem, a smoke puff at the same tip; the controller stops it without nitro
//   "rear fork"       swing arm from the pivot (-0.12, 0.58) to the rear axle (-0.68, 0.32); tag "Player",
//                     layer "Motorcycle"; Rigidbody, no collider; HingeJoint on the frame at the pivot,
//                     ConfigurableJoint (the shock) pulling the axle end toward its place on the frame
//     "dirt"          ParticleSystem at the rear tyre's contact, spraying back
//     "trail dust"    ParticleSystem there too, inactive; DisbaleDirtParticleAfterDelay (hides it 0.6 s after it shows)
//   "front fork"      arm from (0.2, 0.6) to the front axle (0.68, 0.32); built like "rear fork"; dress it as
//                     fork legs from the axle up to the bar at (0.42, 1.22)
//   "rear wheel"      tag "Player", layer "Motorcycle"; Rigidbody; SphereCollider r 0.32 at the rear axle;
//                     HingeJoint on "rear fork" at the axle; Wheels (pipes, fans, stars, loose ground);
//                     BikeTrailDustHandler showing "trail dust" on dirt
//   "front wheel"     the same at the front axle, on "front fork", with Wheels but no dust handler
//   "rider"           layer "Ragdoll"; RagdollSelfCollision. Each part below: tag "Player", layer "Ragdoll",
//                     Rigidbody, BoxCollider along its local Y, 2r thick and bone length + r long (head:
//                     SphereCollider r 0.13), placed at the middle of its bone and turned so local +Y runs
//                     from its first joint to its second
//     "torso"         hips (-0.22, 1.0) to shoulders (-0.02, 1.54), r 0.15; ConfigurableJoint "hips" on the seat
//       "body trigger" trigger BoxCollider 0.38 wide from just below the hips to just over the head, along
//                     the torso; BodyTrigger (what the rider's body touches decides the run)
//     "head"          sphere at (0.05, 1.76); HingeJoint (neck) on "torso"
//     "left upper arm" / "right upper arm"   shoulder to elbow (0.22, 1.34), r 0.06; HingeJoint on "torso"
//     "left forearm" / "right forearm"       elbow to hand on the bar (0.42, 1.22), r 0.05; HingeJoint on the
//                                            upper arm; the hand pin (HingeJoint on "body") leftHand / rightHand
//     "left thigh" / "right thigh"           hips to knee (0.2, 0.98), r 0.08; HingeJoint on "torso"
//     "left shin" / "right shin"             knee to foot on the peg (-0.02, 0.56), r 0.06; HingeJoint on the
//                                            thigh; the foot pin (HingeJoint on "body") leftFoot / rightFoot
// Left parts sit at Z +0.17 (far side), right parts at Z -0.17 (near the camera); the physics is flat.
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Game.Bike.Looks;
using Nitroflip.Game.Levels;

namespace Nitroflip.Game.Bike.Prefab;

/// <summary>Builds a ridable bike with its ragdoll rider, one of the six variants.</summary>
public static class BikePrefab
{
    public const string RootName = "bike";
    public const string BodyName = "body";
    public const string FrontForkName = "front fork";
    public const string RearForkName = "rear fork";
    public const string FrontWheelName = "front wheel";
    public const string RearWheelName = "rear wheel";
    public const string BodyTag = "BikeBody";

    /// <summary>How far the hips slide back or forward on the seat when the rider leans.</summary>
    private static readonly Vector3 LeanBack = new(-0.16f, -0.03f, 0f);
    private static readonly Vector3 LeanForward = new(0.14f, 0.04f, 0f);

    /// <summary>
    /// How far (degrees) each swing arm may turn to lift its wheel into the frame, and to let it hang:
    /// about 13 cm and 5 cm at the axle, so a hard landing bottoms out on the stops, not on the frame.
    /// </summary>
    private const float SuspensionTravel = 13f;
    private const float SuspensionDroop = 5f;

    /// <summary>
    /// Angular drag of every part but the wheels: a bike in the air keeps turning only while the rider
    /// leans, and settles within a second once he lets go, so a flip can be caught and landed.
    /// The wheels keep the engine's default so the drive is not eaten by drag.
    /// </summary>
    private const float PartAngularDrag = 1.5f;

    /// <summary>A fresh bike of variant <paramref name="variant"/> (0–5) standing with its tyres on the origin's level.</summary>
    public static GameObject Build(int variant) => Build(variant, Vector3.Zero);

    public static GameObject Build(int variant, Vector3 position)
    {
        var feel = BikeVariants.Get(variant);
        var root = new Engine.Core.Prefab(RootName, () => BuildTree(feel)).Instantiate(position, Quaternion.Identity);
        BikeLooks.Dress(root, variant);
        return root;
    }

    private static GameObject BuildTree(BikeVariant feel)
    {
        var motorcycle = Layers.NameToLayer(BikeLayers.Motorcycle);
        var root = new GameObject(RootName) { tag = BikeLayers.PlayerRootTag, layer = motorcycle };
        var controller = root.AddComponent<Motorcycle_Controller>();

        var body = Part(root.transform, BodyName, BodyTag, motorcycle, BikeGeometry.FrameCentre, feel.frameMass);
        body.inertia = feel.frameInertia;
        body.gameObject.AddComponent<BoxCollider>().size = BikeGeometry.FrameSize;
        BikeEffects.AddEngineSound(body.gameObject);
        BikeEffects.AddNitroFlame(body.transform, BikeGeometry.ExhaustTip - BikeGeometry.FrameCentre);
        BikeEffects.AddExhaustSmoke(body.transform, BikeGeometry.ExhaustTip - BikeGeometry.FrameCentre);

        var rearFork = SuspensionArm(root.transform, RearForkName, BikeGeometry.RearPivot, BikeGeometry.RearAxle, body, feel, -SuspensionTravel, SuspensionDroop);
        var frontFork = SuspensionArm(root.transform, FrontForkName, BikeGeometry.FrontPivot, BikeGeometry.FrontAxle, body, feel, -SuspensionDroop, SuspensionTravel);
        var tyreContact = BikeGeometry.RearAxle - rearFork.transform.localPosition - new Vector3(0f, BikeGeometry.WheelRadius, 0f);
        var dirt = BikeEffects.AddDirt(rearFork.transform, tyreContact);
        var trailDust = BikeEffects.AddTrailDust(rearFork.transform, tyreContact);
        var rearWheel = Wheel(root.transform, RearWheelName, BikeGeometry.RearAxle, rearFork, feel);
        var frontWheel = Wheel(root.transform, FrontWheelName, BikeGeometry.FrontAxle, frontFork, feel);
        rearWheel.gameObject.AddComponent<BikeTrailDustHandler>().dustParticle = trailDust;

        var rider = RagdollRider.Build(root.transform, body, feel.riderMassScale);
        BikeShadows.Add(body.gameObject, rearWheel.gameObject, frontWheel.gameObject, rider.hips.gameObject);

        controller.body = body;
        controller.frontFork = frontFork;
        controller.rearFork = rearFork;
        controller.frontWheel = frontWheel;
        controller.rearWheel = rearWheel;
        controller.leftHand = rider.leftHand;
        controller.rightHand = rider.rightHand;
        controller.leftFoot = rider.leftFoot;
        controller.rightFoot = rider.rightFoot;
        controller.hips = rider.hips;
        controller.leanBackwardTargetPosition = LeanBack;
        controller.leanForwardTargetPosition = LeanForward;
        controller.dirt = dirt;
        controller.Particle1 = body.transform.GetChild(0).gameObject;
        return root;
    }

    /// <summary>A part with its own rigid body, placed at <paramref name="localPosition"/> under <paramref name="parent"/>.</summary>
    internal static Rigidbody Part(Transform parent, string name, string tag, int layer, Vector3 localPosition, float mass)
    {
        var go = new GameObject(name) { tag = tag, layer = layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        rb.angularDrag = PartAngularDrag;
        return rb;
    }

    /// <summary>
    /// A swing arm: hinged to the frame at <paramref name="pivot"/>, its axle end held by a damped
    /// spring toward where it was built, so the wheel rides up and down on it between the stops.
    /// A rear arm lifts its wheel by turning clockwise (negative), a front arm counter-clockwise.
    /// </summary>
    private static Rigidbody SuspensionArm(Transform root, string name, Vector3 pivot, Vector3 axle, Rigidbody body, BikeVariant feel,
        float minAngle, float maxAngle)
    {
        var middle = (pivot + axle) * 0.5f;
        var arm = Part(root, name, BikeLayers.PartTag, body.gameObject.layer, middle, feel.forkMass);
        // No shape of its own: give the arm the spread of a bar its length.
        var length = Vector3.Distance(pivot, axle);
        arm.inertia = feel.forkMass * length * length / 12f;
        var hinge = arm.gameObject.AddComponent<HingeJoint>();
        hinge.anchor = pivot - middle;
        hinge.limits = new JointLimits { min = minAngle, max = maxAngle };
        hinge.useLimits = true;
        hinge.connectedBody = body;
        var shock = arm.gameObject.AddComponent<ConfigurableJoint>();
        shock.anchor = axle - middle;
        shock.positionSpring = feel.suspensionSpring;
        shock.positionDamper = feel.suspensionDamper;
        shock.connectedBody = body;
        return arm;
    }

    private static Rigidbody Wheel(Transform root, string name, Vector3 axle, Rigidbody fork, BikeVariant feel)
    {
        var wheel = Part(root, name, BikeLayers.PartTag, fork.gameObject.layer, axle, feel.wheelMass);
        wheel.angularDrag = Rigidbody.DefaultAngularDrag;
        var tyre = wheel.gameObject.AddComponent<SphereCollider>();
        tyre.radius = BikeGeometry.WheelRadius;
        tyre.material = new PhysicsMaterial { name = "Tyre", friction = feel.tyreFriction };
        var hub = wheel.gameObject.AddComponent<HingeJoint>();
        hub.connectedBody = fork;
        var contact = wheel.gameObject.AddComponent<Wheels>();
        contact.pipeOrigMat = PipeLooks.Original;
        contact.pipeTranMat = PipeLooks.SeeThrough;
        return wheel;
    }
}
