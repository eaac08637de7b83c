namespace Nitroflip.Desktop.CommandLine;

/// <summary>A command line the game cannot run with; the message is one line for the player.</summary>
public sealed class CommandLineException(string message, bool pointsToHelp = true) : Exception(message)
{
    /// <summary>Whether the flags are at fault, so the message should point to --help.</summary>
    public bool pointsToHelp { get; } = pointsToHelp;
}
