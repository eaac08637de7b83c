using Nitroflip.Engine.Core;
using Nitroflip.Game.Content.SetPieces.Pieces;
using Nitroflip.Game.Gameplay;

namespace Nitroflip.Game.Content.SetPieces;

/// <summary>
/// Gives the gameplay manager the set-piece objects its openings switch, from the levels' named
/// anchors: level 1's chains, level 2's and level 10's pillars, level 4's fire, and the played
/// level's own side-on set-piece (truck, helicopter, train) as element 0.
/// </summary>
public static class SetPieceWiring
{
    public const int PillarCount = 4;

    public static void Wire(GamePlayDesign manager, int number, IReadOnlyDictionary<string, Transform>? anchors, int played)
    {
        if (anchors is null) return;
        switch (number)
        {
            case 1:
                manager.Zangeer1 = Anchor(anchors, SetPieceAnchors.Zangeer1);
                manager.Zangeer2 = Anchor(anchors, SetPieceAnchors.Zangeer2);
                break;
            case 2: manager.pillarsLevel2 = Pillars(anchors); break;
            case 4: manager.fireParticles = Anchor(anchors, SetPieceAnchors.FireParticles); break;
            case 10: manager.pillarsLevel10 = Pillars(anchors); break;
        }
        if (number == played && Anchor(anchors, SetPieceAnchors.SideOn) is { } sideOn) manager.gameplaySideOns = [sideOn];
    }

    private static GameObject? Anchor(IReadOnlyDictionary<string, Transform> anchors, string name) =>
        anchors.TryGetValue(name, out var found) ? found.gameObject : null;

    private static GameObject[] Pillars(IReadOnlyDictionary<string, Transform> anchors)
    {
        var pillars = new List<GameObject>(PillarCount);
        for (var i = 0; i < PillarCount; i++)
            if (Anchor(anchors, SetPieceAnchors.Pillar(i)) is { } pillar) pillars.Add(pillar);
        return pillars.Count == PillarCount ? pillars.ToArray() : [];
    }
}
