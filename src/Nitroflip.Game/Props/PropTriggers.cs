using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Physics;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Props;

/// <summary>What every prop trigger does first: say who came in, and whether it was a part of the bike or rider.</summary>
internal static class PropTriggers
{
    /// <summary>The tag of the bike's and rider's parts; props compare it exactly, so the bike root's "OurPlayer" does not count.</summary>
    public const string PlayerTag = "Player";

    public const string EntryLine = "Collider name ";

    /// <summary>The torch's trigger tells its entries apart from the other props'.</summary>
    public const string TorchEntryLine = "Collider name A ";

    private static readonly string[] entryPrefixes = [EntryLine, TorchEntryLine];

    // The lines already built, by prefix and name: the same few bike parts enter prop after prop.
    [NotReset("log lines built on first use; a new process builds the same")]
    private static readonly Dictionary<(string prefix, string name), string> entryLines = new();

    public static void LogEntry(Collider other, string prefix = EntryLine) => Log.Debug(EntryLineOf(prefix, other.gameObject.name));

    /// <summary>Makes the entry lines of every part of <paramref name="bike"/> now, so riding through a prop builds no text.</summary>
    public static void PrepareEntryLines(GameObject bike)
    {
        foreach (var part in bike.GetComponentsInChildren<Collider>(includeInactive: true))
            foreach (var prefix in entryPrefixes) EntryLineOf(prefix, part.gameObject.name);
    }

    private static string EntryLineOf(string prefix, string name)
    {
        if (!entryLines.TryGetValue((prefix, name), out var line)) entryLines[(prefix, name)] = line = prefix + name;
        return line;
    }

    public static bool IsPlayerPart(Collider other) => other.CompareTag(PlayerTag);
}
