using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Bike;

/// <summary>
/// Picking up a star, by the rider's volume or a wheel: the chime, the smoke puff, the star gone
/// and one more star for the attempt. A star is put away at once, so a wheel and the rider
/// touching it in the same physics step count it once.
/// </summary>
public static class StarPickup
{
    public const string AudioSourcesName = "AudioSources";
    public const string CoinSmokeName = "CoinSmoke";

    /// <summary>True when this call took the star; false when it was already taken.</summary>
    public static bool Collect(GameObject star)
    {
        if (!star.activeSelf) return false;
        star.SetActive(false);
        if (GameObject.Find(AudioSourcesName) is { } sounds && sounds.transform.childCount > 0)
            sounds.transform.GetChild(0).GetComponent<AudioSource>()?.Play();
        if (GameObject.Find(CoinSmokeName) is { } smoke)
        {
            smoke.transform.position = star.transform.position;
            smoke.GetComponent<ParticleSystem>()?.Play();
        }
        EngineObject.Destroy(star);
        BodyTrigger.Star += 1;
        return true;
    }
}
