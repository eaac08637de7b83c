// The collapsing stonework of levels 2 and 10: the bike waits on a slab wedged between two old pillars
// over the track; a third, taller pillar stands ahead. When the opening lets them go, the pillars
// topple outwards, the slab drops to the ground with the bike, and later a ramp of rubble rises ahead
// to get over the fallen pillar. The pillars stand clear of the slab's ends, so nothing holds the slab
// up once it falls. Positions in the root's frame, the ground at Y 0.
//
// "Pillar row"         root at the foot of the slab
//   bike holder        the level's holder, moved here to sit on the slab at Y `SlabHeight`; after its six
//                      bikes Slab gives it "Slab" (solid, tag "Ground") and an AudioSource (the crack of the stone)
//   "Pillar 1"         element 0: 4 m tall just behind the slab's back end, leaning back 6°; solid, tag "Ground"
//   "Pillar 2"         element 1: the same just ahead of its front end, leaning forward 6°
//   "Pillar 3"         element 2: 7 m ahead, 6 m tall, leaning forward 6°, so it falls across the track
//   "Rubble ramp"      element 3: inactive until the opening shows it; Animator "rise" lifts it out of
//                      the ground over 1.2 s, 12 m ahead; solid, tag "Ground"
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Sounds;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class PillarRow
{
    public const string RootName = "Pillar row";
    public const float SlabHeight = 1.8f;
    private const float SlabLength = 4f;
    private const float Thickness = 0.3f;

    /// <summary>The slab's back end, in the holder's frame (the bike stands over its middle).</summary>
    private const float SlabBack = -1.7f;

    /// <summary>Builds the stonework under <paramref name="holder"/>; returns the four elements the opening works on, in order.</summary>
    public static GameObject[] Build(Transform? parent, Transform holder)
    {
        var root = Group(RootName, parent);
        root.transform.position = holder.position with { Y = holder.position.Y - SlabHeight };
        holder.SetParent(root.transform, true);
        const float clear = 0.5f + 0.08f;
        return
        [
            Pillar("Pillar 1", root.transform, new Vector3(SlabBack - clear, 0f, 0f), 4f, 6f),
            Pillar("Pillar 2", root.transform, new Vector3(SlabBack + SlabLength + clear, 0f, 0f), 4f, -6f),
            Pillar("Pillar 3", root.transform, new Vector3(7f, 0f, 0f), 6f, -6f),
            RubbleRamp(root.transform, new Vector3(12f, 0f, 0f)),
        ];
    }

    /// <summary>The slab the bike waits on, on the holder after its six bikes (which must stay its children 0 to 5).</summary>
    public static void Slab(GameObject holder)
    {
        var slab = Shape("Slab", Mesh.Box(SlabLength, Thickness, 2.4f), SetPieceLook.stone, holder.transform, new Vector3(SlabBack + SlabLength / 2f, -Thickness / 2f, 0f));
        Solid(slab, new Vector3(SlabLength, Thickness, 2.4f));
        Sound(holder, SoundLibrary.shared.boneCrack, volume: 0.8f);
    }

    private static GameObject Pillar(string name, Transform parent, Vector3 foot, float height, float lean)
    {
        var pillar = Group(name, parent, foot + new Vector3(0f, height / 2f, 0f));
        pillar.transform.localEulerAngles = new Vector3(0f, 0f, lean);
        Shape("Shaft", Mesh.Cylinder(0.42f, height, 16), SetPieceLook.stone, pillar.transform, Vector3.Zero);
        Shape("Capital", Mesh.Box(1f, 0.3f, 1f), SetPieceLook.stone, pillar.transform, new Vector3(0f, height / 2f - 0.15f, 0f));
        Solid(pillar, new Vector3(0.84f, height, 0.84f));
        return pillar;
    }

    private static GameObject RubbleRamp(Transform parent, Vector3 foot)
    {
        var ramp = Group("Rubble ramp", parent, foot);
        Vector2[] profile = [new(-3f, 0f), new(0f, 1.4f), new(1f, 1.4f), new(2.5f, 0f)];
        var deck = Shape("Deck", Mesh.ExtrudedStrip(profile, 2.6f, 0f), SetPieceLook.stone, ramp.transform, Vector3.Zero);
        deck.tag = GroundTag;
        deck.AddComponent<Engine.Physics.TerrainCollider>().points = profile;
        Animate(ramp, new AnimationClip("rise", 1.2f).Position("", KeyInterpolation.Smooth,
            new Vector3Key(0f, foot - new Vector3(0f, 1.6f, 0f)), new Vector3Key(1.2f, foot)));
        ramp.SetActive(false);
        return ramp;
    }

    private static void Solid(GameObject on, Vector3 size)
    {
        on.tag = GroundTag;
        SolidBox(on, size);
    }
}
