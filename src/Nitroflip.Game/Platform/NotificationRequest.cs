using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Platform;

/// <summary>A local notification to show once when its delay has passed, even if the app is closed.</summary>
public sealed record NotificationRequest
{
    /// <summary>The service's own built-in star icon.</summary>
    public const string BuiltInStarIcon = "star";

    public required int identifier { get; init; }
    public required TimeSpan delay { get; init; }
    public required string title { get; init; }
    public required string message { get; init; }
    public required string tickerText { get; init; }
    public bool multiLine { get; init; }
    public bool sound { get; init; } = true;

    /// <summary>A custom sound's name; null plays the system's own.</summary>
    public string? customSound { get; init; }

    public bool vibrate { get; init; } = true;
    public IReadOnlyList<long> vibratePatternMs { get; init; } = [];
    public bool light { get; init; } = true;
    public int lightOnMs { get; init; }
    public int lightOffMs { get; init; }
    public Color lightColor { get; init; }
    public string smallIcon { get; init; } = BuiltInStarIcon;
    public Color smallIconColor { get; init; }
    public string largeIcon { get; init; } = "";
    public NotificationTiming timing { get; init; } = NotificationTiming.Inexact;
    public NotificationImportance importance { get; init; } = NotificationImportance.Default;
    public string callbackData { get; init; } = "";
    public bool repeat { get; init; }
}
