namespace Nitroflip.Game.Platform;

/// <summary>A local-notification service: one notification per identifier, cancelled or scheduled.</summary>
public interface ILocalNotificationService
{
    void Cancel(int identifier);

    /// <summary>Schedules <paramref name="request"/>, replacing a pending one with the same identifier.</summary>
    void Schedule(NotificationRequest request);
}
