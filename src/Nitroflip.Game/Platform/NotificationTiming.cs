namespace Nitroflip.Game.Platform;

/// <summary>Exact delivery, or inexact: the system may deliver a little later.</summary>
public enum NotificationTiming { Exact, Inexact }
