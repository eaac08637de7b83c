using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Startup;

/// <summary>The consent screen.</summary>
public partial class Consent : Behaviour
{
    /// <summary>The consent screen has not yet started in this run of the app.</summary>
    public static bool firstRunOnly = true;

    internal static void ResetShared() => firstRunOnly = true;
}
