namespace Nitroflip.Game.Content.SetPieces.Pieces;

/// <summary>The anchor names under which set-piece kinds leave the objects that the openings switch.</summary>
public static class SetPieceAnchors
{
    /// <summary>The level's own set-piece (truck, helicopter, train): element 0 of the manager's side-ons.</summary>
    public const string SideOn = "SideOn";
    public const string FireParticles = "FireParticles";
    public const string Zangeer1 = "Zangeer1";
    public const string Zangeer2 = "Zangeer2";

    /// <summary>"Pillar0" .. "Pillar3": the four elements of a level's falling pillars, in order.</summary>
    public static string Pillar(int index) => "Pillar" + index;
}
