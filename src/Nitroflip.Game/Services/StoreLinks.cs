using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Services;

/// <summary>The outside addresses the game opens: settings, one place to change them.</summary>
public static class StoreLinks
{
    /// <summary>The store page of a game is this prefix followed by the game's identifier.</summary>
    public const string StorePagePrefix = "https://example.org/nitroflip/store/";

    public static string StorePage => StorePagePrefix + Application.identifier;
}
