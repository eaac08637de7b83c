using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.Bike.Prefab;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.Bike;

/// <summary>
/// A headless run with one bike on a fixture course and the few scene objects the controller
/// looks up: the gameplay manager's stand-in with its HUD, the score text, the gauge, the touch
/// buttons and the follow camera.
/// </summary>
public sealed class RideFixture : IDisposable
{
    public const string SceneName = "Ride";

    public readonly HeadlessHost host;
    public Motorcycle_Controller bike = null!;
    public GamePlayDesign manager = null!;
    public Image gauge = null!;
    public Text scoreText = null!;
    public SmoothFollow follow = null!;
    public CameraFollow2D follow2D = null!;

    private RideFixture(Action course, Vector3 spawn, int variant, Action<Motorcycle_Controller>? configure, float frameSeconds)
    {
        ResetShared();
        host = new HeadlessHost(c => c.Add(SceneName, () =>
        {
            course();
            BuildStage();
            bike = BikePrefab.Build(variant, spawn).GetComponent<Motorcycle_Controller>()!;
            Wire(bike);
            configure?.Invoke(bike);
        }), frameSeconds);
        host.Load(SceneName);
    }

    /// <summary>A bike of <paramref name="variant"/> at <paramref name="spawn"/> (its tyres' level) on <paramref name="course"/>, one frame run.</summary>
    public static RideFixture Start(Action course, Vector3 spawn = default, int variant = 0,
        Action<Motorcycle_Controller>? configure = null, float frameSeconds = 1f / 60f)
    {
        var fixture = new RideFixture(course, spawn, variant, configure, frameSeconds);
        fixture.host.Frame();
        return fixture;
    }

    public Rigidbody body => bike.body!;
    public float angleZ => body.transform.eulerAngles.Z;
    public Vector3 position => body.position;

    /// <summary>Runs frames with the accelerate button held.</summary>
    public RideFixture Throttle(double seconds)
    {
        bike.isAccBtn = true;
        host.Seconds(seconds);
        bike.isAccBtn = false;
        return this;
    }

    /// <summary>Holds the frame still at a Z angle of the test's choosing each frame: a kinematic body that only code turns.</summary>
    public void TurnFrameEachFrame(Func<float?> angle)
    {
        body.isKinematic = true;
        host.beforeFrame = _ =>
        {
            if (angle() is { } z) body.transform.rotation = Rotation.Euler(0f, 0f, z);
        };
    }

    public void Dispose()
    {
        host.Dispose();
        ResetShared();
    }

    private static void ResetShared() => ProcessState.Reset();

    private void BuildStage()
    {
        var scripts = new GameObject("scripts") { tag = "scripts" };
        manager = scripts.AddComponent<GamePlayDesign>();
        var canvas = new GameObject("HUD");
        canvas.AddComponent<Canvas>();
        manager.HUD = canvas;
        Child(canvas, "steering");
        Child(canvas, "tilt");
        manager.backflipParticle = Child(canvas, "backflip");
        manager.frontflipParticle = Child(canvas, "frontflip");
        manager.backflipParticle.SetActive(false);
        manager.frontflipParticle.SetActive(false);
        scoreText = Child(canvas, "score text").AddComponent<Text>();
        var gaugeObject = Child(canvas, "nos gauge");
        gauge = gaugeObject.AddComponent<Image>();
        gauge.type = ImageType.Filled;
        var buttons = Child(canvas, "mobileButtons");
        PlaceButton(buttons, "throttle", new Vector2(1700f, 150f));
        PlaceButton(buttons, "brake", new Vector2(1450f, 150f));
        PlaceButton(buttons, "left", new Vector2(200f, 150f));
        PlaceButton(buttons, "right", new Vector2(450f, 150f));

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        follow = camera.AddComponent<SmoothFollow>();
        follow2D = camera.AddComponent<CameraFollow2D>();
        follow2D.enabled = false;
    }

    /// <summary>Gives a bike built in the scene its HUD references, as a level's author would.</summary>
    public static void Wire(Motorcycle_Controller controller)
    {
        controller.nosFillImage = GameObject.Find("nos gauge");
        controller.mobileButtons = GameObject.Find("mobileButtons")!.transform;
    }

    /// <summary>An inactive, wired bike for checkpoints to copy, with the checkpoint marker at <paramref name="at"/>.</summary>
    public static void CheckpointAt(Vector3 at, int scoreThere = 0)
    {
        var template = BikePrefab.Build(1, new Vector3(-10f, 0f, 0f));
        Wire(template.GetComponent<Motorcycle_Controller>()!);
        template.SetActive(false);
        Checkpoint.moto = template;
        Checkpoint.lastPoint = new GameObject("checkpoint").transform;
        Checkpoint.lastPoint.position = at;
        Checkpoint.scoreAtLastPoint = scoreThere;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>A 200 × 200 reference-unit button whose bottom-left corner sits at <paramref name="corner"/>.</summary>
    private static void PlaceButton(GameObject parent, string name, Vector2 corner)
    {
        var rect = RectTransform.Of(Child(parent, name));
        rect.Place(Vector2.Zero, corner, new Vector2(200f, 200f));
    }
}
