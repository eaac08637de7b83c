using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Ui;

/// <summary>How a panel looks: its colour, rounding, the room kept inside its edge, its rim and the shadow under it.</summary>
public sealed record PanelStyle(Color face, float cornerRadius, float padding, Color border, Color shadow, Vector2 shadowOffset);
