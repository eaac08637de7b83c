namespace Nitroflip.Engine.UI;

public enum ImageType
{
    /// <summary>The whole sprite, stretched over the rectangle.</summary>
    Simple,

    /// <summary>Only the part given by the fill amount, as gauges and timers show.</summary>
    Filled,
}
