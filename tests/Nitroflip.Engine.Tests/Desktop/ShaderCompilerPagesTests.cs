/*
 * Checks which memory mappings ShaderCompilerPages.CleanCode picks from text in the format of
 * Linux's smaps. Mapping writes fake entries, which are joined and handed over as a stream, so no
 * real process memory is involved.
 */
using System.Text;
using Nitroflip.Desktop;

namespace Nitroflip.Engine.Tests.Desktop;

public class ShaderCompilerPagesTests
{
    /// <summary>
    /// The blank line before the closing quotes ends the entry with a newline, so joined entries
    /// each start on their own line.
    /// </summary>
    private static string Mapping(string range, string perms, string path, int privateDirty = 0, int anonymous = 0) => $"""
        {range} {perms} 00000000 08:01 1234                       {path}
        Size:               1024 kB
        Rss:                 512 kB
        Shared_Clean:        256 kB
        Shared_Dirty:          0 kB
        Private_Clean:       256 kB
        Private_Dirty:         {privateDirty} kB
        Anonymous:             {anonymous} kB
        VmFlags: rd ex mr mw me sd

        """;

    [Fact]
    public void Only_the_compiler_library_code_whose_pages_are_all_unchanged_is_dropped()
    {
        // Other mappings first, so the ones looked at straddle the reader's buffer boundaries.
        var others = Enumerable.Range(0, 300).Select(i => Mapping($"5600{i:x8}-5600{i + 1:x8}", "rw-p", "[heap]"));
        var smaps = string.Concat(others) + string.Concat(
            Mapping("7f0000000000-7f0000100000", "r--p", "/usr/lib/libLLVM-15.so.1"),
            Mapping("7f0000100000-7f0006000000", "r-xp", "/usr/lib/libLLVM-15.so.1"),
            Mapping("7f0007000000-7f0007100000", "r-xp", "/usr/lib/x86_64-linux-gnu/swrast_dri.so"),
            Mapping("7f0008000000-7f0008100000", "r-xp", "/opt/other/libLLVM.so.18", privateDirty: 4),
            Mapping("7f0009000000-7f0009100000", "r-xp", "/opt/other/libLLVM.so.19", anonymous: 8),
            Mapping("7f000a000000-7f000a200000", "r-xp", "/opt/libLLVM-17.so"));

        var found = ShaderCompilerPages.CleanCode(new MemoryStream(Encoding.UTF8.GetBytes(smaps)));

        // Only two entries qualify. The others fail for not being executable, for being a
        // different library, for 4 kB of dirty pages or for 8 kB of anonymous ones. The first
        // length is 0x7f0006000000 - 0x7f0000100000 = 0x5F00000.
        Assert.Equal([(0x7f0000100000L, 0x5F00000UL), (0x7f000a000000L, 0x200000UL)], found.Select(m => ((long)m.start, (ulong)m.length)));
    }

    [Fact]
    public void A_last_mapping_without_a_closing_newline_is_judged_by_its_fields_too()
    {
        // The dirty count is the last thing in the stream, with no newline after it, and must
        // still rule the mapping out.
        var cut = "7f0000100000-7f0000200000 r-xp 00000000 08:01 1 /usr/lib/libLLVM-15.so.1\nPrivate_Dirty:  8 kB";
        Assert.Empty(ShaderCompilerPages.CleanCode(new MemoryStream(Encoding.UTF8.GetBytes(cut))));
    }
}
