namespace Nitroflip.Game.Platform;

/// <summary>What a remote value was written as; a fetched value must match its default's kind.</summary>
public enum ConfigValueKind { Missing, Integer, Number, Text, Boolean }
