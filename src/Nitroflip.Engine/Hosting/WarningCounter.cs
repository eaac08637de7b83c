using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Engine.Hosting;

/// <summary>Counts the warnings logged while it is alive (a script pressing a button that is not there).</summary>
internal sealed class WarningCounter : IDisposable
{
    public WarningCounter() => Log.Written += OnWritten;

    public int count { get; private set; }

    private void OnWritten(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) count++;
    }

    public void Dispose() => Log.Written -= OnWritten;
}
