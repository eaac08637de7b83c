namespace Nitroflip.Game.Platform;

/// <summary>A fetch of remote values failed; the message says why.</summary>
public sealed class RemoteFetchException(string message) : Exception(message);
