using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Engine.Tests.Rendering;

/// <summary>An empty scene to put cameras and shapes in, and a camera placed by where it looks.</summary>
internal static class RenderTestScene
{
    public static HeadlessHost Empty() => new HeadlessHost(c => c.Add("T", () => { })).Load("T");

    public static Camera CameraAt(Vector3 position, Vector3 lookAt, string tag = "Untagged", float depth = 0f)
    {
        var camera = new GameObject("Camera") { tag = tag }.AddComponent<Camera>();
        camera.depth = depth;
        camera.transform.position = position;
        camera.transform.LookAt(lookAt);
        return camera;
    }
}
