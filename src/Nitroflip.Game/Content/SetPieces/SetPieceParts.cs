using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Levels;

namespace Nitroflip.Game.Content.SetPieces;

/// <summary>The few kinds of object every set-piece is made of: shapes, effects, sounds and trigger volumes.</summary>
internal static class SetPieceParts
{
    public const string PropTag = "probTriggers";
    public const string GroundTag = "Ground";

    /// <summary>
    /// Builds a set-piece whole before any of its parts wakes (so an effect or animator starts with
    /// its settings, not the defaults, even in a level that is already showing), then stands it at
    /// <paramref name="localPosition"/> under <paramref name="parent"/>.
    /// </summary>
    public static GameObject Assemble(Transform? parent, Vector3 localPosition, Func<GameObject> build)
    {
        var root = new Prefab("set-piece", build).Instantiate(localPosition, Quaternion.Identity);
        if (parent is not null) root.transform.SetParent(parent, false);
        return root;
    }

    /// <summary>The usual set-piece: an empty root named <paramref name="rootName"/> that <paramref name="build"/> fills.</summary>
    public static GameObject Assemble(Transform? parent, Vector3 localPosition, string rootName, Action<GameObject> build) =>
        Assemble(parent, localPosition, () =>
        {
            var root = Group(rootName, null);
            build(root);
            return root;
        });

    public static GameObject Group(string name, Transform? parent, Vector3 localPosition = default)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go;
    }

    public static GameObject Shape(string name, Mesh mesh, Material material, Transform parent, Vector3 localPosition, Vector3 localEuler = default)
    {
        var go = Primitive.Create(name, mesh, material, parent);
        go.transform.localPosition = localPosition;
        go.transform.localEulerAngles = localEuler;
        return go;
    }

    /// <summary>A wheel seen side-on: a short cylinder turned to face the camera.</summary>
    public static GameObject Wheel(string name, float radius, Transform parent, Vector3 localPosition) =>
        Shape(name, Mesh.Cylinder(radius, 0.3f, 16), SetPieceLook.tyre, parent, localPosition, new Vector3(90f, 0f, 0f));

    /// <summary>An effect made by a stock preset; it plays when its object becomes active only if <paramref name="playOnAwake"/>.</summary>
    public static ParticleSystem Effect(string name, Func<ParticleSystem, ParticleSystem> preset, Transform parent, Vector3 localPosition,
        bool playOnAwake = true, float scale = 1f)
    {
        var system = preset(Group(name, parent, localPosition).AddComponent<ParticleSystem>());
        system.playOnAwake = playOnAwake;
        system.startSize = new FloatRange(system.startSize.min * scale, system.startSize.max * scale);
        system.shapeRadius *= scale;
        return system;
    }

    /// <summary>
    /// A one-off blast: a fireball of flame on the root that bursts outwards, with sparks and a puff of
    /// smoke under it. The root's system stands for the whole blast (showing it plays all three).
    /// </summary>
    public static ParticleSystem Explosion(string name, Transform parent, Vector3 localPosition, float scale = 1f, bool playOnAwake = true)
    {
        var fireball = Burst(Effect(name, ParticlePresets.Flame, parent, localPosition, playOnAwake, 2f * scale), 45, 0.6f);
        fireball.shape = ParticleShape.Sphere;
        fireball.startLifetime = new FloatRange(0.6f, 1.1f);
        fireball.startSpeed = new FloatRange(2f * scale, 5f * scale);
        var blast = fireball.transform;
        Burst(Effect("Sparks", ParticlePresets.Sparks, blast, Vector3.Zero, playOnAwake, scale), 40, 0.4f).shape = ParticleShape.Sphere;
        Burst(Effect("Smoke", ParticlePresets.Smoke, blast, new Vector3(0f, 0.5f * scale, 0f), playOnAwake, scale), 12, 1f);
        return fireball;
    }

    /// <summary>
    /// An animator that plays <paramref name="clip"/> each time it is enabled; a disabled one waits for a
    /// trigger volume or an opening to switch it on.
    /// </summary>
    public static Animator Animate(GameObject on, AnimationClip clip, bool enabled = true)
    {
        var animator = on.AddComponent<Animator>();
        animator.AddClip(clip);
        animator.defaultClip = clip.name;
        animator.enabled = enabled;
        return animator;
    }

    public static AudioSource Sound(GameObject on, AudioClip clip, bool loop = false, bool playOnAwake = false, float volume = 1f)
    {
        var source = on.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        source.playOnAwake = playOnAwake;
        source.volume = volume;
        return source;
    }

    /// <summary>
    /// A prop's trigger volume. It carries the tag the rider's body passes through without harm, so
    /// only the prop reacts to the rider, never the rider's crash rule to the prop.
    /// </summary>
    public static BoxCollider TriggerBox(GameObject on, Vector3 size, Vector3 center = default)
    {
        on.tag = PropTag;
        return LevelShapes.TriggerBox(on, center, size);
    }

    /// <summary>A tall thin volume across the track that the rider passes through: the line a prop waits for.</summary>
    public static BoxCollider PassLine(GameObject on) => TriggerBox(on, new Vector3(1f, 8f, 2f), new Vector3(0f, 4f, 0f));

    public static BoxCollider SolidBox(GameObject on, Vector3 size, Vector3 center = default)
    {
        var box = on.AddComponent<BoxCollider>();
        box.size = size;
        box.center = center;
        return box;
    }

    /// <summary>The layer of set-piece parts that land on the ground but meet neither the bike nor its rider.</summary>
    public const string DebrisLayer = "Debris";

    /// <summary>Puts <paramref name="on"/> on the debris layer, which the bike and the rider pass through.</summary>
    public static void MakeDebris(GameObject on)
    {
        var debris = Layers.NameToLayer(DebrisLayer);
        Physics.IgnoreLayerCollision(debris, Layers.NameToLayer(BikeLayers.Motorcycle));
        Physics.IgnoreLayerCollision(debris, Layers.NameToLayer(BikeLayers.Ragdoll));
        on.layer = debris;
    }

    private static ParticleSystem Burst(ParticleSystem system, int count, float seconds)
    {
        system.loop = false;
        system.emissionRate = 0f;
        system.burstCount = count;
        system.duration = seconds;
        return system;
    }
}
