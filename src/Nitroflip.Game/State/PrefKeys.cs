using System.Globalization;

namespace Nitroflip.Game.State;

/// <summary>
/// The name of every saved key, in one place so no other file spells one. Keys built at run time
/// are a literal prefix followed by decimal digits ("levels0", "star12", "bike3").
/// </summary>
public static class PrefKeys
{
    public const string coins = "coins";
    public const string ChapterSelected = "ChapterSelected";
    public const string TotalChaptersUnlocked = "TotalChaptersUnlocked";
    public const string bikes = "bikes";
    public const string lives = "lives";
    public const string isLifeGiven = "isLifeGiven";
    public const string ShowOnce = "ShowOnce";
    public const string BFCount = "BFCount";
    public const string FFCount = "FFCount";
    public const string CoinsScore = "CoinsScore";
    public const string TimesScore = "TimesScore";
    public const string MaxAirTime = "MaxAirTime";
    public const string PointsScore = "PointsScore";
    public const string music = "music";
    public const string control = "control";
    public const string SFX = "SFX";
    public const string BackgroundSound = "BackgroundSound";
    public const string GDRPEnable = "GDRPEnable";
    public const string ConsentValue = "ConsentValue";

    private const string LevelsPrefix = "levels";
    private const string StarPrefix = "star";
    private const string Chapter2StarPrefix = "chapter2star";
    private const string BikePrefix = "bike";

    // The usual indices are built once, so reading progress in a menu or at the finish allocates nothing.
    [NotReset("keys built once from constants; a new process builds the same")]
    private static readonly string[] levelKeys = Build(LevelsPrefix, 2);
    [NotReset("keys built once from constants; a new process builds the same")]
    private static readonly string[] starKeys = Build(StarPrefix, 18);
    [NotReset("keys built once from constants; a new process builds the same")]
    private static readonly string[] chapter2StarKeys = Build(Chapter2StarPrefix, 18);
    [NotReset("keys built once from constants; a new process builds the same")]
    private static readonly string[] bikeKeys = Build(BikePrefix, 16);

    /// <summary>"levels" + chapter index: the highest level completed in that chapter.</summary>
    public static string Levels(int chapter) => Lookup(levelKeys, LevelsPrefix, chapter);

    /// <summary>
    /// Best stars of level number index + 1 of a chapter: "star" + index in chapter 1 (index 0),
    /// as saves have always had it, and "chapter2star" + index in chapter 2 (index 1), so the two
    /// chapters' levels of one number keep their own marks.
    /// </summary>
    public static string Star(int chapter, int index) => chapter switch
    {
        0 => Lookup(starKeys, StarPrefix, index),
        1 => Lookup(chapter2StarKeys, Chapter2StarPrefix, index),
        _ => throw new ArgumentOutOfRangeException(nameof(chapter), chapter, "There are two chapters, index 0 and 1"),
    };

    /// <summary>"bike" + index: 1 when that bike is owned.</summary>
    public static string Bike(int index) => Lookup(bikeKeys, BikePrefix, index);

    private static string[] Build(string prefix, int count)
    {
        var keys = new string[count];
        for (var i = 0; i < count; i++) keys[i] = Compose(prefix, i);
        return keys;
    }

    private static string Lookup(string[] cache, string prefix, int index) =>
        index >= 0 && index < cache.Length ? cache[index] : Compose(prefix, index);

    private static string Compose(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);
}
