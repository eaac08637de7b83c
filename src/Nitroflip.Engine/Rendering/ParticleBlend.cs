namespace Nitroflip.Engine.Rendering;

/// <summary>How particles mix with what is behind them: glowing (flame, sparks) or see-through (smoke, dust).</summary>
public enum ParticleBlend { Alpha, Additive }
