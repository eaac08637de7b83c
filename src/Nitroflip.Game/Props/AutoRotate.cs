using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Game.Props;

/// <summary>Turns its object steadily about its own axes, at the same speed whatever the frame rate.</summary>
public class AutoRotate : Behaviour
{
    public Vector3 degreesPerSecond = new(0f, 45f, 0f);

    protected override void Update() => transform.Rotate(degreesPerSecond * Time.deltaTime);
}
