namespace Nitroflip.Engine.Diagnostics;

/// <summary>A bounded record of recent log lines.</summary>
public sealed class LogHistory
{
    private readonly int capacity;
    private readonly Queue<(LogLevel Level, string Message)> lines;

    // Sized in full at once, so a line written during play never grows the queue.
    public LogHistory(int capacity)
    {
        this.capacity = capacity;
        lines = new Queue<(LogLevel Level, string Message)>(capacity);
    }

    internal void Add(LogLevel level, string message)
    {
        lock (this)
        {
            if (lines.Count == capacity) lines.Dequeue();
            lines.Enqueue((level, message));
        }
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Snapshot()
    {
        lock (this) return lines.ToArray();
    }

    public bool Contains(string message) => Snapshot().Any(l => l.Message == message);

    public void Clear()
    {
        lock (this) lines.Clear();
    }
}
