using System.Numerics;
using Raylib_cs;
using EngineCamera = Nitroflip.Engine.Rendering.Camera;
using EngineColor = Nitroflip.Engine.Core.Color;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// The one place where the engine's space meets raylib's. The engine is left-handed (X right,
/// Y up, Z into the screen); raylib is right-handed (Z out of the screen). Every world point is
/// drawn at (x, y, −z) and every rotation mirrored to match, so the picture is the same.
/// raylib also stores matrices transposed relative to System.Numerics.
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 mirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>The same turn seen in the mirrored space: the axis flips with Z, and so does the sense of turning.</summary>
    public static Quaternion ToRaylib(Quaternion engine) => new(-engine.X, -engine.Y, engine.Z, engine.W);

    /// <summary>
    /// An engine object-to-world matrix as raylib's model matrix. Mesh data stays in engine space;
    /// the mirror is applied after the object's own transform.
    /// </summary>
    public static Matrix4x4 ModelMatrix(Matrix4x4 engineLocalToWorld) => Matrix4x4.Transpose(engineLocalToWorld * mirrorZ);

    /// <summary>The raylib camera that sees what the engine camera sees.</summary>
    public static Camera3D ToRaylib(EngineCamera camera)
    {
        var t = camera.transform;
        var position = t.position;
        return new Camera3D
        {
            Position = ToRaylib(position),
            Target = ToRaylib(position + t.forward),
            Up = ToRaylib(t.up),
            FovY = camera.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    public static Color ToRaylib(EngineColor c) =>
        new((byte)(Math.Clamp(c.r, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.g, 0f, 1f) * 255f + 0.5f),
            (byte)(Math.Clamp(c.b, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.a, 0f, 1f) * 255f + 0.5f));

    public static Vector3 Rgb(EngineColor c) => new(c.r, c.g, c.b);

    public static Vector4 Rgba(EngineColor c) => new(c.r, c.g, c.b, c.a);
}
