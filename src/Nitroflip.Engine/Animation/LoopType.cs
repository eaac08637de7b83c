namespace Nitroflip.Engine.Animation;

public enum LoopType
{
    /// <summary>One pass, whatever the loop count.</summary>
    None,

    /// <summary>Each pass starts again from the start value.</summary>
    Restart,

    /// <summary>Passes alternate forward and backward.</summary>
    PingPong,
}
