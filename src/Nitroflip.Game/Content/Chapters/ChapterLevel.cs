using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Content.Chapters;

/// <summary>
/// One built level as its chapter scene needs it: the group with all its content (its look
/// included), the holder at the start pose where the six bikes go, the parent of its revive
/// points in order, its stars and the run from start to finish (for the HUD's progress map), and
/// where its camera starts; whether it opens with the bike-claim offer, and the named places and
/// props its opening's set-piece is found by.
/// </summary>
public sealed record ChapterLevel(GameObject group, Transform bikeHolder, Transform revivePoints, IReadOnlyList<Transform> stars,
    float startX, float finishX, LevelCameraStart camera, bool claim = false, IReadOnlyDictionary<string, Transform>? anchors = null);

/// <summary>Where a level's follow camera stands at the start, what it looks at, and how far behind and above the bike it follows.</summary>
public readonly record struct LevelCameraStart(Vector3 position, Vector3 target, float distance, float height);
