namespace Nitroflip.Engine.Hosting;

/// <summary>An input script that cannot be read or has a malformed line; the message names the file and line.</summary>
public sealed class InputScriptException(string message, Exception? inner = null) : Exception(message, inner);
