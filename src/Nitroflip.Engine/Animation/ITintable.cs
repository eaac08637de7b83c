using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Animation;

/// <summary>Something drawn in a colour that a colour or fade tween may animate (images, texts).</summary>
public interface ITintable
{
    Color color { get; set; }
}
