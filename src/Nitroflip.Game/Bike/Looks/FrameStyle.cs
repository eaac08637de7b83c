namespace Nitroflip.Game.Bike.Looks;

/// <summary>The shape a bike's bodywork takes; each variant has its own.</summary>
public enum FrameStyle
{
    /// <summary>Round headlight, medium tank, flat seat.</summary>
    Standard,
    /// <summary>Tiny tank, thin frame, high front mudguard, no lamp.</summary>
    Trials,
    /// <summary>Big tank, windscreen, panniers, wide seat.</summary>
    Tourer,
    /// <summary>Full front fairing, low bars, pointed tail.</summary>
    Racer,
    /// <summary>Tall mudguards and a number board.</summary>
    Motocross,
    /// <summary>Naked frame, big lamp, upswept exhaust, stubby tail.</summary>
    Streetfighter,
}
