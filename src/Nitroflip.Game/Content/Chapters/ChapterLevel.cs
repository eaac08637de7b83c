using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Content.Chapters;

/// <summary>
/// One built level as its chapter scene needs it: the group with all its content, the holder at
/// the start pose where the six bikes go, the parent of its revive points in order, its stars and
/// the x of its finish (for the HUD's progress map), and how the level looks (applied to the
/// scene's lighting when it is the one played).
/// </summary>
public sealed record ChapterLevel(GameObject group, Transform bikeHolder, Transform revivePoints, IReadOnlyList<Transform> stars, float finishX,
    Action<RenderSettings> applyTheme);
