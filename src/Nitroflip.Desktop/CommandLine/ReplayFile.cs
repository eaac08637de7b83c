using Nitroflip.Game.Replays;

namespace Nitroflip.Desktop.CommandLine;

/// <summary>Reads the <c>--replay</c> file; one that cannot be played here is a command-line error naming the file and the reason.</summary>
internal static class ReplayFile
{
    /// <exception cref="CommandLineException">The file is missing, damaged, from another game version or of a course this game cannot build.</exception>
    public static Replay Load(GameOptions options)
    {
        if (options.scene is not null || options.level is not null || options.bike is not null || options.inputFile is not null)
            throw new CommandLineException("--replay names its own scene, level and bike and plays its own input; leave out --scene, --level, --bike and --input");
        var read = ReplayFiles.Read(options.replayFile!);
        if (!read.ok) throw new CommandLineException("cannot play the replay " + read.problem, pointsToHelp: false);
        if (ReplayStart.Problem(read.replay) is { } problem) throw new CommandLineException($"cannot play the replay {options.replayFile}: {problem}", pointsToHelp: false);
        return read.replay;
    }
}
