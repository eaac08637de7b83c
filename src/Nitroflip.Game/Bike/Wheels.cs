using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Bike;

/// <summary>
/// A wheel's effects on the course: pipes go see-through while it passes, fan air lifts or pushes
/// the bike, stars are picked up, and loose ground it lands on is let go to fall.
/// </summary>
public sealed class Wheels : Behaviour
{
    public const string RearWheelName = "rear wheel";

    private static readonly Vector3 FanLift = new(0f, 1f, 0f);
    private static readonly Vector3 FanLiftUnderGas = new(0.1f, 1f, 0f);
    private static readonly Vector3 FanPushBack = new(-10f, 0f, 0f);

    public Material? pipeOrigMat;
    public Material? pipeTranMat;
    public bool isFanOn;
    public bool isFanOn2;

    [NotCopied] private Motorcycle_Controller? controller;

    protected override void Awake()
    {
        controller = transform.parent?.GetComponent<Motorcycle_Controller>();
        // Made with the bike, so the first landing on loose ground does not create it mid-ride.
        Runtime.Use<LooseGround>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.gameObject.tag;
        if (tag == "pipe" && pipeTranMat is not null) SetLook(other, pipeTranMat);
        if (tag == "fan")
        {
            isFanOn = true;
            Log.Debug("sadncjka");
        }
        if (tag == "fan2")
        {
            isFanOn2 = true;
            Log.Debug("sadncjka");
        }
        if (StarPickup.IsStar(tag)) StarPickup.Collect(other.gameObject, withSmoke: true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var tag = other.gameObject.tag;
        // Any wheel turns a pipe see-through; only the rear one, leaving last, turns it back.
        if (tag == "pipe" && gameObject.name == RearWheelName && pipeOrigMat is not null) SetLook(other, pipeOrigMat);
        if (tag == "fan") isFanOn = false;
        if (tag == "fan2") isFanOn2 = false;
    }

    protected override void FixedUpdate()
    {
        if (controller?.body is not { } body) return;
        if (isFanOn) body.AddForce(controller.accelerate ? FanLiftUnderGas : FanLift, ForceMode.Impulse);
        if (isFanOn2) body.AddForce(FanPushBack, ForceMode.Impulse);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.gameObject.CompareTag("Ground")) return;
        if (collision.gameObject.GetComponent<Rigidbody>() is { } piece) LooseGround.LetGo(piece);
    }

    private static void SetLook(Collider pipe, Material look)
    {
        if (pipe.GetComponent<Renderer>() is { } renderer) renderer.sharedMaterial = look;
    }
}
