/*
 * Dresses both wheels alike, then the swing arm and front fork. What must spin hangs on the wheel
 * parts; arms, legs and mudguard hang on the fork parts so that they stay still while the wheels
 * turn.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Bike.Prefab;

namespace Nitroflip.Game.Bike.Looks;

/// <summary>Tyres with treads, rims, hubs and spokes that show the wheel turning; the swing arm and the front fork legs.</summary>
internal static class WheelLooks
{
    public static void Dress(LookBuilder b, LookMaterials m, FrameStyle style)
    {
        Wheel(b, b.Part(BikePrefab.RearWheelName), BikeGeometry.RearAxle, m);
        Wheel(b, b.Part(BikePrefab.FrontWheelName), BikeGeometry.FrontAxle, m);

        var rearFork = b.Part(BikePrefab.RearForkName);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var z = side * 0.09f;
            b.Tube(rearFork, "swing arm", BikeGeometry.RearPivot with { Z = z }, BikeGeometry.RearAxle with { Z = z }, 0.035f, m.metal);
        }

        var frontFork = b.Part(BikePrefab.FrontForkName);
        var crown = new Vector3(0.40f, 1.12f, 0f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var z = side * 0.09f;
            b.Tube(frontFork, "fork leg", BikeGeometry.FrontAxle with { Z = z }, crown with { Z = z }, 0.03f, m.chrome);
        }
        // Motocross and Trials share a raised, longer guard in the trim colour, tilted by -8°;
        // other styles get a level one in the bike's paint.
        var high = style is FrameStyle.Motocross or FrameStyle.Trials;
        var guard = high ? new Vector3(0.64f, 0.86f, 0f) : new Vector3(0.68f, 0.70f, 0f);
        b.Box(frontFork, "front mudguard", guard, new Vector3(high ? 0.55f : 0.46f, 0.04f, 0.17f), high ? -8f : 0f, high ? m.trim : m.paint);
    }

    private static void Wheel(LookBuilder b, Transform wheel, Vector3 axle, LookMaterials m)
    {
        var r = BikeGeometry.WheelRadius;
        var w = BikeGeometry.WheelWidth;
        // The discs are solid and share a centre, so each smaller piece must be wider to show:
        // tyre 1, rim 1.04, spokes 1.12 and hub 1.5 times the wheel width.
        b.Disc(wheel, "tyre", axle, r, w, m.rubber);
        b.Disc(wheel, "rim", axle, r * 0.76f, w * 1.04f, m.rim);
        b.Disc(wheel, "hub", axle, r * 0.22f, w * 1.5f, m.metal);
        // Each box runs right across the wheel, so three at 0°, 60° and 120° look like six spokes.
        // They reach 0.725 of the radius, just inside the rim's 0.76.
        for (var i = 0; i < 3; i++)
            b.Box(wheel, "spoke", axle, new Vector3(r * 1.45f, 0.025f, w * 1.12f), i * 60f, m.metal);
    }
}
