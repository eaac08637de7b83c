using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Bike.Looks;

/// <summary>How one bike of the line-up and its rider look: the bodywork's shape and the colours of bike and kit.</summary>
public readonly record struct BikeLook(
    FrameStyle style,
    Color paint,
    Color trim,
    Color rim,
    Color jacket,
    Color helmet,
    Color trousers);
