using System.Numerics;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Bike.Prefab;

namespace Nitroflip.Game.Content.Menu;

/// <summary>
/// The six bikes of the garage, each the real bike prefab with its looks, standing still on its
/// platform: bodies held kinematic, controller off, engine quiet. All start hidden; the menu shows one.
/// </summary>
internal static class GarageBikes
{
    public static GameObject[] Build()
    {
        var bikes = new GameObject[BikeVariants.Count];
        for (var i = 0; i < bikes.Length; i++) bikes[i] = Display(i);
        return bikes;
    }

    private static GameObject Display(int variant)
    {
        var bike = BikePrefab.Build(variant, new Vector3(StuntYard.PlatformX(variant), StuntYard.PlatformHeight, 0f));
        bike.name = "Garage bike " + variant;
        // Not the player's bike: nothing that looks for "OurPlayer" may find it.
        bike.tag = "Untagged";
        bike.GetComponent<Motorcycle_Controller>()!.enabled = false;
        foreach (var body in bike.GetComponentsInChildren<Rigidbody>(includeInactive: true)) body.isKinematic = true;
        foreach (var sound in bike.GetComponentsInChildren<AudioSource>(includeInactive: true)) sound.enabled = false;
        foreach (var effect in bike.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) effect.playOnAwake = false;
        bike.SetActive(false);
        return bike;
    }
}
