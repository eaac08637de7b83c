namespace Nitroflip.Game.Tests.Levels;

/// <summary>Small level files for tests: the least a level must hold, with room for the pieces a test is about.</summary>
public static class LevelTexts
{
    /// <summary>Line 1 is the level line; the pieces a test adds come after the essentials, from line 12 on.</summary>
    public static string Minimal(string extra = "") => $"""
        level name="Test strip" about="flat"
        theme sky=day palette=meadow
        start x=0
        terrain points=-10,0 200,0
        revive x=2
        revive x=40
        revive x=80
        star x=10
        star x=20
        star x=30 y=3
        finish x=150
        {extra}
        """;

    public static string WriteChapterFile(string root, int chapter, int level, string text)
    {
        var path = Nitroflip.Game.Levels.LevelLibrary.PathOf(chapter, level, root);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }
}
