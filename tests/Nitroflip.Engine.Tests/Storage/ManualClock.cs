/*
 * Keeps two independent times: Advance moves only the timestamp, by whole ticks with any fraction
 * cut off, while utcNow stays until a test sets it.
 */
namespace Nitroflip.Engine.Tests.Storage;

/// <summary>Real time that only moves when a test says so.</summary>
internal sealed class ManualClock : TimeProvider
{
    private long ticks;

    public DateTimeOffset utcNow { get; set; } = new(2026, 12, 22, 23, 0, 0, TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override long GetTimestamp() => ticks;
    public override DateTimeOffset GetUtcNow() => utcNow;

    public void Advance(double seconds) => ticks += (long)(seconds * TimeSpan.TicksPerSecond);
}
