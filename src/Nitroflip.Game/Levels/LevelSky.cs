/*
 * Holds the light, fog and sky colours of a time of day as one immutable value. Named picks a
 * preset and ApplyTo copies it into the render settings, so nothing changes on screen until the
 * second call.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Levels;

/// <summary>A time of day: the sun, the ambient light, the fog and the sky's colours.</summary>
public sealed record LevelSky(Vector3 sunDirection, Color sun, Color ambient, Color fog, float fogStart, float fogEnd, Color skyTop, Color horizon)
{
    public const string Day = "day";
    public const string Dusk = "dusk";
    public const string Morning = "morning";
    [NotReset("the fixed list of skies")]
    public static readonly string[] Names = [Day, Dusk, Morning];

    /// <summary>
    /// Makes a fresh record per call; "day" has no arm of its own and shares the fallback with
    /// unknown names. Directions are normalised to length 1 and point down from the sun: day's Y of
    /// about -0.80 puts it some 53 degrees up, dusk's -0.35 only about 21.
    /// </summary>
    public static LevelSky Named(string name) => name switch
    {
        Dusk => new(Vector3.Normalize(new Vector3(-0.75f, -0.35f, 0.55f)), new Color(1f, 0.66f, 0.42f), new Color(0.40f, 0.30f, 0.42f),
            new Color(0.78f, 0.52f, 0.46f), 40f, 170f, new Color(0.20f, 0.16f, 0.42f), new Color(0.98f, 0.58f, 0.36f)),
        Morning => new(Vector3.Normalize(new Vector3(0.7f, -0.45f, 0.5f)), new Color(1f, 0.90f, 0.78f), new Color(0.46f, 0.50f, 0.56f),
            new Color(0.82f, 0.84f, 0.86f), 30f, 150f, new Color(0.40f, 0.58f, 0.82f), new Color(0.92f, 0.86f, 0.80f)),
        _ => new(Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.45f)), new Color(1f, 0.96f, 0.88f), new Color(0.42f, 0.46f, 0.55f),
            new Color(0.72f, 0.80f, 0.88f), 45f, 190f, new Color(0.22f, 0.45f, 0.78f), new Color(0.72f, 0.82f, 0.92f)),
    };

    public void ApplyTo(RenderSettings settings)
    {
        // Every value of the record is written, so applying another sky leaves nothing behind from
        // the one before.
        settings.sunDirection = sunDirection;
        settings.sunColor = sun;
        settings.ambientColor = ambient;
        settings.fog = true;
        settings.fogColor = fog;
        settings.fogStartDistance = fogStart;
        settings.fogEndDistance = fogEnd;
        settings.skyTopColor = skyTop;
        settings.skyHorizonColor = horizon;
    }
}
