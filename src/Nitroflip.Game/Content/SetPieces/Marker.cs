// An invisible marker across the track that reports the rider passing it to the analytics,
// under its own name ("Level4_Halfway").
//
// <name>               root; tag "probTriggers"; AnalyticsCheckPoint; trigger box 1 × 8 m over the track
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class Marker
{
    public static GameObject Build(string name, Transform? parent, Vector3 position) => Assemble(parent, position, name, root =>
    {
        TriggerBox(root, new Vector3(1f, 8f, 2f), new Vector3(0f, 4f, 0f));
        root.AddComponent<AnalyticsCheckPoint>();
    });
}
