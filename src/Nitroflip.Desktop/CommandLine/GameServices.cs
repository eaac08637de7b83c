using Nitroflip.Engine.Core;
using Nitroflip.Game.Platform;

namespace Nitroflip.Desktop.CommandLine;

/// <summary>Starts the game's outside services over the chosen data folder, with the player's ad fill and remote values source.</summary>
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
    }
}
