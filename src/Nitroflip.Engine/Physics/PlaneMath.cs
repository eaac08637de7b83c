using System.Numerics;
using Nitroflip.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Nitroflip.Engine.Physics;

/// <summary>Conversions between the scene's 3D poses and the physics plane (XY, angles about Z).</summary>
internal static class PlaneMath
{
    public static AVector2 ToPlane(Vector3 v) => new(v.X, v.Y);

    public static AVector2 ToPlane(Vector2 v) => new(v.X, v.Y);

    public static Vector3 FromPlane(AVector2 v, float z = 0f) => new(v.X, v.Y, z);

    /// <summary>The turn about Z of a rotation, in radians, as the Euler convention reads it back.</summary>
    public static float AngleOf(Quaternion rotation) => Rotation.ToEuler(rotation).Z * Mathf.Deg2Rad;

    /// <summary>An angle difference brought into [-π, π), the short way round.</summary>
    public static float WrapAngle(float radians)
    {
        var wrapped = MathF.IEEERemainder(radians, 2f * MathF.PI);
        return wrapped >= MathF.PI ? wrapped - 2f * MathF.PI : wrapped;
    }

    public static AVector2 Rotate(AVector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new AVector2(cos * v.X - sin * v.Y, sin * v.X + cos * v.Y);
    }

    /// <summary>A point of a child frame expressed in a body frame (both given as plane poses).</summary>
    public static AVector2 ToLocal(AVector2 bodyPosition, float bodyAngle, AVector2 worldPoint) =>
        Rotate(worldPoint - bodyPosition, -bodyAngle);
}
