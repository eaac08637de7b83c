/*
 * Checks that ScratchWorkingFolder moves the process into a temporary working folder, and that
 * disposing it restores the old folder and deletes the scratch one with its files.
 */
using Nitroflip.Desktop;

namespace Nitroflip.Engine.Tests.Desktop;

public class ScratchWorkingFolderTests
{
    [Fact]
    public void Files_written_to_the_working_folder_while_the_window_is_open_go_with_the_scratch_folder()
    {
        var start = Directory.GetCurrentDirectory();
        string scratch;
        using (ScratchWorkingFolder.Enter())
        {
            scratch = Directory.GetCurrentDirectory();
            Assert.NotEqual(start, scratch);
            // The relative name resolves against the current folder, so it lands in the scratch
            // folder.
            File.WriteAllText("screenshot000.png", "what raylib's own capture would write");
        }
        Assert.Equal(start, Directory.GetCurrentDirectory());
        Assert.False(Directory.Exists(scratch));
        Assert.False(File.Exists(Path.Combine(start, "screenshot000.png")));
    }
}
