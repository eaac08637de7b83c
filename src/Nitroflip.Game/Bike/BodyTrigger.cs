using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.UI;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Bike;

/// <summary>
/// The rider's trigger volume: whatever enters it decides the run. The finish completes the
/// level, water fails it, anything not on the list of harmless tags is a crash; the same volume
/// picks up stars, marks checkpoints and revive points, lights signals and starts props.
/// </summary>
public partial class BodyTrigger : Behaviour
{
    public const string WinTextName = "win text";
    public const string CrashTextName = "crash text";
    public const string GreenLightTag = "greenlight";

    /// <summary>The rider reached the finish of the current level.</summary>
    public static bool finish;

    /// <summary>Stars picked up since it was last set to 0.</summary>
    public static int Star;

    /// <summary>Points the last finished level paid.</summary>
    public static int totalPoints;

    public AudioClip? bonesCrackSound;
    public AudioClip? hitSound;
    public AudioClip? oohCrowdSound;
    [NotCopied] public AudioSource? bonesCrackSC;
    [NotCopied] public AudioSource? hitSC;
    [NotCopied] public AudioSource? oohCrowdSC;
    [NotCopied] public Text? winText;
    [NotCopied] public Text? crashText;
    public Color winTextColor = Color.white;
    public Color crashTextColor = Color.white;
    [NotCopied] public GameObject? GreenLight;
    [NotCopied] public int chapterIndex;

    protected override void Start()
    {
        chapterIndex = SavedProgress.ChapterSelected;
        GreenLight = GameObject.FindWithTag(GreenLightTag);
        finish = false;
        winText = HiddenText(WinTextName, winTextColor);
        crashText = HiddenText(CrashTextName, crashTextColor);
        if (GetComponent<Collider>() is { } own && transform.parent?.GetComponent<Collider>() is { } parent) Physics.IgnoreCollision(own, parent);
        bonesCrackSC = CrashSource(bonesCrackSound);
        hitSC = CrashSource(hitSound);
        oohCrowdSC = CrashSource(oohCrowdSound);
    }

    private static Text? HiddenText(string objectName, Color color)
    {
        if (GameObject.Find(objectName)?.GetComponent<Text>() is not { } text) return null;
        text.enabled = false;
        text.material.color = color;
        return text;
    }

    private AudioSource CrashSource(AudioClip? clip)
    {
        var source = gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        return source;
    }

    internal static void ResetShared()
    {
        finish = false;
        Star = 0;
        totalPoints = 0;
    }
}
