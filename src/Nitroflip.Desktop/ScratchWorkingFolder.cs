namespace Nitroflip.Desktop;

/// <summary>
/// raylib saves its own screenshot (screenshot000.png, counting from 0 each session) into the
/// working folder whenever F12 is pressed, on top of ours in the data folder. While the window is
/// open the working folder is a private scratch folder, so that copy never lands in (or overwrites a
/// file of) the folder the player started the game from; the scratch folder goes when the window does.
/// </summary>
internal sealed class ScratchWorkingFolder : IDisposable
{
    private readonly string previous;
    private readonly string scratch;

    private ScratchWorkingFolder(string previous, string scratch)
    {
        this.previous = previous;
        this.scratch = scratch;
    }

    public static ScratchWorkingFolder Enter()
    {
        var previous = Directory.GetCurrentDirectory();
        var scratch = Directory.CreateTempSubdirectory("nitroflip-window-").FullName;
        Directory.SetCurrentDirectory(scratch);
        return new ScratchWorkingFolder(previous, scratch);
    }

    public void Dispose()
    {
        try
        {
            Directory.SetCurrentDirectory(previous);
            Directory.Delete(scratch, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder left in the temporary area is harmless; the game has already closed.
        }
    }
}
