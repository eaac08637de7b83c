using System.Numerics;

namespace Nitroflip.Engine.Core;

/// <summary>
/// Rotations in the game's frame: X right, Y up, Z into the screen, positive angles
/// counter-clockwise as seen by a camera looking along +Z. Euler angles are applied Z, then X,
/// then Y, and read back in [0, 360).
/// </summary>
public static class Rotation
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.Normalize(
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Mathf.Deg2Rad) *
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Mathf.Deg2Rad) *
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Mathf.Deg2Rad));

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);

    /// <summary>Euler angles (degrees, each in [0, 360)) of a rotation, inverse of <see cref="Euler(float,float,float)"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation matrix entries needed for the Y·X·Z decomposition.
        var m00 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
        var m01 = 2f * (q.X * q.Y - q.W * q.Z);
        var m02 = 2f * (q.X * q.Z + q.W * q.Y);
        var m12 = 2f * (q.Y * q.Z - q.W * q.X);
        var m20 = 2f * (q.X * q.Z - q.W * q.Y);
        var m21 = 2f * (q.Y * q.Z + q.W * q.X);
        var m22 = 1f - 2f * (q.X * q.X + q.Y * q.Y);
        // X from its sine and cosine both: an arcsine alone loses its precision near the pole.
        var cosX = MathF.Sqrt(m02 * m02 + m22 * m22);
        var x = MathF.Atan2(-m12, cosX);
        // At the pole only Y and Z together are known: the whole turn is read as Y.
        var y = cosX > 1e-5f ? MathF.Atan2(m02, m22) : MathF.Atan2(-m20, m00);
        // Z from the matrix with the Y turn taken off, which stays well-conditioned near the pole.
        var (sinY, cosY) = MathF.SinCos(y);
        var z = MathF.Atan2(sinY * m21 - cosY * m01, cosY * m00 - sinY * m20);
        return new Vector3(
            Mathf.NormalizeAngle(x * Mathf.Rad2Deg),
            Mathf.NormalizeAngle(y * Mathf.Rad2Deg),
            Mathf.NormalizeAngle(z * Mathf.Rad2Deg));
    }

    /// <summary>A rotation whose forward (+Z) points along <paramref name="forward"/> with its up near <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitZ, f).LengthSquared() > 1e-12f ? Vector3.Cross(Vector3.UnitZ, f) : Vector3.UnitX;
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Vector3 Rotate(Quaternion q, Vector3 v) => Vector3.Transform(v, q);
}
