using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Ui.Hud;

/// <summary>The parts of a built HUD that the bike and the scene are wired to.</summary>
public readonly record struct RideHud(GameObject hud, Transform steeringButtons, GameObject nosFill, Text scoreText, Canvas celebrations);
