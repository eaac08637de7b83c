using System.Numerics;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Menus;
using EngineInput = Nitroflip.Engine.Input.Input;

namespace Nitroflip.Game.Bike;

/// <summary>
/// Turns the player's input into forces on the bike and its rider: per frame it resolves input,
/// counts flips, leans the rider, sets the engine pitch and reacts to a crash; per physics step it
/// applies jump, nitro, drive, brake and rotation and probes the ground under the rear wheel.
/// </summary>
[DelayedCalls(nameof(SetFalse))]
public partial class Motorcycle_Controller : Behaviour
{
    /// <summary>Nitro strength: 85 while nitro burns, 1 otherwise.</summary>
    public static float NOS;

    /// <summary>The rider has hit something fatal.</summary>
    public static bool crash;

    /// <summary>The crash reaction has been carried out.</summary>
    public static bool crashed;

    /// <summary>Input drives the bike.</summary>
    public static bool isControllable = true;

    /// <summary>Stunt score shown in the score text; it keeps growing across runs.</summary>
    public static int score;

    public static int bFlip;
    public static int fFlip;

    public GameObject? nosFillImage;
    public GameObject? Particle1;
    public bool forMobile;
    public bool is2D;
    public bool usingAccelerometer;
    public Transform? mobileButtons;
    public RectTransform? throttleTexture;
    public RectTransform? brakeTexture;
    public RectTransform? leftTexture;
    public RectTransform? rightTexture;
    public int fig = 10;
    public int fig2 = 6;
    public Rigidbody? body;
    public Rigidbody? frontFork;
    public Rigidbody? rearFork;
    public Rigidbody? frontWheel;
    public Rigidbody? rearWheel;
    public float speed = 60f;
    public float groundedWeightFactor = 20f;
    public float inAirRotationSpeed = 10f;
    public HingeJoint? leftHand;
    public HingeJoint? rightHand;
    public HingeJoint? leftFoot;
    public HingeJoint? rightFoot;
    public ConfigurableJoint? hips;
    public Vector3 leanBackwardTargetPosition;
    public Vector3 leanForwardTargetPosition;
    public float leanSpeed = 2f;
    public ParticleSystem? dirt;
    public Text? scoreText;
    public Color scoreTextColor = Color.white;
    public RaycastHit hit;
    public bool onGround;
    public bool inAir;
    public AudioSource? audioSource;
    public float pitch;
    public bool flip;
    public bool accelerate;
    public bool brake;
    public bool left;
    public bool right;
    public bool leftORright;
    public bool isJump;

    /// <summary>Jump impulses given to this bike, for the ride report: a script can check its jumps happened.</summary>
    public int jumpImpulses;

    /// <summary>
    /// A Space tap seen by a frame, kept for the next physics step: steps do not line up with
    /// frames (none in some frames at high frame rates, two in some at low ones), so reading the
    /// key's down edge in the step lost some taps and doubled others.
    /// </summary>
    [NotCopied] private bool jumpKeyTapped;
    public bool isAccBtn;
    public bool isBrakeBtn;
    public bool isLeftBtn;
    public bool isRightBtn;
    public bool isNos;

    /// <summary>The gauge's image, looked up again only when <see cref="nosFillImage"/> changes.</summary>
    [NotCopied] private Image? nosGauge;
    [NotCopied] private GameObject? nosGaugeOwner;

    /// <summary>The exhaust effect on the frame's second child, stopped in every step without nitro.</summary>
    [NotCopied] private ParticleSystem? exhaust;

    /// <summary>Returns the shared fields to their start-of-process values.</summary>
    internal static void ResetShared()
    {
        NOS = 0f;
        crash = false;
        crashed = false;
        isControllable = true;
        score = 0;
        bFlip = 0;
        fFlip = 0;
        maxAirTime = 0f;
    }

    /// <summary>Clears the jump request; scheduled 0.1 s after each jump impulse.</summary>
    public void SetFalse() => isJump = false;

