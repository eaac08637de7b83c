using System.Numerics;
using Nitroflip.Game.Levels;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Content.SetPieces.Pieces;

/// <summary>"truck": level 3's truck run, the level's side-on set-piece, shown by its opening.</summary>
public sealed class TruckPiece : IPieceBuilder
{
    public string kind => "truck";
    public (int min, int max) occurrences => (0, 1);
    public IReadOnlyList<PieceField> fields { get; } = [PieceField.Number("x", -1000f, 10000f)];

    public void Build(CheckedPiece piece, LevelContext level) =>
        level.anchors[SetPieceAnchors.SideOn] = TruckRun.Build(level.Section("Set-piece"), level.OnGround(piece.Number("x"))).transform;
}

/// <summary>
/// "helicopter": level 6's helicopter, shown by its opening. The level's bike holder carries a rigid
/// body until the opening takes it away; a kinematic one, so the holder stays at the start meanwhile.
/// </summary>
public sealed class HelicopterPiece : IPieceBuilder
{
    public string kind => "helicopter";
    public (int min, int max) occurrences => (0, 1);
    public IReadOnlyList<PieceField> fields { get; } = [PieceField.Number("x", -1000f, 10000f)];

    public void Build(CheckedPiece piece, LevelContext level)
    {
        level.anchors[SetPieceAnchors.SideOn] = HelicopterRun.Build(level.Section("Set-piece"), level.OnGround(piece.Number("x"))).transform;
        if (ContainerPiece.StartedHolder(level, kind) is { } holder) holder.gameObject.AddComponent<Engine.Physics.Rigidbody>().isKinematic = true;
    }
}

/// <summary>"train": the train behind the track; "shown" when it is already running as the level opens (level 8).</summary>
public sealed class TrainPiece : IPieceBuilder
{
    public string kind => "train";
    public (int min, int max) occurrences => (0, 1);
    public IReadOnlyList<PieceField> fields { get; } = [PieceField.Number("x", -1000f, 10000f), PieceField.Flag("shown")];

    public void Build(CheckedPiece piece, LevelContext level) =>
        level.anchors[SetPieceAnchors.SideOn] = TrainRun.Build(level.Section("Set-piece"), level.OnGround(piece.Number("x")), piece.Flag("shown")).transform;
}

/// <summary>"firefield": level 4's burning course, "count" flames "spacing" metres apart from "x", lit by the opening.</summary>
public sealed class FireFieldPiece : IPieceBuilder
{
    public string kind => "firefield";
    public (int min, int max) occurrences => (0, 1);

    public IReadOnlyList<PieceField> fields { get; } =
        [PieceField.Number("x", -1000f, 10000f), PieceField.Number("count", 1f, 40f, 6f), PieceField.Number("spacing", 1f, 50f, 12f)];

    public void Build(CheckedPiece piece, LevelContext level)
    {
        var x = piece.Number("x");
        var spacing = piece.Number("spacing");
        var offsets = new float[(int)piece.Number("count")];
        for (var i = 0; i < offsets.Length; i++) offsets[i] = i * spacing;
        var field = FireField.Build(level.Section("Set-piece"), new Vector3(x, 0f, 0f), offsets);
        // Each flame sits on the ground under it, whatever the course does between them.
        for (var i = 0; i < offsets.Length; i++)
        {
            var flame = field.transform.GetChild(i);
            flame.position = flame.position with { Y = level.ground.HeightAt(x + offsets[i]) };
        }
        level.anchors[SetPieceAnchors.FireParticles] = field.transform;
    }
}

/// <summary>"container": level 1's start, the bike holder hung in a container from a crane (after "start").</summary>
public sealed class ContainerPiece : IPieceBuilder
{
    public string kind => "container";
    public (int min, int max) occurrences => (0, 1);
    public IReadOnlyList<PieceField> fields { get; } = [];

    public void Build(CheckedPiece piece, LevelContext level)
    {
        if (StartedHolder(level, kind) is not { } holder) return;
        holder.position += new Vector3(0f, ContainerRig.HangHeight, 0f);
        var rig = ContainerRig.Build(level.Section("Set-piece"), holder);
        level.Later(() => ContainerRig.FitOut(holder.gameObject));
        level.anchors[SetPieceAnchors.Zangeer1] = rig.transform.Find(ContainerRig.ChainsName)!;
        level.anchors[SetPieceAnchors.Zangeer2] = rig.transform.Find(ContainerRig.BrokenChainsName)!;
    }

    /// <summary>
    /// The level's bike holder, which the "start" line must have made before this piece. Without it
    /// the piece is left out with an error in the log, and the level opens as it would without it.
    /// </summary>
    internal static Engine.Core.Transform? StartedHolder(LevelContext level, string kind)
    {
        if (level.bikeHolder is not null) return level.bikeHolder.transform;
        Engine.Diagnostics.Log.Error($"{level.definition.file}: \"{kind}\" comes before the level's \"start\" line, so it is left out");
        return null;
    }
}

/// <summary>"pillars": the collapsing stonework of levels 2 and 10, built under the bike holder (after "start").</summary>
public sealed class PillarsPiece : IPieceBuilder
{
    public string kind => "pillars";
    public (int min, int max) occurrences => (0, 1);
    public IReadOnlyList<PieceField> fields { get; } = [];

    public void Build(CheckedPiece piece, LevelContext level)
    {
        if (ContainerPiece.StartedHolder(level, kind) is not { } holder) return;
        holder.position += new Vector3(0f, PillarRow.SlabHeight, 0f);
        var elements = PillarRow.Build(level.Section("Set-piece"), holder);
        level.Later(() => PillarRow.Slab(holder.gameObject));
        for (var i = 0; i < elements.Length; i++) level.anchors[SetPieceAnchors.Pillar(i)] = elements[i].transform;
    }
}
