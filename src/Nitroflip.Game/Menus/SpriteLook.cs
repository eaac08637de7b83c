using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Menus;

/// <summary>A picture as an image shows it: which sprite, in which colour.</summary>
public readonly record struct SpriteLook(string sprite, Color color)
{
    public void ApplyTo(Image image)
    {
        image.sprite = sprite;
        image.color = color;
    }
}
