/*
 * Checks that a thread setting of zero or more is obeyed, even above the core count, and that a
 * missing, negative or unreadable one gives all cores.
 */
using Nitroflip.Desktop.Rendering;

namespace Nitroflip.Engine.Tests.Rendering;

public class RasterThreadsTests
{
    [Theory]
    [InlineData(null, 15, 15)]
    [InlineData("1", 15, 1)]
    [InlineData("0", 15, 0)]
    [InlineData("4", 1, 4)]
    [InlineData("-2", 8, 8)]
    [InlineData("lots", 8, 8)]
    public void The_rasteriser_takes_every_core_unless_its_setting_names_a_count(string? setting, int cores, int threads) =>
        Assert.Equal(threads, RasterThreads.Count(setting, cores));
}
