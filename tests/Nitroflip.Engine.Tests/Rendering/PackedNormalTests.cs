/*
 * Checks that a direction packed into one 32-bit value reads back closely, and pins down the exact
 * bit layout.
 */
using System.Numerics;
using Nitroflip.Desktop.Rendering;

namespace Nitroflip.Engine.Tests.Rendering;

public class PackedNormalTests
{
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.6f, -0.8f, 0f)]
    [InlineData(-3f, 4f, 12f)]
    [InlineData(0.001f, 0.002f, -0.003f)]
    public void A_normal_reads_back_as_its_direction(float x, float y, float z)
    {
        var normal = new Vector3(x, y, z);

        var read = PackedNormal.Read(PackedNormal.Of(normal));

        // The inputs need not be unit length: (-3, 4, 12) has length 13 and must come back divided
        // by it. The tolerance is two steps of 1/511.
        Assert.True(Vector3.Distance(Vector3.Normalize(normal), read) < 2f / 511f, $"{read}");
    }

    [Fact]
    public void Components_sit_x_lowest_in_signed_ten_bits_with_the_top_two_bits_clear()
    {
        Assert.Equal(511u, PackedNormal.Of(Vector3.UnitX));
        // -1 is stored as -511, which in ten-bit two's complement is 1024 - 511 = 513.
        Assert.Equal(513u, PackedNormal.Of(-Vector3.UnitX));
        Assert.Equal(511u << 10, PackedNormal.Of(Vector3.UnitY));
        Assert.Equal(513u << 20, PackedNormal.Of(-Vector3.UnitZ));
        Assert.Equal(0u, PackedNormal.Of(Vector3.Zero));
    }
}
