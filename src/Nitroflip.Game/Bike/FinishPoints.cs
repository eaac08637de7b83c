namespace Nitroflip.Game.Bike;

/// <summary>What a finished level pays: its stars, 10 per flip, 50 per level number and a time bonus.</summary>
public readonly record struct FinishPoints(int stars, int backFlips, int frontFlips, int level, float seconds)
{
    public const int FastBonus = 100;
    public const int SlowBonus = 50;

    /// <summary>Runs under this many whole seconds get the fast bonus.</summary>
    public const float FastRunSeconds = 20f;

    public const int PerFlip = 10;
    public const int PerLevel = 50;

    /// <summary>A run of exactly 20 s is not under 20 s: it gets the slow bonus, on the panel and in the coins alike.</summary>
    public int bonus => seconds < FastRunSeconds ? FastBonus : SlowBonus;

    public int backFlipPoints => backFlips * PerFlip;
    public int frontFlipPoints => frontFlips * PerFlip;
    public int levelPoints => level * PerLevel;

    /// <summary>The sum, stopping at the largest whole number the balance can take.</summary>
    public int total => (int)Math.Min((long)stars + ((long)backFlips + frontFlips) * PerFlip + (long)level * PerLevel + bonus, int.MaxValue);
}
