using System.Globalization;
using Nitroflip.Desktop;

namespace Nitroflip.Engine.Tests.Desktop;

public class JitCodePagesTests
{
    private readonly record struct NeverCompiledBefore(int value);

    [Fact]
    public void After_a_frame_that_compiled_the_JITs_code_pages_are_handed_back()
    {
        if (!OperatingSystem.IsLinux()) return;
        var pages = new JitCodePages();
        Assert.NotEmpty(pages.code);
        // A library generic over a type of our own has no code compiled ahead: this compiles now.
        Assert.Single(new List<NeverCompiledBefore> { new(1) });
        var before = ResidentKilobytes(pages.code);
        Assert.True(before > 0);
        pages.FrameDrawn();
        // Other tests compile in parallel, and may read a few pages back at once.
        Assert.True(ResidentKilobytes(pages.code) < before / 2);
    }

    private static long ResidentKilobytes(List<(nint start, nuint length)> mappings)
    {
        var starts = mappings.Select(m => ((long)m.start).ToString("x", CultureInfo.InvariantCulture) + "-").ToHashSet();
        long total = 0;
        var inside = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (!line.Contains(':') || line.IndexOf(' ') < line.IndexOf(':')) inside = starts.Any(line.StartsWith);
            else if (inside && line.StartsWith("Rss:", StringComparison.Ordinal))
                total += long.Parse(line[4..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        return total;
    }
}
