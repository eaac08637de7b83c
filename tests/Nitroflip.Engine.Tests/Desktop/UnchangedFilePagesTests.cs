/*
 * Checks which mappings UnchangedFilePages.Droppable selects from smaps text, given the game's own
 * folder to leave out. Mapping fakes one entry of 0x100000 bytes, and Droppable reduces the result
 * to start addresses so that a test can list what it expects.
 */
using System.Text;
using Nitroflip.Desktop;

namespace Nitroflip.Engine.Tests.Desktop;

public class UnchangedFilePagesTests
{
    private const string OwnFolder = "/opt/nitroflip/";

    private static string Mapping(long start, string perms, string path, int privateDirty = 0, int anonymous = 0) => $"""
        {start:x12}-{start + 0x100000:x12} {perms} 00000000 08:01 1234                       {path}
        Size:               1024 kB
        Rss:                 512 kB
        Shared_Clean:        256 kB
        Shared_Dirty:          0 kB
        Private_Clean:       256 kB
        Private_Dirty:         {privateDirty} kB
        Anonymous:             {anonymous} kB
        VmFlags: rd ex mr mw me sd

        """;

    private static List<long> Droppable(string smaps) =>
        [.. UnchangedFilePages.Droppable(new MemoryStream(Encoding.UTF8.GetBytes(smaps)), OwnFolder).Select(m => (long)m.start)];

    [Fact]
    public void Only_read_only_private_mappings_of_files_outside_the_game_that_match_their_files_are_dropped()
    {
        // Many mappings first, so the ones looked at straddle the reader's buffer boundaries.
        var heap = string.Concat(Enumerable.Range(0, 300).Select(i => Mapping(0x560000000000 + i * 0x100000L, "rw-p", "[heap]")));
        var smaps = heap + string.Concat(
            Mapping(0x7f0000000000, "r-xp", "/usr/lib/libLLVM-15.so.1"),
            Mapping(0x7f0001000000, "r--p", "/usr/lib/libLLVM-15.so.1"),
            Mapping(0x7f0002000000, "r--p", "/usr/lib/libLLVM-15.so.1", privateDirty: 8292),
            Mapping(0x7f0003000000, "rw-p", "/usr/lib/libLLVM-15.so.1"),
            Mapping(0x7f0004000000, "r-xp", "/usr/share/dotnet/libclrjit.so", anonymous: 4),
            Mapping(0x7f0005000000, "r-xs", "/memfd:doublemapper (deleted)"),
            Mapping(0x7f0006000000, "r--p", "/tmp/replaced.so (deleted)"),
            Mapping(0x7f0007000000, "r-xp", OwnFolder + "Nitroflip.Game.dll"),
            Mapping(0x7f0008000000, "r--p", "/usr/share/fonts/a font with spaces.ttf"),
            Mapping(0x7f0009000000, "---p", "/usr/lib/libLLVM-15.so.1"));

        // The other library mappings fall out for 8292 kB of dirty pages, for being writable, for
        // 4 kB of anonymous pages and for having no read permission. The rest are shared, deleted
        // or inside OwnFolder. The font stays in, so spaces must not cut a path short.
        Assert.Equal([0x7f0000000000, 0x7f0001000000, 0x7f0008000000], Droppable(smaps));
    }

    [Fact]
    public void A_last_mapping_without_a_closing_newline_is_judged_by_its_fields_too()
    {
        // The two inputs differ only in the final number, so the unfinished last line must really
        // be read: 8 kB rejects the mapping and 0 kB accepts it.
        Assert.Empty(Droppable("7f0000100000-7f0000200000 r-xp 00000000 08:01 1 /usr/lib/libLLVM-15.so.1\nPrivate_Dirty:  8 kB"));
        Assert.Equal([0x7f0000100000], Droppable("7f0000100000-7f0000200000 r-xp 00000000 08:01 1 /usr/lib/libLLVM-15.so.1\nPrivate_Dirty:  0 kB"));
    }
}
