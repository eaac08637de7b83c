using Nitroflip.Engine.Hosting;

namespace Nitroflip.Desktop.CommandLine;

/// <summary>Reads the <c>--input</c> script; a bad one is a command-line error naming the file and line.</summary>
internal static class InputScriptFile
{
    /// <exception cref="CommandLineException">The script cannot be read or has a malformed line.</exception>
    public static InputScript Load(string path)
    {
        try
        {
            return InputScript.Load(path);
        }
        catch (InputScriptException e)
        {
            throw new CommandLineException(e.Message, pointsToHelp: false);
        }
    }
}
