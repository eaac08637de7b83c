using System.Numerics;

namespace Nitroflip.Game.Bike;

/// <summary>One frame of a run as the bike saw it: the game time it lasted, the controls and the tilt.</summary>
public readonly record struct RideFrame(float seconds, RideControls controls, Vector2 tilt);
