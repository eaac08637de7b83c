using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Bike;

/// <summary>
/// Picking up a star, shared by the wheels and the rider. The star is switched off at once, so
/// whichever of them touches it second in the same physics step (both wheels, or a wheel and the
/// rider) finds it gone and counts nothing.
/// </summary>
public static class StarPickup
{
    public const string SoundsObject = "AudioSources";
    public const string SmokeObject = "CoinSmoke";

    public static bool IsStar(string tag) => tag is "star1" or "star2" or "star3";

    /// <summary>
    /// Plays the pickup sound (and with <paramref name="withSmoke"/> the pickup effect at the star),
    /// removes the star and counts it; false when the star was already taken.
    /// </summary>
    public static bool Collect(GameObject star, bool withSmoke)
    {
        if (!star.activeSelf || !star.exists) return false;
        var sounds = GameObject.Find(SoundsObject);
        if (sounds is { transform.childCount: > 0 }) sounds.transform.GetChild(0).GetComponent<AudioSource>()?.Play();
        if (withSmoke && GameObject.Find(SmokeObject) is { } smoke)
        {
            smoke.transform.position = star.transform.position;
            smoke.GetComponent<ParticleSystem>()?.Play();
        }
        star.SetActive(false);
        EngineObject.Destroy(star);
        BodyTrigger.Star += 1;
        return true;
    }
}
