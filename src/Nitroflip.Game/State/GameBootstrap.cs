using Nitroflip.Engine.Core;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Services;

namespace Nitroflip.Game.State;

/// <summary>
/// The objects the game keeps for the whole run, built once before the first scene: the lives
/// holder (so the counter is loaded whatever scene comes first) and the daily reminder.
/// </summary>
public static class GameBootstrap
{
    public const string ObjectName = "Game services";
    public const int ReminderHours = 24;
    public const string ReminderText = "Your bike is waiting - come back and land a few flips!";

    public static void Register(SceneCatalogue catalogue) => catalogue.bootstrap = Build;

    public static void Build()
    {
        var services = new GameObject(ObjectName);
        services.AddComponent<LivesHolder>();
        var reminder = services.AddComponent<DailyNotification>();
        reminder.Hours = ReminderHours;
        reminder.MessageText = ReminderText;
    }
}
