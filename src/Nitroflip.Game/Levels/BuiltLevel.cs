using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Levels;

/// <summary>
/// One level as the chapter scene holds it. The group is inactive until the level is played and
/// carries everything of it, its light and sky included (a <see cref="RenderSettings"/> that takes
/// over while the group is active).
/// </summary>
public sealed class BuiltLevel
{
    public required int number { get; init; }
    public required string name { get; init; }

    /// <summary>What the level asks of the rider, for the level list.</summary>
    public required string about { get; init; }

    /// <summary>The level opens with the bike-claim offer.</summary>
    public required bool claim { get; init; }

    /// <summary>The level group: child n − 1 of the levels' parent.</summary>
    public required GameObject Group { get; init; }

    /// <summary>Stands at the start pose, tyres on the ground: the six bikes go under it.</summary>
    public required GameObject BikeHolder { get; init; }

    /// <summary>Its children are the revive points in order (child k is used once k + 1 revive checkpoints are passed).</summary>
    public required GameObject RevivePoints { get; init; }

    /// <summary>The level's light, fog and sky, on the group.</summary>
    public required RenderSettings Theme { get; init; }

    public required string palette { get; init; }

    /// <summary>Where the level's camera starts and what it looks at, so the first frame already frames the bike.</summary>
    public required Vector3 CameraStart { get; init; }
    public required Vector3 CameraTarget { get; init; }

    /// <summary>Follow distance and height for the follow camera.</summary>
    public required float followDistance { get; init; }
    public required float followHeight { get; init; }

    /// <summary>The three stars in the order of their tags "star1" to "star3".</summary>
    public required IReadOnlyList<GameObject> Stars { get; init; }
    public required IReadOnlyList<GameObject> Signals { get; init; }
    public required IReadOnlyList<GameObject> ReviveCheckpoints { get; init; }
    public required GameObject Finish { get; init; }
    public GameObject? GreenLight { get; init; }

    /// <summary>Named places and props that set-pieces and openings look up ("Truck", "Container"…).</summary>
    public required IReadOnlyDictionary<string, Transform> Anchors { get; init; }

    public required float StartX { get; init; }
    public required float FinishX { get; init; }
}
