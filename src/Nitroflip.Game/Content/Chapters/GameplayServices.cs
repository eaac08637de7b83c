using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Audio;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Services;

namespace Nitroflip.Game.Content.Chapters;

/// <summary>
/// The scene objects a level's components call on, apart from the manager: the ad manager, the
/// sound manager, the gameplay sound player and audio switches, and the shared pickup effects.
/// </summary>
public static class GameplayServices
{
    public static void Build()
    {
        var sounds = SoundLibrary.shared;
        new GameObject("KzAdsManager").AddComponent<KzAdsManager>();
        AudioPrefabs.SoundManager(sounds);
        AudioPrefabs.GameplaySoundPlayer(sounds);
        new GameObject("MyAudioSettings").AddComponent<MyAudioSettings>();
        PickupEffects();
    }

    /// <summary>The objects a star pickup and a mine blast play their sound and effect with ("AudioSources", "CoinSmoke").</summary>
    public static void PickupEffects()
    {
        var sounds = SoundLibrary.shared;
        var effects = new GameObject(StarPickup.SoundsObject);
        Sound(effects.transform, "star pickup", sounds.starChime);
        Sound(effects.transform, "mine explosion", sounds.explosion);
        var smoke = new GameObject(StarPickup.SmokeObject).AddComponent<ParticleSystem>();
        ParticlePresets.StarBurst(smoke);
        smoke.playOnAwake = false;
    }

    private static void Sound(Transform parent, string name, AudioClip clip)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.playOnAwake = false;
    }
}
