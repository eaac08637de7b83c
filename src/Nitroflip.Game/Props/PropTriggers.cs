using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Physics;

namespace Nitroflip.Game.Props;

/// <summary>What every prop trigger does first: say who came in, and whether it was a part of the bike or rider.</summary>
internal static class PropTriggers
{
    /// <summary>The tag of the bike's and rider's parts; props compare it exactly, so the bike root's "OurPlayer" does not count.</summary>
    public const string PlayerTag = "Player";

    public const string EntryLine = "Collider name ";

    public static void LogEntry(Collider other, string prefix = EntryLine) => Log.Debug(prefix + other.gameObject.name);

    public static bool IsPlayerPart(Collider other) => other.CompareTag(PlayerTag);
}
