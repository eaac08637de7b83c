using System.Diagnostics.CodeAnalysis;

namespace Nitroflip.Game.Replays;

/// <summary>A replay read from a file, or the one line that says why it cannot be used.</summary>
public readonly record struct ReplayRead(Replay? replay, string? problem)
{
    [MemberNotNullWhen(true, nameof(replay))]
    [MemberNotNullWhen(false, nameof(problem))]
    public bool ok => replay is not null;

    public static ReplayRead Of(Replay replay) => new(replay, null);

    public static ReplayRead Refused(string problem) => new(null, problem);
}
