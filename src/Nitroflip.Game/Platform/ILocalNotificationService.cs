namespace Nitroflip.Game.Platform;

/// <summary>
/// A local-notification service: one notification per identifier, cancelled or scheduled. Calls
/// return at once; each task ends when its change is made (or fails), and changes are made in call order.
/// </summary>
public interface ILocalNotificationService
{
    Task Cancel(int identifier);

    /// <summary>Schedules <paramref name="request"/>, replacing a pending one with the same identifier.</summary>
    Task Schedule(NotificationRequest request);
}
