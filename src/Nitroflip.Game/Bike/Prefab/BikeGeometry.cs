using System.Numerics;

namespace Nitroflip.Game.Bike.Prefab;

/// <summary>
/// Where the bike's parts sit, in metres in the root's frame with the tyres resting on Y = 0 and
/// the bike facing +X. A bike is about 2 m from tyre to tyre.
/// </summary>
public static class BikeGeometry
{
    public const float WheelRadius = 0.32f;
    public const float WheelWidth = 0.14f;

    public static readonly Vector3 RearAxle = new(-0.68f, WheelRadius, 0f);
    public static readonly Vector3 FrontAxle = new(0.68f, WheelRadius, 0f);

    /// <summary>The frame's centre and the size of its box.</summary>
    public static readonly Vector3 FrameCentre = new(0f, 0.78f, 0f);
    public static readonly Vector3 FrameSize = new(1.1f, 0.32f, 0.3f);

    /// <summary>Where each suspension arm turns on the frame; the arm runs from there to its axle.</summary>
    public static readonly Vector3 RearPivot = new(-0.12f, 0.58f, 0f);
    public static readonly Vector3 FrontPivot = new(0.2f, 0.6f, 0f);

    /// <summary>Rider contact points: hips on the seat, hands on the bar, feet on the pegs.</summary>
    public static readonly Vector3 Seat = new(-0.22f, 1.0f, 0f);
    public static readonly Vector3 Handlebar = new(0.42f, 1.22f, 0f);
    public static readonly Vector3 Peg = new(-0.02f, 0.56f, 0f);

    /// <summary>The rider's other joints as he sits, crouched a little over the tank.</summary>
    public static readonly Vector3 Shoulder = new(-0.02f, 1.54f, 0f);
    public static readonly Vector3 Elbow = new(0.22f, 1.34f, 0f);
    public static readonly Vector3 Knee = new(0.2f, 0.98f, 0f);
    public static readonly Vector3 HeadCentre = new(0.05f, 1.76f, 0f);
    public const float HeadRadius = 0.13f;

    /// <summary>Depth of the far (left) and near (right) limbs; visual only, the physics is flat.</summary>
    public const float LimbDepth = 0.17f;

    /// <summary>Where the exhaust ends, for the nitro flame and smoke.</summary>
    public static readonly Vector3 ExhaustTip = new(-0.62f, 0.62f, -0.12f);
}
