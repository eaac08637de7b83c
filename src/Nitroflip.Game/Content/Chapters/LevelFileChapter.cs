using Nitroflip.Engine.Core;
using Nitroflip.Game.Levels;

namespace Nitroflip.Game.Content.Chapters;

/// <summary>A chapter's played level as its level file builds it; the other levels keep their places empty.</summary>
public sealed class LevelFileChapter : IChapterLevels
{
    private readonly ChapterLevels levels;

    /// <summary>Loads and builds level <paramref name="played"/> of chapter index <paramref name="chapter"/> (0 or 1).</summary>
    public LevelFileChapter(int chapter, int played, string? root = null) => levels = ChapterLevels.Build(chapter + 1, root: root, only: played);

    public GameObject parent => levels.Parent;
    public int count => levels.Count;

    public ChapterLevel? Level(int number) => levels.Level(number) is { } built ? From(built) : null;

    private static ChapterLevel From(BuiltLevel level) => new(
        level.Group, level.BikeHolder.transform, level.RevivePoints.transform, [.. level.Stars.Select(s => s.transform)],
        level.StartX, level.FinishX, new LevelCameraStart(level.CameraStart, level.CameraTarget, level.followDistance, level.followHeight),
        level.claim, level.Anchors);
}
