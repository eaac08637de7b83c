using System.Globalization;
using Nitroflip.Desktop;

namespace Nitroflip.Engine.Tests.Desktop;

// Alone: other tests compiling at the same time read the JIT's pages back between the hand-back and the count.
[CollectionDefinition(nameof(JitCodePagesTests), DisableParallelization = true)]
public class JitCodePagesCollection;

[Collection(nameof(JitCodePagesTests))]
public class JitCodePagesTests
{
    private readonly record struct First(int value);
    private readonly record struct Second(int value);
    private readonly record struct Third(int value);

    [Fact]
    public void After_a_frame_that_compiled_the_JITs_code_pages_are_handed_back()
    {
        if (!OperatingSystem.IsLinux()) return;
        var pages = new JitCodePages();
        Assert.NotEmpty(pages.code);
        // The runtime's background tiering compiles too and may read a few pages back at once: a
        // few tries, each after a compile of its own.
        Assert.True(HandedBack(pages, CompileFirstUse<First>) || HandedBack(pages, CompileFirstUse<Second>) || HandedBack(pages, CompileFirstUse<Third>));
    }

    /// <summary>A library generic over a type of our own has no code compiled ahead: this compiles now.</summary>
    private static void CompileFirstUse<T>() where T : struct => Assert.Single(new List<T> { default });

    private static bool HandedBack(JitCodePages pages, Action compile)
    {
        compile();
        var before = ResidentKilobytes(pages.code);
        pages.FrameDrawn();
        return before > 0 && ResidentKilobytes(pages.code) < before / 2;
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
