using System.Numerics;

namespace Nitroflip.Game.Props;

/// <summary>Spins its object about its own Z axis, 60° a second (a degree a frame at 60 fps, at any frame rate).</summary>
// The game's own name for this component, lower case as the levels know it.
#pragma warning disable CS8981
public sealed class rotate : AutoRotate
#pragma warning restore CS8981
{
    public rotate() => degreesPerSecond = new Vector3(0f, 0f, 60f);
}
