namespace Nitroflip.Game.Levels;

/// <summary>
/// Where the level files are: content/levels/chapter{c}/level{nn}.level, shipped beside the game's
/// own files. Chapters are numbered 1 and 2 here (the chapter index 0 and 1 plus one).
/// </summary>
public static class LevelLibrary
{
    public const int LevelsPerChapter = 18;
    public const int Chapters = 2;
    public const string Extension = ".level";

    /// <summary>The folder holding the chapters' folders; tests point it elsewhere.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content", "levels");

    public static string PathOf(int chapter, int level, string? root = null) =>
        Path.Combine(root ?? DefaultRoot, $"chapter{chapter}", $"level{level:00}{Extension}");

    /// <summary>The par run that rides the level to its finish, beside its file.</summary>
    public static string ParRunOf(int chapter, int level, string? root = null) =>
        Path.Combine(root ?? DefaultRoot, $"chapter{chapter}", $"level{level:00}.par.txt");

    public static bool Exists(int chapter, int level, string? root = null) => File.Exists(PathOf(chapter, level, root));

    public static LevelLoadResult Load(int chapter, int level, string? root = null, PieceKit? kit = null) =>
        LevelLoader.Load(PathOf(chapter, level, root), kit ?? PieceKit.Standard);

    /// <summary>Why level <paramref name="level"/> of <paramref name="chapter"/> cannot be played (one line naming file, line, field and reason); null when it loads.</summary>
    public static string? Problem(int chapter, int level, string? root = null) =>
        Load(chapter, level, root) is { ok: false } failed ? failed.message : null;
}