    protected override void Start()
    {
        ScoreTexts.MakeAhead();
        var hud = ManagerHud();
        ChooseSteeringLayout(hud);
        EngineInput.multiTouchEnabled = true;

        crash = false;
        crashed = false;
        isControllable = true;
        bFlip = 0;
        fFlip = 0;
        maxAirTime = 0f;
        isJump = false;
        isAccBtn = false;
        isBrakeBtn = false;
        isLeftBtn = false;
        isRightBtn = false;

        FindTouchElements();
        FindScoreText(hud);
        SetCameraTarget(body!.transform);

        var bodyCollider = body.GetComponent<Collider>();
        Physics.IgnoreCollision(frontWheel!.GetComponent<Collider>()!, bodyCollider!);
        Physics.IgnoreCollision(rearWheel!.GetComponent<Collider>()!, bodyCollider!);
        Physics.IgnoreLayerCollision(Layers.NameToLayer(BikeLayers.Motorcycle), Layers.NameToLayer(BikeLayers.Ragdoll));
        Physics.IgnoreLayerCollision(Layers.NameToLayer(BikeLayers.Motorcycle), Layers.NameToLayer(BikeLayers.Motorcycle));

        audioSource = body.GetComponent<AudioSource>();
        rearWheel.maxAngularVelocity = speed;
        frontWheel.maxAngularVelocity = speed;
    }

    private static Transform ManagerHud()
    {
        var manager = GameObject.FindWithTag(GamePlayDesign.ScriptsTag)?.GetComponent<GamePlayDesign>()
            ?? throw new InvalidOperationException("The scene has no gameplay manager on an object tagged \"scripts\"");
        return (manager.HUD ?? throw new InvalidOperationException("The gameplay manager has no HUD")).transform;
    }

    private void ChooseSteeringLayout(Transform hud)
    {
        var tilt = MainMenu.isAcceleormeter;
        hud.GetChild(0).gameObject.SetActive(!tilt);
        hud.GetChild(1).gameObject.SetActive(tilt);
        usingAccelerometer = tilt;
    }

    private void FindTouchElements()
    {
        throttleTexture = TouchElement("throttle");
        brakeTexture = TouchElement("brake");
        leftTexture = TouchElement("left");
        rightTexture = TouchElement("right");
    }

    private RectTransform TouchElement(string childName) =>
        RectTransform.Of(mobileButtons!.Find(childName)?.gameObject
            ?? throw new InvalidOperationException($"The touch buttons have no child \"{childName}\""));

    // Looked up under the HUD rather than among active objects: a bike can start while the HUD is
    // hidden (a pause or an opening in the same frame as a restart or a revive).
    private void FindScoreText(Transform hud)
    {
        scoreText = hud.Find("score text")?.GetComponent<Text>()
            ?? throw new InvalidOperationException("The HUD has no \"score text\" object with a text");
        ShowScore();
        scoreText.material.color = scoreTextColor;
    }

    private void ShowScore() => scoreText!.text = ScoreTexts.Of(score);

    /// <summary>Points the follow camera the bike uses at <paramref name="target"/>.</summary>
    private void SetCameraTarget(Transform target)
    {
        var camera = Camera.main ?? throw new InvalidOperationException("The scene has no main camera to follow the bike");
        if (is2D) Follow<CameraFollow2D>(camera).target = target;
        else Follow<SmoothFollow>(camera).target = target;
    }

    private static T Follow<T>(Camera camera) where T : Behaviour =>
        camera.GetComponent<T>() ?? throw new InvalidOperationException($"The main camera has no {typeof(T).Name} to follow the bike");

    /// <summary>The nitro gauge's image, or null when the scene has none.</summary>
    private Image? NosGauge()
    {
        if (nosGaugeOwner != nosFillImage)
        {
            nosGaugeOwner = nosFillImage;
            nosGauge = nosFillImage?.GetComponent<Image>();
        }
        return nosGauge;
    }

    private ParticleSystem? Exhaust()
    {
        if (exhaust is null && body!.transform.childCount > 1) exhaust = body.transform.GetChild(1).GetComponent<ParticleSystem>();
        return exhaust;
    }
}
