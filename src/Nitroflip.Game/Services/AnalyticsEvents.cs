using System.Globalization;

namespace Nitroflip.Game.Services;

/// <summary>The names of the analytics events the game sends, built as the dashboards expect them.</summary>
public static class AnalyticsEvents
{
    public const string LevelSelection = "LevelSelection";
    public const string GamePaused = "game_paused";
    public const string WatchVideoCross = "WatchVideoCross";
    public const string BikeSelection = "Bike_Selection";
    public const string MainMenu = "Main_Menu";
    public const string ChapterSelection = "Chapter_Selection";
    public const string Gdpr = "GDPR";
    public const string LoadingHome = "Loading_Home";

    /// <summary>"LevelStarted" + the chosen level number, sent from level selection.</summary>
    public static string LevelChosen(int level) => "LevelStarted" + Number(level);

    /// <summary>"CH_" + chapter number + "LevelStarted" + level, when a gameplay scene starts.</summary>
    public static string ChapterLevelStarted(int chapterIndex, int level) => Chapter(chapterIndex) + "LevelStarted" + Number(level);

    public static string ChapterLevelFailed(int chapterIndex, int level) => Chapter(chapterIndex) + "LevelFailed" + Number(level);

    /// <summary>Note the lower-case "l": the event has always been spelled so.</summary>
    public static string ChapterLevelComplete(int chapterIndex, int level) => Chapter(chapterIndex) + "levelComplete" + Number(level);

    /// <summary>"Chapter_" + chapter number + "_Selected", when a chapter is opened.</summary>
    public static string ChapterSelected(int chapterIndex) => "Chapter_" + Number(chapterIndex + 1) + "_Selected";

    private static string Chapter(int chapterIndex) => "CH_" + Number(chapterIndex + 1);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
