using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Game.Bike.Cameras;

/// <summary>
/// The gameplay camera: stays <see cref="distance"/> behind the target from a fixed oblique
/// heading of 37° about Y, approaches the target's height plus <see cref="height"/> with damping
/// and looks at the target. It runs after every other frame work, once the bike has moved.
/// </summary>
public class SmoothFollow : Behaviour
{
    /// <summary>The heading the camera always settles at, whatever the target's own rotation.</summary>
    public const float Heading = 37f;

    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    protected override void LateUpdate()
    {
        if (!target.IsAlive()) return;
        var dt = Time.deltaTime;
        var targetPosition = target!.position;
        var wantedHeight = targetPosition.Y + height;
        var angle = transform.eulerAngles.Y;
        var currentHeight = transform.position.Y;
        angle = Mathf.LerpAngle(angle, Heading, rotationDamping * dt);
        currentHeight = Mathf.Lerp(currentHeight, wantedHeight, heightDamping * dt);
        var heading = Rotation.Euler(0f, angle, 0f);
        var placed = targetPosition - Vector3.Transform(Vector3.UnitZ, heading) * distance;
        transform.position = new Vector3(placed.X, currentHeight, placed.Z);
        transform.LookAt(target);
    }
}
