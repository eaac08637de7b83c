namespace Nitroflip.Desktop;

/// <summary>
/// Drops the system libraries' unchanged pages (<see cref="UnchangedFilePages"/>) again and again
/// on a thread of its own while the shader compiler runs: one compile touches some 40 MB of
/// libLLVM's code, which on top of a built scene was the process's peak. Code and constant pages
/// are never written, so dropping them under a running compile only has it read them back from
/// the file cache. No library is loaded or unloaded meanwhile, so the mappings found at the start
/// stay the same.
/// </summary>
internal sealed class FilePageSweeper : IDisposable
{
    private readonly List<(nint start, nuint length)> mappings = UnchangedFilePages.Find();
    private readonly Thread thread;
    private volatile bool stopping;

    /// <summary>Between sweeps: what a compile touches meanwhile is resident at once; each sweep has it read back what it goes on using.</summary>
    private static readonly TimeSpan SweepPause = TimeSpan.FromMilliseconds(10);

    public FilePageSweeper()
    {
        thread = new Thread(Sweep) { IsBackground = true, Name = "file page sweeper" };
        thread.Start();
    }

    private void Sweep()
    {
        while (!stopping)
        {
            UnchangedFilePages.Drop(mappings);
            Thread.Sleep(SweepPause);
        }
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        UnchangedFilePages.Drop(mappings);
    }
}
