using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Gameplay;

/// <summary>
/// A respawn marker: the first pass of the rider makes it the last checkpoint, turns its marker
/// green, chimes and notes the flip score, so a crashed rider can start again from here.
/// </summary>
public partial class Checkpoint : Behaviour
{
    /// <summary>The last checkpoint the bike passed; respawning is possible only once set.</summary>
    public static Transform? lastPoint;

    /// <summary>The bike template of the checkpoint that started most recently.</summary>
    public static GameObject? moto;

    /// <summary>The flip score at the moment the last checkpoint was passed.</summary>
    public static int scoreAtLastPoint;

    public GameObject? motorcycleTemplate;
    public string tagToCheck = BikeLayers.PartTag;
    public Color activatedColor = new(0f, 1f, 0f, 1f);
    public Renderer? objectToChangeColor;
    [NotCopied] public AudioSource? audioSource;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        moto = motorcycleTemplate;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (lastPoint == transform || !other.CompareTag(tagToCheck)) return;
        lastPoint = transform;
        if (objectToChangeColor is not null) objectToChangeColor.material.color = activatedColor;
        audioSource?.Play();
        scoreAtLastPoint = Motorcycle_Controller.score;
    }

    internal static void ResetShared()
    {
        lastPoint = null;
        moto = null;
        scoreAtLastPoint = 0;
    }
}
