namespace Nitroflip.Engine.Hosting;

/// <summary>The data folder cannot be chosen or created; the message says which folder and why.</summary>
public sealed class DataFolderException(string message, Exception? inner = null) : Exception(message, inner);
