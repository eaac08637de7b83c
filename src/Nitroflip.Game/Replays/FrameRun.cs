using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Replays;

/// <summary><paramref name="count"/> frames in a row that were alike: the same time step, controls and tilt.</summary>
public readonly record struct FrameRun(int count, RideFrame frame);
