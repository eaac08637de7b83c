using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Gameplay;

/// <summary>The picture of a bike on a popup: its drawing and the colour it is painted in.</summary>
public readonly record struct BikePicture(VectorIcon icon, Color tint);
