using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Bike.Looks;

/// <summary>
/// Hangs meshes on the bike's parts. Points are given in the bike root's frame, the same frame
/// as <see cref="Prefab.BikeGeometry"/> (tyres on Y = 0, facing +X), so every piece lands where
/// the drawings put it whichever part carries it.
/// </summary>
internal sealed class LookBuilder(Transform root)
{
    private static readonly Quaternion AcrossTrack = Rotation.Euler(90f, 0f, 0f);
    private static readonly Quaternion AlongTrack = Rotation.Euler(0f, 0f, 90f);

    /// <summary>The part at <paramref name="path"/> under the root; the prefab's tree names every one.</summary>
    public Transform Part(string path) =>
        root.Find(path) ?? throw new InvalidOperationException($"The bike has no part \"{path}\" to dress");

    public GameObject Box(Transform part, string name, Vector3 centre, Vector3 size, float angleZ, Material material) =>
        Place(part, name, Mesh.Box(size), material, centre, Rotation.Euler(0f, 0f, angleZ));

    /// <summary>A rod with rounded ends from <paramref name="from"/> to <paramref name="to"/> (frame tubes, fork legs, pipes).</summary>
    public GameObject Tube(Transform part, string name, Vector3 from, Vector3 to, float radius, Material material)
    {
        var along = to - from;
        var length = new Vector2(along.X, along.Y).Length();
        var angle = MathF.Atan2(-along.X, along.Y) * Mathf.Rad2Deg;
        return Place(part, name, Mesh.Capsule(radius, length + 2f * radius, 12), material, (from + to) * 0.5f, Rotation.Euler(0f, 0f, angle));
    }

    /// <summary>A disc facing the camera, its axle across the track (tyres, rims, bars).</summary>
    public GameObject Disc(Transform part, string name, Vector3 centre, float radius, float width, Material material) =>
        Place(part, name, Mesh.Cylinder(radius, width), material, centre, AcrossTrack);

    /// <summary>A disc facing forward along the track (lamps).</summary>
    public GameObject Lamp(Transform part, string name, Vector3 centre, float radius, float depth, Material material) =>
        Place(part, name, Mesh.Cylinder(radius, depth, 16), material, centre, AlongTrack);

    public GameObject Ball(Transform part, string name, Vector3 centre, float radius, Material material) =>
        Place(part, name, Mesh.Sphere(radius, 16, 12), material, centre, Quaternion.Identity);

    /// <summary>A capsule filling a rider's bone, which runs along its part's own Y axis.</summary>
    public GameObject Limb(Transform part, float radius, float height, Material material) =>
        Primitive.Create(part.gameObject.name + " mesh", Mesh.Capsule(radius, height, 14), material, part);

    private GameObject Place(Transform part, string name, Mesh mesh, Material material, Vector3 centre, Quaternion rotation)
    {
        var piece = Primitive.Create(name, mesh, material, part);
        piece.transform.position = root.TransformPoint(centre);
        piece.transform.rotation = root.rotation * rotation;
        return piece;
    }
}
