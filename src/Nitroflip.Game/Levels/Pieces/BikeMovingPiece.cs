/*
 * Builds a parked bike from simple shapes under a trigger volume, with an animator that is ready
 * but switched off. Build makes the trigger first, hangs the bike below it, then makes a clip from
 * the bike's resting place. Enabling the animator later starts the ride.
 */
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>
/// "bikemoving": a bike parked beside the track (tag "BikeMoving") whose animator waits switched
/// off; the rider passing switches it on and the parked bike rides away ahead of him.
/// </summary>
public sealed class BikeMovingPiece : IPieceBuilder
{
    public const string Tag = "BikeMoving";
    public string kind => "bikemoving";
    public bool buildOnActivation => true;

    public IReadOnlyList<PieceField> fields { get; } =
    [
        PieceField.Number("x", -1000f, 10000f),
        PieceField.Number("distance", 5f, 200f, 40f),
        PieceField.Number("seconds", 0.5f, 30f, 4f),
    ];

    public void Build(CheckedPiece piece, LevelContext level)
    {
        var ground = level.OnGround(piece.Number("x"));
        var prop = LevelShapes.StandingTrigger($"Parked bike {piece.line}", Tag, level.Section("Props"), ground, new Vector3(1.5f, 4f, 2f));
        var look = level.palette;
        // Shifted in Z towards the edge of the track, while the trigger stays on the riding line.
        var bike = LevelContext.Holder("Bike", ground + new Vector3(0f, 0f, LevelContext.TrackDepth / 2f - 1.2f), prop.transform);
        // Cylinders stand upright along Y, so a quarter turn about X lays the axle across the
        // track; a centre at 0.32, the radius, rests the tyre on the ground.
        LevelContext.Place("Rear tyre", Mesh.Cylinder(0.32f, 0.12f, 16), look.lampOff, new Vector3(-0.6f, 0.32f, 0f), bike).transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        LevelContext.Place("Front tyre", Mesh.Cylinder(0.32f, 0.12f, 16), look.lampOff, new Vector3(0.6f, 0.32f, 0f), bike).transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        LevelContext.Place("Frame", Mesh.Box(1.1f, 0.3f, 0.2f), look.banner, new Vector3(0f, 0.75f, 0f), bike);
        LevelContext.Place("Bars", Mesh.Box(0.08f, 0.5f, 0.5f), look.steel, new Vector3(0.5f, 1.05f, 0f), bike);

        var distance = piece.Number("distance");
        var seconds = piece.Number("seconds");
        var start = bike.localPosition;
        // "Bike" must match the holder's name above, as the clip finds its target by it. Starting
        // from the local position avoids a jump; the defaults cover 40 units in 4 seconds.
        var rideOff = new AnimationClip("ride off", seconds)
            .Position("Bike", KeyInterpolation.Smooth, new Vector3Key(0f, start), new Vector3Key(seconds, start + new Vector3(distance, 0f, 0f)));
        var animator = prop.AddComponent<Animator>().AddClip(rideOff);
        animator.defaultClip = rideOff.name;
        animator.enabled = false;
    }
}
