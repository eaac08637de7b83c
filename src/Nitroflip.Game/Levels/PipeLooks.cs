using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Levels;

/// <summary>
/// A pipe's two looks: its own, and the see-through one it shows while a wheel is inside, so the
/// rider stays in view. Pipes and the wheels that switch them share these two.
/// </summary>
public static class PipeLooks
{
    [NotReset("a material every pipe shares, never changed")]
    public static readonly Material Original =
        Material.Textured(new Color(0.86f, 0.42f, 0.16f), ProceduralTexture.Stripes, new Color(0.70f, 0.32f, 0.12f), 4f);

    [NotReset("a material every pipe shares, never changed")]
    public static readonly Material SeeThrough = new(Original) { color = new Color(0.86f, 0.42f, 0.16f, 0.28f), transparent = true, name = "Pipe see-through" };
}
