namespace Nitroflip.Game.Platform;

/// <summary>Why the last fetch failed: no usable source, asked too often, or an error on the way.</summary>
public enum RemoteFetchFailure { None, Invalid, Throttled, Error }
