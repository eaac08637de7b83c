namespace Nitroflip.Engine.Rendering;

/// <summary>Patterns a material can paint with its two colours, computed where it is drawn.</summary>
public enum ProceduralTexture
{
    None,
    /// <summary>Bands across the object's X axis.</summary>
    Stripes,
    Checker,
    /// <summary>Soft value noise, for ground, rock and rust.</summary>
    Noise,
}
