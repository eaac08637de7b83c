using Nitroflip.Game.Levels;
using Nitroflip.Game.Menus;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Content.Chapters;

/// <summary>Starting a level straight away, as the menu's level selection would: which chapter, level and bike.</summary>
public static class LevelChoice
{
    /// <summary>The chapter index of a chapter scene's name, or null for any other scene.</summary>
    public static int? ChapterOf(string scene) => scene switch
    {
        ChapterScene.Chapter1 => 0,
        ChapterScene.Chapter2 => 1,
        _ => null,
    };

    /// <summary>Why level <paramref name="level"/> of chapter index <paramref name="chapter"/> cannot be started; null when it can.</summary>
    public static string? Problem(int chapter, int level)
    {
        if (level < 1 || level > LevelLibrary.LevelsPerChapter) return $"there is no level {level} (levels are 1 to {LevelLibrary.LevelsPerChapter})";
        return LevelLibrary.Problem(chapter + 1, level) is { } problem ? $"level {level} of chapter {chapter + 1} cannot be played: {problem}" : null;
    }

    /// <summary>Sets what the menu sets before a level loads: the level, the bike and the chapter.</summary>
    public static void Apply(int chapter, int level, int bike)
    {
        MainMenu.CurrentLevel = level;
        MainMenu.CurrentBike = bike;
        SavedProgress.ChapterSelected = chapter;
    }
}
