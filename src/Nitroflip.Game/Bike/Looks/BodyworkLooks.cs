/*
 * Builds the bodywork as simple boxes, tubes and discs, placed by fixed coordinates in the bike
 * root's frame and hung on the body part so that they move with it. Dress lays down the pieces
 * common to the styles, then hands the same builder, part and materials to four helpers that
 * choose sizes, angles or additional pieces by style. Nothing is kept between calls and nothing
 * removes earlier pieces, so a second call on the same bike would add a second set.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Bike.Prefab;

namespace Nitroflip.Game.Bike.Looks;

/// <summary>
/// The frame and what it carries: engine, tubes, tank, seat, tail, bars, exhaust and lamp, shaped
/// by the bike's style. Every piece hangs on "body", after its two effect children.
/// </summary>
internal static class BodyworkLooks
{
    /// <summary>
    /// The top tube, down tube and bar riser start from this point, so moving it moves all three
    /// joints together. The fork crown in WheelLooks has its own coordinates and does not follow.
    /// </summary>
    private static readonly Vector3 SteeringHead = new(0.36f, 1.04f, 0f);

    public static void Dress(LookBuilder b, LookMaterials m, FrameStyle style)
    {
        // Part throws when the prefab has no such object, so a renamed body stops the dressing
        // here, before any bodywork is made.
        var body = b.Part(BikePrefab.BodyName);
        b.Box(body, "engine", new Vector3(0.02f, 0.58f, 0f), new Vector3(0.42f, 0.28f, 0.26f), 0f, m.metal);
        b.Box(body, "cylinder", new Vector3(0.12f, 0.77f, 0f), new Vector3(0.2f, 0.16f, 0.22f), -12f, m.chrome);
        b.Tube(body, "top tube", SteeringHead, new Vector3(-0.16f, 0.86f, 0f), style == FrameStyle.Trials ? 0.028f : 0.038f, m.trim);
        b.Tube(body, "down tube", SteeringHead, new Vector3(0.16f, 0.5f, 0f), 0.035f, m.trim);
        b.Tube(body, "seat rail", new Vector3(-0.1f, 0.88f, 0f), new Vector3(-0.62f, 0.92f, 0f), 0.03f, m.trim);
        // The riser ends 2 cm behind and 3 cm below the bar's centre, so the bar rests on its
        // rounded top.
        b.Tube(body, "bar riser", SteeringHead, BikeGeometry.Handlebar - new Vector3(0.02f, 0.03f, 0f), 0.03f, m.metal);
        b.Disc(body, "handlebar", BikeGeometry.Handlebar, 0.022f, 0.62f, m.metal);
        // A grip 0.12 wide centred at 0.25 covers Z 0.19 to 0.31, which ends flush with the bar,
        // whose 0.62 width also reaches 0.31. Change the bar's width and the grip offset together.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Disc(body, "grip", BikeGeometry.Handlebar with { Z = side * 0.25f }, 0.03f, 0.12f, m.leather);
        b.Tube(body, "peg", BikeGeometry.Peg + new Vector3(-0.06f, -0.02f, 0f), BikeGeometry.Peg + new Vector3(0.06f, -0.02f, 0f), 0.02f, m.chrome);

        Tank(b, body, m, style);
        Seat(b, body, m, style);
        Exhaust(b, body, m, style);
        Extras(b, body, m, style);
    }

    private static void Tank(LookBuilder b, Transform body, LookMaterials m, FrameStyle style)
    {
        // Standard, Motocross and Streetfighter share the fallback tank. A style added to the enum
        // gets it too, without an error.
        var (size, centre) = style switch
        {
            FrameStyle.Trials => (new Vector3(0.26f, 0.13f, 0.22f), new Vector3(0.14f, 0.98f, 0f)),
            FrameStyle.Tourer => (new Vector3(0.56f, 0.26f, 0.38f), new Vector3(0.08f, 1.02f, 0f)),
            FrameStyle.Racer => (new Vector3(0.48f, 0.2f, 0.32f), new Vector3(0.1f, 1.0f, 0f)),
            _ => (new Vector3(0.46f, 0.2f, 0.3f), new Vector3(0.1f, 1.0f, 0f)),
        };
        b.Box(body, "tank", centre, size, -8f, m.paint);
        // The stripe is a second box through the tank, not a decal. It is 0.01 wider, so it stands
        // 5 mm proud on either side and shows there, while its smaller length and height keep the
        // rest inside. It must keep the tank's -8° tilt to stay in line.
        b.Box(body, "tank stripe", centre + new Vector3(0f, 0.01f, 0f), new Vector3(size.X * 0.9f, size.Y * 0.3f, size.Z + 0.01f), -8f, m.trim);
    }

    private static void Seat(LookBuilder b, Transform body, LookMaterials m, FrameStyle style)
    {
        var (length, thick) = style switch
        {
            FrameStyle.Trials => (0.28f, 0.05f),
            FrameStyle.Tourer => (0.56f, 0.12f),
            FrameStyle.Streetfighter => (0.4f, 0.08f),
            _ => (0.5f, 0.08f),
        };
        b.Box(body, "seat", new Vector3(-0.32f, 0.97f, 0f), new Vector3(length, thick, 0.26f), 2f, m.leather);
        // A short tail goes with the two stubby styles. The box is centred half its length behind
        // X = -0.5, so before tilting its front edge stays there whatever the length: 0.36 gives a
        // centre at -0.68 and an end at -0.86, 0.22 gives -0.61 and -0.72.
        var tailLength = style is FrameStyle.Streetfighter or FrameStyle.Trials ? 0.22f : 0.36f;
        var tailAngle = style switch { FrameStyle.Racer => 16f, FrameStyle.Motocross => 22f, _ => 10f };
        b.Box(body, "tail", new Vector3(-0.5f - tailLength * 0.5f, 0.95f, 0f), new Vector3(tailLength, 0.1f, 0.22f), tailAngle,
            style == FrameStyle.Motocross ? m.trim : m.paint);
    }

    private static void Exhaust(LookBuilder b, Transform body, LookMaterials m, FrameStyle style)
    {
        var header = new Vector3(0.12f, 0.66f, -0.14f);
        // The bend is shared by header pipe and silencer so that the two meet. Tube measures
        // length and angle in X and Y alone, so the 1 cm difference in Z does not slant the
        // header; it merely sets the depth of its middle.
        var bend = new Vector3(-0.05f, 0.48f, -0.15f);
        b.Tube(body, "header pipe", header, bend, 0.03f, m.chrome);
        // The upswept silencer replaces the usual one, hence the early return: falling through
        // would fit both. Other styles end at BikeGeometry.ExhaustTip.
        if (style == FrameStyle.Streetfighter)
        {
            b.Tube(body, "silencer", bend, new Vector3(-0.55f, 0.9f, -0.14f), 0.055f, m.chrome);
            return;
        }
        b.Tube(body, "silencer", bend, BikeGeometry.ExhaustTip, 0.05f, m.chrome);
    }

    private static void Extras(LookBuilder b, Transform body, LookMaterials m, FrameStyle style)
    {
        var lamp = new Vector3(0.5f, 1.06f, 0f);
        // There is no default case, so a style without one simply gets no extras.
        switch (style)
        {
            case FrameStyle.Standard:
                b.Lamp(body, "headlight", lamp, 0.09f, 0.08f, m.lamp);
                break;
            case FrameStyle.Trials:
                b.Box(body, "number board", new Vector3(0.47f, 1.06f, 0f), new Vector3(0.03f, 0.18f, 0.2f), -12f, m.trim);
                break;
            case FrameStyle.Tourer:
                b.Lamp(body, "headlight", lamp, 0.1f, 0.1f, m.lamp);
                b.Box(body, "windscreen", new Vector3(0.48f, 1.3f, 0f), new Vector3(0.03f, 0.34f, 0.42f), 22f, m.glass);
                // Centred at 0.2 and 0.14 wide, a pannier starts at Z 0.13, exactly the seat's
                // half width, so the pair sits outside the seat.
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Box(body, "pannier", new Vector3(-0.58f, 0.74f, side * 0.2f), new Vector3(0.38f, 0.28f, 0.14f), 0f, m.paint);
                break;
            case FrameStyle.Racer:
                b.Box(body, "fairing", new Vector3(0.42f, 0.9f, 0f), new Vector3(0.26f, 0.46f, 0.34f), 18f, m.paint);
                b.Box(body, "belly pan", new Vector3(0.05f, 0.5f, 0f), new Vector3(0.5f, 0.1f, 0.3f), 0f, m.paint);
                b.Box(body, "screen", new Vector3(0.4f, 1.18f, 0f), new Vector3(0.03f, 0.16f, 0.28f), 35f, m.glass);
                // The lamp spans X 0.54 to 0.58. At its height the tilted fairing's front face
                // lies at about 0.54, so the lamp stands out in front of it; moving or tilting the
                // fairing can bury it.
                b.Lamp(body, "headlight", new Vector3(0.56f, 0.95f, 0f), 0.06f, 0.04f, m.lamp);
                break;
            case FrameStyle.Motocross:
                b.Box(body, "number board", new Vector3(0.48f, 1.08f, 0f), new Vector3(0.03f, 0.26f, 0.3f), -14f, m.trim);
                b.Box(body, "side panel", new Vector3(-0.38f, 0.8f, 0f), new Vector3(0.3f, 0.16f, 0.28f), 8f, m.paint);
                break;
            case FrameStyle.Streetfighter:
                b.Lamp(body, "headlight", new Vector3(0.5f, 1.08f, 0f), 0.12f, 0.1f, m.lamp);
                b.Box(body, "radiator", new Vector3(0.3f, 0.72f, 0f), new Vector3(0.06f, 0.24f, 0.3f), -10f, m.trim);
                break;
        }
    }
}
