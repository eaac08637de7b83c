using System.Reflection;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Levels;

/// <summary>The piece builders a level can use, by kind name.</summary>
public sealed class PieceKit
{
    private readonly Dictionary<string, IPieceBuilder> builders = new(StringComparer.Ordinal);

    public PieceKit(IEnumerable<IPieceBuilder> pieces)
    {
        foreach (var piece in pieces)
            if (!builders.TryAdd(piece.kind, piece))
                throw new InvalidOperationException($"Two piece builders claim the kind \"{piece.kind}\": {builders[piece.kind].GetType().Name} and {piece.GetType().Name}");
    }

    [NotReset("the piece builders found in the game once; a new process finds the same")]
    private static PieceKit? standard;

    /// <summary>Every piece builder of the game: each class that implements <see cref="IPieceBuilder"/> and can be made without arguments.</summary>
    public static PieceKit Standard => standard ??= new PieceKit(Discover(typeof(PieceKit).Assembly));

    public IEnumerable<IPieceBuilder> All => builders.Values;

    public IPieceBuilder? Find(string kind) => builders.GetValueOrDefault(kind);

    private static IEnumerable<IPieceBuilder> Discover(Assembly assembly) =>
        assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IPieceBuilder).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (IPieceBuilder)Activator.CreateInstance(t)!);
}
