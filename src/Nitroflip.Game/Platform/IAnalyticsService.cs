namespace Nitroflip.Game.Platform;

/// <summary>An analytics service: named events, some with one parameter. It never reports failure.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name);
    void LogEvent(string name, string parameterName, long value);
    void LogEvent(string name, string parameterName, string value);
}
