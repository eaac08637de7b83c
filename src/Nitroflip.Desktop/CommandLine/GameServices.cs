using System.Net.NetworkInformation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Content;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Platform;

namespace Nitroflip.Desktop.CommandLine;

/// <summary>Starts the game's outside services over the chosen data folder, with the player's ad fill and remote values source, and notes whether the machine has a network.</summary>
public static class GameServices
{
    /// <exception cref="CommandLineException">The remote values source is neither a file path nor an http(s) address.</exception>
    public static void Start(GameOptions options)
    {
        RemoteConfigSource? source = null;
        if (options.remoteConfig is { } text && !RemoteConfigSource.TryParse(text, out source, out var error))
            throw new CommandLineException(error, pointsToHelp: false);
        var fill = options.adFill is { } probability ? AdFill.FromProbability(probability) : AdFill.Always;
        PlatformServices.Configure(Application.dataPath, fill, source);
        if (options.level is { } level && options.scene is { } scene && LevelChoice.ChapterOf(scene) is { } chapter)
            LevelChoice.Apply(chapter, level, options.bike ?? 0);
        // A headless or offline run waits on nothing outside, so a script plays the same every time.
        var online = !options.offline && !options.headless && NetworkReachable();
        reachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
    }

    private static NetworkReachability reachability = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>The game's scenes, for a runtime just reset: the network state found at start goes in with them.</summary>
    public static void RegisterScenes(SceneCatalogue catalogue)
    {
        SceneList.Register(catalogue);
        Application.internetReachability = reachability;
    }

    // Any connection but loopback counts, as on a phone; whether the far end answers is the download's business.
    private static bool NetworkReachable()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
