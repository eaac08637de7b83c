using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Gameplay;

namespace Nitroflip.Game.Props;

/// <summary>
/// A mine on the course: anything of the bike or rider touching it (any tag containing "Player")
/// throws the rider off, blows the mine up and fails the run. Child 0 is the explosion (shown when it
/// goes off), child 1 the mine's body (gone a moment later). It fires on every touch; the manager
/// makes sure that one crash costs one life however often it is told.
/// </summary>
// The game's own name for this component, lower case as the levels know it.
#pragma warning disable CS8981
public sealed class landmines : Behaviour
#pragma warning restore CS8981
{
    public const float BodyGoneAfter = 0.25f;
    public const int ExplosionChild = 0;
    public const int BodyChild = 1;
    public const int ExplosionSoundChild = 1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.tag.Contains(Props.PropTriggers.PlayerTag, StringComparison.Ordinal)) return;
        Motorcycle_Controller.crash = true;
        if (transform.childCount > ExplosionChild) transform.GetChild(ExplosionChild).gameObject.SetActive(true);
        if (transform.childCount > BodyChild) Destroy(transform.GetChild(BodyChild).gameObject, BodyGoneAfter);
        GameObject.FindWithTag(GamePlayDesign.ScriptsTag)?.GetComponent<GamePlayDesign>()?.LevelFail();
        var sound = ExplosionSound();
        if (sound is not null && !sound.isPlaying) sound.Play();
    }

    private static AudioSource? ExplosionSound()
    {
        var sources = GameObject.Find(StarPickup.SoundsObject);
        return sources is not null && sources.transform.childCount > ExplosionSoundChild
            ? sources.transform.GetChild(ExplosionSoundChild).gameObject.GetComponent<AudioSource>()
            : null;
    }
}
