using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Engine.Hosting;

/// <summary>Counts the warnings logged while it is alive (a script pressing a button that is not there).</summary>
internal sealed class WarningCounter : IDisposable
{
    public WarningCounter() => Log.Written += OnWritten;

    private int warnings;

    public int count => Volatile.Read(ref warnings);

    // Background file work can log a warning while the main thread does too.
    private void OnWritten(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) Interlocked.Increment(ref warnings);
    }

    public void Dispose() => Log.Written -= OnWritten;
}
