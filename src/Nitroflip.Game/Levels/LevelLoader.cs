using System.Numerics;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels;

/// <summary>Reads and checks level files. Nothing it is given makes it throw: every fault comes back as a problem naming the file and line.</summary>
public static class LevelLoader
{
    /// <summary>The largest level file read; a bigger one is refused unread.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    public static LevelLoadResult Load(string path, PieceKit kit)
    {
        var name = Path.GetFileName(path);
        string text;
        try
        {
            if (Directory.Exists(path)) return Failed(name, "not a regular file");
            var info = new FileInfo(path);
            if (!info.Exists) return Failed(name, "the file is missing");
            if ((info.Attributes & FileAttributes.Device) != 0) return Failed(name, "not a regular file");
            if (info.Length > MaxFileBytes) return Failed(name, $"the file is {info.Length} bytes, more than the {MaxFileBytes} a level may be");
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failed(name, $"cannot be read: {e.Message}");
        }
        return Parse(name, text, kit);
    }

    public static LevelLoadResult Parse(string file, string text, PieceKit kit)
    {
        var problems = new List<LevelProblem>();
        var lines = LevelTextReader.Read(file, text, problems);
        var pieces = LevelChecker.Check(file, lines, kit, problems);
        if (problems.Count > 0) return new LevelLoadResult(null, problems);
        var surfaces = new List<Vector2[]>();
        foreach (var piece in pieces)
            if (kit.Find(piece.kind)!.Surface(piece) is { } surface) surfaces.Add(surface);
        return new LevelLoadResult(new LevelDefinition(file, pieces, new LevelGround(surfaces)), problems);
    }

    private static LevelLoadResult Failed(string file, string reason) => new(null, [new LevelProblem(file, 0, null, reason)]);
}
