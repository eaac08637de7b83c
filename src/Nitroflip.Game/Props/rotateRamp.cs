using System.Numerics;

namespace Nitroflip.Game.Props;

/// <summary>Spins a ramp about its own Y axis, 60° a second (a degree a frame at 60 fps, at any frame rate).</summary>
public sealed class rotateRamp : AutoRotate
{
    public rotateRamp() => degreesPerSecond = new Vector3(0f, 60f, 0f);
}
