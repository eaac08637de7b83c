using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Content.TestCourse;

/// <summary>The HUD objects the bike is wired to once it is in the scene.</summary>
internal readonly record struct RideHud(Transform steeringButtons, GameObject nosFill, GameObject finishBanner);
