using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Game.Content.Showcase;

/// <summary>Turns its object steadily, so the light can be seen moving over a shape.</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 degreesPerSecond = new(0f, 45f, 0f);

    protected override void Update() => transform.Rotate(degreesPerSecond * Time.deltaTime);
}
