using System.Numerics;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// A unit normal in four bytes, as GL's signed 2-10-10-10 reversed layout (x in the low bits),
/// read back normalised: a third of three floats, and the shader normalises what it reads.
/// </summary>
internal static class PackedNormal
{
    private const float Steps = 511f;
    private const uint TenBits = 0x3FF;

    public static uint Of(Vector3 normal)
    {
        var length = normal.Length();
        var unit = length > 0f ? normal / length : Vector3.Zero;
        return Component(unit.X) | Component(unit.Y) << 10 | Component(unit.Z) << 20;
    }

    /// <summary>What the card reads from <paramref name="packed"/>, for checking.</summary>
    public static Vector3 Read(uint packed) => new(Signed(packed), Signed(packed >> 10), Signed(packed >> 20));

    private static uint Component(float value) =>
        (uint)(int)MathF.Round(Math.Clamp(value, -1f, 1f) * Steps) & TenBits;

    private static float Signed(uint bits)
    {
        var value = (int)(bits & TenBits);
        if (value > 511) value -= 1024;
        return MathF.Max(value / Steps, -1f);
    }
}
