using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Content.Chapters;

/// <summary>The HUD objects every bike of the scene is wired to.</summary>
internal readonly record struct HudWiring(GameObject nosFill, Transform steeringButtons);
