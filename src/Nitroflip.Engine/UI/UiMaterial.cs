using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.UI;

/// <summary>A graphic's own material: its colour multiplies the graphic's colour when drawn.</summary>
public sealed class UiMaterial
{
    public Color color = Color.white;
}
