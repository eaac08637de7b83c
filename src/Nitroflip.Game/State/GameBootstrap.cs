using Nitroflip.Engine.Core;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Platform;
using Nitroflip.Game.Services;

namespace Nitroflip.Game.State;

/// <summary>
/// The objects the game keeps for the whole run, built once before the first scene: the lives
/// holder (so the counter is loaded whatever scene comes first), the daily reminder and the wait
/// for the services' file work when the app ends. Scenes
/// need not carry a lives holder: one they bring gives way to this one.
/// </summary>
public static class GameBootstrap
{
    public const string ObjectName = "Game services";

    /// <summary>Lives on the very first launch, before the first-play grant.</summary>
    public const int StartingLives = 0;
    public const int ReminderHours = 24;
    public const string ReminderText = "Your bike is waiting - come back and land a few flips!";

    public static void Register(SceneCatalogue catalogue) => catalogue.bootstrap = Build;

    public static void Build()
    {
        var services = new GameObject(ObjectName);
        services.AddComponent<LivesHolder>().initialLives = StartingLives;
        var reminder = services.AddComponent<DailyNotification>();
        reminder.Hours = ReminderHours;
        reminder.MessageText = ReminderText;
        services.AddComponent<PendingWorkAtQuit>();
    }
}
