using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Content.Chapters;

/// <summary>A chapter's levels, built: the played one from its level file, or a test's own courses.</summary>
public interface IChapterLevels
{
    /// <summary>The parent of the level groups: child n − 1 is level n, all inactive.</summary>
    GameObject parent { get; }

    /// <summary>How many levels the chapter has, playable or not: level numbers 1 to this.</summary>
    int count { get; }

    /// <summary>Level <paramref name="number"/>, or null when it cannot be played or was not built (its group is then an empty one).</summary>
    ChapterLevel? Level(int number);
}
