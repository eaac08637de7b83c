using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Bike.Cameras;

/// <summary>The flat follow camera: copies the target's X and Y every frame, unsmoothed, keeping its own Z.</summary>
public class CameraFollow2D : Behaviour
{
    public Transform? target;
    public Transform? cam;

    protected override void Start() => cam = transform;

    protected override void Update()
    {
        // The controller always sets a target before the first frame; none means the scene is wrong.
        var from = target!.position;
        cam!.position = new System.Numerics.Vector3(from.X, from.Y, cam.position.Z);
    }
}
