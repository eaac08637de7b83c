using Nitroflip.Engine.Core;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Platform;

namespace Nitroflip.Game.State;

/// <summary>
/// The objects the game keeps for the whole run, built once before the first scene: the lives
/// holder (so the counter is loaded whatever scene comes first) and the wait for the services'
/// file work when the app ends. Scenes need not carry a lives holder: one they bring gives way
/// to this one. The daily reminder is the splash scene's, so it moves at each launch.
/// </summary>
public static class GameBootstrap
{
    public const string ObjectName = "Game services";

    /// <summary>Lives on the very first launch, before the first-play grant.</summary>
    public const int StartingLives = 0;

    public static void Register(SceneCatalogue catalogue) => catalogue.bootstrap = Build;

    public static void Build()
    {
        var services = new GameObject(ObjectName);
        services.AddComponent<LivesHolder>().initialLives = StartingLives;
        services.AddComponent<PendingWorkAtQuit>();
    }
}
