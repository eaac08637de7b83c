using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>
/// A fan and the air it moves: a trigger volume over the track that the wheels react to, and the fan
/// that drives it, drawn where the air comes from. "fan" lifts from below; "fan2" blows back from ahead.
/// </summary>
public abstract class FanVolume : IPieceBuilder
{
    public abstract string kind { get; }
    public bool buildOnActivation => true;

    /// <summary>The tag the wheels look for, which is also the kind's name.</summary>
    protected string tag => kind;

    public IReadOnlyList<PieceField> fields { get; } =
    [
        PieceField.Number("x", -1000f, 10000f),
        PieceField.Number("width", 0.5f, 30f, 3f),
        PieceField.Number("height", 1f, 30f, 6f),
    ];

    public void Build(CheckedPiece piece, LevelContext level)
    {
        var x = piece.Number("x");
        var width = piece.Number("width");
        var height = piece.Number("height");
        var baseY = level.ground.HeightAt(x + width / 2f);
        var volume = LevelShapes.StandingTrigger($"{kind} volume {piece.line}", tag, level.Section("Track"), new Vector3(x + width / 2f, baseY, 0f),
            new Vector3(width, height, 2f));
        DrawFan(volume.transform, width, height, level.palette);
    }

    protected abstract void DrawFan(Transform volume, float width, float height, LevelPalette look);

    /// <summary>Streaks of air rising or streaming out of the fan.</summary>
    protected static void Air(Transform parent, Vector3 localPosition, Quaternion pointing, float spread, float lifetime)
    {
        var air = new GameObject("Air");
        air.transform.SetParent(parent, false);
        air.transform.localPosition = localPosition;
        air.transform.localRotation = pointing;
        var p = ParticlePresets.Smoke(air.AddComponent<ParticleSystem>());
        p.startSpeed = new FloatRange(4f, 6f);
        p.startSize = new FloatRange(0.1f, 0.22f);
        p.startLifetime = new FloatRange(lifetime * 0.7f, lifetime);
        p.shapeAngle = spread;
        p.emissionRate = 30f;
        p.endSizeMultiplier = 1.5f;
        p.colorOverLifetime = new ColorGradient(new Color(1f, 1f, 1f, 0.45f), new Color(0.9f, 0.95f, 1f, 0.3f), new Color(1f, 1f, 1f, 0f), 0.5f);
    }
}

/// <summary>"fan": a fan in a grate under the track lifts a bike riding over it.</summary>
public sealed class FanPiece : FanVolume
{
    public override string kind => "fan";

    protected override void DrawFan(Transform volume, float width, float height, LevelPalette look)
    {
        LevelContext.Place("Grate", Mesh.Box(width, 0.08f, LevelContext.TrackDepth * 0.6f), look.fanBody, new Vector3(0f, 0.02f, 0f), volume);
        LevelContext.Place("Fan hub", Mesh.Cylinder(0.35f, 0.1f, 16), look.steel, new Vector3(0f, 0.07f, 0f), volume);
        Air(volume, new Vector3(0f, 0.1f, 0f), Quaternion.Identity, 12f, height / 5f);
    }
}

/// <summary>"fan2": a big fan standing ahead blows back against a bike that rides into its air.</summary>
public sealed class HeadwindFanPiece : FanVolume
{
    public override string kind => "fan2";

    protected override void DrawFan(Transform volume, float width, float height, LevelPalette look)
    {
        // Beside the track, past the volume's far end, turned toward the oncoming bike.
        var at = new Vector3(width / 2f + 0.6f, 2f, LevelContext.TrackDepth / 2f + 1.2f);
        LevelContext.Place("Fan stand", Mesh.Box(0.3f, 2f, 0.3f), look.steel, at with { Y = 1f }, volume);
        var housing = LevelContext.Place("Fan housing", Mesh.Cylinder(1.3f, 0.5f, 24), look.fanBody, at with { Y = 2.3f }, volume);
        housing.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        Air(volume, new Vector3(width / 2f, 1.2f, 0f), Rotation.Euler(0f, 0f, 90f), 10f, width / 5f + 0.2f);
    }
}
