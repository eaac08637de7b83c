using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Menus;

/// <summary>A picture as an image shows it: which icon, in which colour.</summary>
public readonly record struct SpriteLook(VectorIcon icon, Color color)
{
    public void ApplyTo(Image image)
    {
        image.icon = icon;
        image.color = color;
    }
}
