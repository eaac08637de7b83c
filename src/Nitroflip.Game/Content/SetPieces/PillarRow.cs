// The collapsing stonework of levels 2 and 10: the bike waits on a slab beside an old pillar over the
// track, with two more pillars ahead. When the opening lets them go, the first pillar topples back,
// the slab drops to the ground with the bike, the two ahead fall forward across the track end to end,
// and later a ramp of rubble rises on the track beside them. No pillar holds the
// slab, so nothing keeps it up once it falls. Positions in the root's frame, the ground at Y 0.
//
// "Pillar row"         root at the foot of the slab
//   bike holder        the level's holder, moved here to sit on the slab at Y `SlabHeight`; after its six
//                      bikes Slab gives it "Slab" (solid, tag "Ground") and an AudioSource (the crack of the stone)
//   "Pillar 1"         element 0: 4 m tall just behind the slab's back end, leaning back 15° on its foot; solid
//                      on the layer "Debris" (meets the ground, not the bike), along the back of the track at Z 2.6
//   "Pillar 2"         element 1: 4 m tall at X 9.2, leaning forward 15°, so it falls along the track
//   "Pillar 3"         element 2: 6 m tall at X 13.6, leaning forward 11°, falling on from where pillar 2 lies
//   "Rubble ramp"      element 3: inactive until the opening shows it; Animator "rise" lifts it out of
//                      the ground over 1.2 s at X 12 (up from X 6 to 1.5 m, flat to X 14, down to X 22); solid,
//                      tag "Ground"
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.Sounds;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class PillarRow
{
    public const string RootName = "Pillar row";
    public const float SlabHeight = 1.8f;
    private const float SlabLength = 4f;
    private const float Thickness = 0.3f;

    /// <summary>
    /// The pillars stand along the back of the track and fall there: stone the bike rides past, not
    /// into (their layer meets the ground but not the bike or rider, so a toppling pillar is scenery).
    /// </summary>
    private const float Behind = 2.6f;

    /// <summary>The slab's back end, in the holder's frame (the bike stands over its middle).</summary>
    private const float SlabBack = -1.7f;

    /// <summary>Builds the stonework under <paramref name="holder"/>; returns the four elements the opening works on, in order.</summary>
    public static GameObject[] Build(Transform? parent, Transform holder)
    {
        const float clear = 0.42f + 0.12f;
        var root = Assemble(parent, Vector3.Zero, RootName, row =>
        {
            Pillar("Pillar 1", row.transform, new Vector3(SlabBack - clear, 0f, Behind), 4f, 15f);
            Pillar("Pillar 2", row.transform, new Vector3(9.2f, 0f, Behind), 4f, -15f);
            Pillar("Pillar 3", row.transform, new Vector3(13.6f, 0f, Behind), 6f, -11f);
            RubbleRamp(row.transform, new Vector3(12f, 0f, 0f));
        });
        root.transform.position = holder.position with { Y = holder.position.Y - SlabHeight };
        holder.SetParent(root.transform, true);
        return [.. Enumerable.Range(0, 4).Select(i => root.transform.GetChild(i).gameObject)];
    }

    /// <summary>The slab the bike waits on, on the holder after its six bikes (which must stay its children 0 to 5).</summary>
    public static void Slab(GameObject holder)
    {
        var slab = Shape("Slab", Mesh.Box(SlabLength, Thickness, 2.4f), SetPieceLook.stone, holder.transform, new Vector3(SlabBack + SlabLength / 2f, -Thickness / 2f, 0f));
        Solid(slab, new Vector3(SlabLength, Thickness, 2.4f));
        Sound(holder, SoundLibrary.shared.boneCrack, volume: 0.8f);
    }

    /// <summary>A pillar standing on its foot, leaning <paramref name="lean"/>° about it: past its tipping point once it is let go.</summary>
    private static GameObject Pillar(string name, Transform parent, Vector3 foot, float height, float lean)
    {
        var pillar = Group(name, parent, foot);
        pillar.transform.localEulerAngles = new Vector3(0f, 0f, lean);
        Shape("Shaft", Mesh.Cylinder(0.42f, height, 16), SetPieceLook.stone, pillar.transform, new Vector3(0f, height / 2f, 0f));
        Shape("Capital", Mesh.Box(1f, 0.3f, 1f), SetPieceLook.stone, pillar.transform, new Vector3(0f, height - 0.15f, 0f));
        Solid(pillar, new Vector3(0.84f, height, 0.84f), new Vector3(0f, height / 2f, 0f));
        MakeDebris(pillar);
        return pillar;
    }

    private static GameObject RubbleRamp(Transform parent, Vector3 foot)
    {
        var ramp = Group("Rubble ramp", parent, foot);
        // A kicker with a table and a long landing, so the bike rides it at any speed.
        Vector2[] profile = [new(-6f, 0f), new(0f, 1.5f), new(2f, 1.5f), new(10f, 0f)];
        var deck = Shape("Deck", Mesh.ExtrudedStrip(profile, 2.6f, 0f), SetPieceLook.stone, ramp.transform, Vector3.Zero);
        deck.tag = GroundTag;
        deck.AddComponent<Engine.Physics.TerrainCollider>().points = profile;
        Animate(ramp, new AnimationClip("rise", 1.2f).Position("", KeyInterpolation.Smooth,
            new Vector3Key(0f, foot - new Vector3(0f, 1.7f, 0f)), new Vector3Key(1.2f, foot)));
        ramp.SetActive(false);
        return ramp;
    }

    private static void Solid(GameObject on, Vector3 size, Vector3 center = default)
    {
        on.tag = GroundTag;
        SolidBox(on, size, center);
    }
}
