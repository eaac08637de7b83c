using System.Reflection;
using Nitroflip.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Nitroflip.Engine.Physics;

/// <summary>
/// Which shapes may touch: the layer matrix travels in each fixture's category and mask, and
/// single collider pairs set apart by code are refused when the world pairs fixtures up.
/// </summary>
internal sealed class CollisionFilter
{
    /// <summary>Marks a fixture's existing contacts for a new filter check and lets it find new partners.</summary>
    private static readonly Action<Fixture> refilter =
        (typeof(Fixture).GetMethod("Refilter", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new MissingMethodException(nameof(Fixture), "Refilter")).CreateDelegate<Action<Fixture>>();

    private readonly List<Collider> colliders;
    private readonly int[] layerMasks = new int[Layers.Count];
    private readonly HashSet<long> ignoredPairs = new();

    public CollisionFilter(World world, List<Collider> colliders)
    {
        this.colliders = colliders;
        Array.Fill(layerMasks, ~0);
        world.ContactManager.ContactFilter = AllowsPair;
    }

    public void Apply(Fixture fixture, int layer)
    {
        fixture.CollisionCategories = (Category)(1 << layer);
        fixture.CollidesWith = (Category)layerMasks[layer];
    }

    public bool IsLayerPairIgnored(int a, int b) => (layerMasks[a] & (1 << b)) == 0;

    public void SetLayerPairIgnored(int a, int b, bool ignore)
    {
        SetBit(a, b, ignore);
        SetBit(b, a, ignore);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.filteredLayer != a && c.filteredLayer != b) continue;
            foreach (var f in c.fixtures) Apply(f, c.filteredLayer);
        }
    }

    public bool IsPairIgnored(Collider a, Collider b) => ignoredPairs.Contains(ContactEvents.PairKey(a, b));

    public void SetPairIgnored(Collider a, Collider b, bool ignore)
    {
        var changed = ignore ? ignoredPairs.Add(ContactEvents.PairKey(a, b)) : ignoredPairs.Remove(ContactEvents.PairKey(a, b));
        if (!changed) return;
        foreach (var f in a.fixtures) refilter(f);
        foreach (var f in b.fixtures) refilter(f);
    }

    private void SetBit(int layer, int other, bool ignore)
    {
        if (ignore) layerMasks[layer] &= ~(1 << other);
        else layerMasks[layer] |= 1 << other;
    }

    /// <summary>The layer matrix and the pair list together, for overlaps the world does not pair up itself.</summary>
    public bool Allows(Fixture a, Fixture b) =>
        (a.CollisionCategories & b.CollidesWith) != 0 && (b.CollisionCategories & a.CollidesWith) != 0 && AllowsPair(a, b);

    private bool AllowsPair(Fixture a, Fixture b) =>
        a.Tag is not Collider ca || b.Tag is not Collider cb || ignoredPairs.Count == 0 || !ignoredPairs.Contains(ContactEvents.PairKey(ca, cb));
}
