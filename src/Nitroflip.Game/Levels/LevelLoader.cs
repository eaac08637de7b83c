using System.Numerics;
using Nitroflip.Engine.Files;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels;

/// <summary>Reads and checks level files. Nothing it is given makes it throw: every fault comes back as a problem naming the file and line.</summary>
public static class LevelLoader
{
    /// <summary>The largest level file read; a bigger one is refused unread.</summary>
    public const int MaxFileBytes = BoundedFile.ContentFileLimit;

    public static LevelLoadResult Load(string path, PieceKit kit)
    {
        var name = Path.GetFileName(path);
        var read = BoundedFile.ReadText(path, MaxFileBytes);
        return read.ok ? Parse(name, read.text!, kit) : Failed(name, read.outcome == FileReadOutcome.Missing ? "the file is missing" : read.reason);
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
