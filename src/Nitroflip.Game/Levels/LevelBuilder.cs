using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.Bike.Prefab;

namespace Nitroflip.Game.Levels;

/// <summary>Turns a loaded level into its level group, one piece builder of the kit per line of the file.</summary>
public static class LevelBuilder
{
    /// <summary>
    /// Builds level <paramref name="number"/> under <paramref name="parent"/>. The group is made
    /// inactive before anything goes into it, so none of its parts wakes (no collider, renderer or
    /// component costs a thing) until the chapter scene activates it.
    /// </summary>
    public static BuiltLevel Build(LevelDefinition definition, int number, Transform? parent = null, PieceKit? kit = null)
    {
        kit ??= PieceKit.Standard;
        var group = new GameObject($"Level {number}");
        group.SetActive(false);
        if (parent is not null) group.transform.SetParent(parent, false);

        var paletteName = definition.First(Pieces.ThemePiece.Kind)!.Text("palette");
        var level = new LevelContext(group, definition, LevelPalette.Named(paletteName), group.AddComponent<DeferredPieces>());
        foreach (var piece in definition.pieces)
        {
            var builder = kit.Find(piece.kind)!;
            if (builder.buildOnActivation) level.Later(() => builder.Build(piece, level));
            else builder.Build(piece, level);
        }

        var header = definition.First(Pieces.LevelPiece.Kind)!;
        var holder = level.bikeHolder!;
        var target = holder.transform.position + new Vector3(0f, BikeGeometry.FrameCentre.Y, 0f);
        return new BuiltLevel
        {
            number = number,
            name = header.Text("name"),
            about = header.Text("about"),
            claim = header.Flag("claim"),
            Group = group,
            BikeHolder = holder,
            RevivePoints = RevivePoints(level),
            Theme = level.theme!,
            palette = paletteName,
            CameraStart = CameraPosition(target, level.followDistance, level.followHeight),
            CameraTarget = target,
            followDistance = level.followDistance,
            followHeight = level.followHeight,
            Stars = level.stars,
            Signals = level.signals,
            ReviveCheckpoints = level.reviveCheckpoints,
            Finish = level.finish!,
            GreenLight = level.greenLight,
            Anchors = level.anchors,
            StartX = holder.transform.position.X,
            FinishX = level.finish!.transform.position.X,
        };
    }

    /// <summary>Loads and builds in one go; a level that cannot be played gives its problems instead.</summary>
    public static BuiltLevel? Build(LevelLoadResult loaded, int number, Transform? parent = null, PieceKit? kit = null) =>
        loaded.level is null ? null : Build(loaded.level, number, parent, kit);

    /// <summary>Where the follow camera settles behind a bike at <paramref name="target"/>.</summary>
    public static Vector3 CameraPosition(Vector3 target, float distance, float height)
    {
        var heading = Rotation.Euler(0f, SmoothFollow.Heading, 0f);
        var position = target - Vector3.Transform(Vector3.UnitZ, heading) * distance;
        return position with { Y = target.Y + height };
    }

    /// <summary>The revive points in riding order, one per revive checkpoint, each at its checkpoint on the ground.</summary>
    private static GameObject RevivePoints(LevelContext level)
    {
        var points = new GameObject("RevivePoints");
        points.transform.SetParent(level.group.transform, false);
        var ordered = level.revivePositions.OrderBy(p => p.X).ToArray();
        for (var i = 0; i < ordered.Length; i++)
            LevelContext.Holder($"Revive point {i + 1}", ordered[i], points.transform);
        level.reviveCheckpoints.Sort((a, b) => a.transform.position.X.CompareTo(b.transform.position.X));
        return points;
    }
}
