using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Game.Services;

/// <summary>The ad utility's debug line and its exit-ad hook.</summary>
public static class AdsUtility
{
    public const string Prefix = "AdsUtility: ";

    public static void log(string msg) => Log.Debug(Prefix + msg);

    /// <summary>The quit dialog's exit ad: this game shows none.</summary>
    public static void showExitAd() { }
}
