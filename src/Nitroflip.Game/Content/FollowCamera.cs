using System.Numerics;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.Bike.Prefab;

namespace Nitroflip.Game.Content;

/// <summary>The riding camera of a course: both follow cameras on it, placed where it will settle behind a bike standing at the start.</summary>
public static class FollowCamera
{
    /// <summary>Closer than the follow component's defaults, as the riding camera's zoom settles (8.48 behind).</summary>
    public const float Distance = 8.5f;
    public const float Height = 3f;

    public static GameObject Build(string name, Vector3 bikeStart)
    {
        var target = bikeStart + new Vector3(0f, BikeGeometry.FrameCentre.Y, 0f);
        var heading = Rotation.Euler(0f, SmoothFollow.Heading, 0f);
        var position = target - Vector3.Transform(Vector3.UnitZ, heading) * Distance;
        return Build(name, position with { Y = target.Y + Height }, target, Distance, Height);
    }

    /// <summary>A follow camera standing at <paramref name="position"/>, looking at <paramref name="target"/>.</summary>
    public static GameObject Build(string name, Vector3 position, Vector3 target, float distance, float height)
    {
        var camera = new GameObject(name) { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().fieldOfView = 50f;
        camera.AddComponent<AudioListener>();
        var follow = camera.AddComponent<SmoothFollow>();
        follow.distance = distance;
        follow.height = height;
        // Every bike rides with the smooth follow; a bike set for the flat camera switches over.
        camera.AddComponent<CameraFollow2D>().enabled = false;
        camera.transform.position = position;
        camera.transform.LookAt(target);
        return camera;
    }
}
