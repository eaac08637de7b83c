using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Props;

/// <summary>
/// A row of barrels that the truck or the bike's frame sets off: the first five explode (each
/// barrel's explosion is its child 1), and with <see cref="shouldMeshDestroy"/> every listed barrel vanishes.
/// </summary>
public sealed class PlayToDestroyFourBarrels : SoundingTrigger
{
    public const int ExplodingBarrels = 5;
    public const int ExplosionChild = 1;

    public GameObject[] Barrels = [];
    public bool shouldMeshDestroy;

    protected override bool Accepts(Collider other) =>
        other.gameObject.name is PlayFirePartilcesDestroy.TruckName or Bike.Prefab.BikePrefab.BodyName;

    protected override void SetOff()
    {
        for (var i = 0; i < ExplodingBarrels && i < Barrels.Length; i++) Explode(Barrels[i]);
        PlaySound();
        HideMesh();
    }

    public void HideMesh()
    {
        if (!shouldMeshDestroy) return;
        foreach (var barrel in Barrels)
        {
            var mesh = barrel.IsAlive() ? barrel.GetComponent<MeshRenderer>() : null;
            if (mesh is not null) mesh.enabled = false;
        }
    }

    /// <summary>An explosion may be several effects (fireball, sparks, smoke) under child 1; all of them go off.</summary>
    private static void Explode(GameObject? barrel)
    {
        if (!barrel.IsAlive() || barrel!.transform.childCount <= ExplosionChild) return;
        barrel.transform.GetChild(ExplosionChild).gameObject.GetComponentsInChildren(false, effects);
        foreach (var effect in effects) effect.Play();
        effects.Clear();
    }

    [NotReset("a scratch list, empty between uses")]
    private static readonly List<ParticleSystem> effects = new();
}
