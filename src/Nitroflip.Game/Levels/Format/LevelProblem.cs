using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Game.Levels.Format;

/// <summary>Why a level file cannot be played: the file, the line (0 when the file as a whole is at fault), the field if one is to blame, and the reason.</summary>
public sealed record LevelProblem(string file, int line, string? field, string reason)
{
    public override string ToString()
    {
        var where = line > 0 ? $"{file}:{line}" : file;
        return field is null ? $"{where}: {reason}" : $"{where}: {QuotedText.IfNeeded(field)}: {reason}";
    }
}
