using Nitroflip.Game.Services;

namespace Nitroflip.Game.Props;

/// <summary>A marker that reports the rider passing it, under the marker's own object name.</summary>
public sealed class AnalyticsCheckPoint : PlayerTrigger
{
    protected override void SetOff() => CustomAnalytics.logDesignEvent(gameObject.name);
}
