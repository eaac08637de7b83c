namespace Nitroflip.Game.Platform;

/// <summary>The reminder waiting to be shown, as the desktop stand-in keeps it.</summary>
public sealed record PendingReminder(DateTime scheduledUtc, DateTime dueUtc, NotificationRequest request);
