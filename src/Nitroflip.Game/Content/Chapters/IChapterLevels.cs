using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Content.Chapters;

/// <summary>Where a chapter scene gets its levels from: the level files, or a test's own courses.</summary>
public interface IChapterLevels
{
    /// <summary>How many levels the chapter has (playable or not): level numbers 1 to this.</summary>
    int count { get; }

    /// <summary>True when level <paramref name="number"/> can be built; false when its file failed to load.</summary>
    bool IsPlayable(int number);

    /// <summary>Builds level <paramref name="number"/> under <paramref name="parent"/>, inactive. Only called for playable levels.</summary>
    ChapterLevel Build(int number, Transform parent);
}
