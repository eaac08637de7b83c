namespace Nitroflip.Game.Tests.Fuzz;

/// <summary>The ways a file is damaged; consecutive seeds take them in turn so every run covers each.</summary>
internal enum DamageKind
{
    Truncated,
    RandomBytes,
    FlippedBytes,
    InvalidUtf8,
    Surrogates,
    WrongTypes,
    DeepNesting,
    HugeNumbers,
    HugeSize,
    SpecialFile,
}
