using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Levels;

/// <summary>
/// The heavy part of a level (ground meshes, props, scenery) waits here until the level group is
/// first activated, so a chapter scene that holds eighteen levels builds only the one it plays.
/// </summary>
public sealed class DeferredPieces : Behaviour
{
    [NotCopied] private readonly List<Action> waiting = new();

    /// <summary>Built already, or nothing was waiting.</summary>
    public bool built => waiting.Count == 0;

    internal void Hold(Action build) => waiting.Add(build);

    protected override void OnEnable() => BuildNow();

    /// <summary>Builds what is waiting, at once (the group's activation does this by itself).</summary>
    public void BuildNow()
    {
        if (waiting.Count == 0) return;
        // A build may hold more work; that runs in this pass too.
        while (waiting.Count > 0)
        {
            var build = waiting[0];
            waiting.RemoveAt(0);
            build();
        }
        SceneContent.Added();
    }
}
