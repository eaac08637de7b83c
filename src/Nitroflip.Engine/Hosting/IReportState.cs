namespace Nitroflip.Engine.Hosting;

/// <summary>
/// A component that tells a headless run's report how its part of the scene ended (a score, a
/// position, a panel shown); every active one is asked once, at the end of the run.
/// </summary>
public interface IReportState
{
    /// <summary>Adds entries to the report's "state" object; values must be plain JSON-friendly data.</summary>
    void WriteReportState(IDictionary<string, object?> state);
}
