using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Levels;

/// <summary>
/// What a piece builder builds into: the level's group and its sections, the palette and the
/// ground, and the level's lists (stars, signals, revive points, named anchors) that the chapter
/// scene reads afterwards.
/// </summary>
public sealed class LevelContext
{
    /// <summary>How far the track reaches into and out of the screen (metres).</summary>
    public const float TrackDepth = 8f;

    /// <summary>The base every ground strip is drawn down to, below the lowest riding line.</summary>
    public const float Bedrock = -8f;

    private readonly Dictionary<string, Transform> sections = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> counts = new(StringComparer.Ordinal);

    private readonly DeferredPieces deferred;

    internal LevelContext(GameObject group, LevelDefinition definition, LevelPalette palette, DeferredPieces deferred)
    {
        this.group = group;
        this.definition = definition;
        this.palette = palette;
        this.deferred = deferred;
    }

    /// <summary>Runs <paramref name="build"/> when the level is first played instead of now: for parts nothing reads before then.</summary>
    public void Later(Action build) => deferred.Hold(build);

    public GameObject group { get; }
    public LevelDefinition definition { get; }
    public LevelPalette palette { get; }
    public LevelGround ground => definition.ground;

    public readonly List<GameObject> stars = new(3);
    public readonly List<GameObject> signals = new(2);
    public readonly List<GameObject> reviveCheckpoints = new(3);
    public readonly List<Vector3> revivePositions = new(3);
    public readonly Dictionary<string, Transform> anchors = new(StringComparer.Ordinal);
    public GameObject? finish;
    public GameObject? greenLight;
    public GameObject? bikeHolder;
    public RenderSettings? theme;
    public float followDistance = 8.5f;
    public float followHeight = 3f;

    /// <summary>A named child of the group that collects one sort of piece ("Track", "Scenery"…), made on first use.</summary>
    public Transform Section(string name)
    {
        if (sections.TryGetValue(name, out var section)) return section;
        section = new GameObject(name).transform;
        section.SetParent(group.transform, false);
        sections[name] = section;
        return section;
    }

    /// <summary>How many pieces of <paramref name="kind"/> were built before this one (0 for the first).</summary>
    public int Ordinal(string kind)
    {
        counts.TryGetValue(kind, out var n);
        counts[kind] = n + 1;
        return n;
    }

    /// <summary>The point on the ground at <paramref name="x"/>, raised by <paramref name="lift"/>.</summary>
    public Vector3 OnGround(float x, float lift = 0f) => new(x, ground.HeightAt(x) + lift, 0f);

    /// <summary>A shape with its material under <paramref name="parent"/>, at a local position.</summary>
    public static GameObject Place(string name, Mesh mesh, Material material, Vector3 localPosition, Transform parent)
    {
        var go = Primitive.Create(name, mesh, material, parent);
        go.transform.localPosition = localPosition;
        return go;
    }

    /// <summary>An empty object under <paramref name="parent"/> at a world position, to hang a piece's parts on.</summary>
    public static Transform Holder(string name, Vector3 position, Transform parent)
    {
        var holder = new GameObject(name).transform;
        holder.SetParent(parent, false);
        holder.position = position;
        return holder;
    }
}
