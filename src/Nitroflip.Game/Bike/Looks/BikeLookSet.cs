using Nitroflip.Engine.Core;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Bike.Looks;

/// <summary>The six looks, by bike index; each matches its bike's character in the garage.</summary>
public static class BikeLookSet
{
    [NotReset("the fixed table of looks")]
    private static readonly BikeLook[] all =
    [
        // Scout, the all-rounder: red and white, silver wheels, blue jeans.
        new(FrameStyle.Standard, new Color(0.82f, 0.12f, 0.10f), new Color(0.95f, 0.95f, 0.93f), new Color(0.78f, 0.80f, 0.82f),
            new Color(0.70f, 0.10f, 0.09f), new Color(0.96f, 0.96f, 0.96f), new Color(0.18f, 0.26f, 0.45f)),
        // Hopper, the trials bike: lime and black with gold rims.
        new(FrameStyle.Trials, new Color(0.55f, 0.85f, 0.12f), new Color(0.10f, 0.10f, 0.10f), new Color(0.90f, 0.72f, 0.20f),
            new Color(0.35f, 0.62f, 0.10f), new Color(1f, 0.86f, 0.10f), new Color(0.30f, 0.31f, 0.33f)),
        // Bulldog, the tourer: deep blue and chrome, a rider in brown leather.
        new(FrameStyle.Tourer, new Color(0.10f, 0.18f, 0.45f), new Color(0.85f, 0.86f, 0.88f), new Color(0.88f, 0.89f, 0.90f),
            new Color(0.42f, 0.25f, 0.13f), new Color(0.08f, 0.08f, 0.09f), new Color(0.10f, 0.10f, 0.11f)),
        // Comet, the racer: yellow fairing, black wheels, red helmet.
        new(FrameStyle.Racer, new Color(0.98f, 0.80f, 0.08f), new Color(0.08f, 0.08f, 0.08f), new Color(0.12f, 0.12f, 0.13f),
            new Color(0.95f, 0.78f, 0.10f), new Color(0.85f, 0.12f, 0.10f), new Color(0.09f, 0.09f, 0.10f)),
        // Mudlark, the motocross bike: orange plastics and white number board.
        new(FrameStyle.Motocross, new Color(0.98f, 0.45f, 0.06f), new Color(0.96f, 0.96f, 0.95f), new Color(0.15f, 0.15f, 0.16f),
            new Color(0.95f, 0.42f, 0.06f), new Color(0.96f, 0.96f, 0.96f), new Color(0.92f, 0.92f, 0.92f)),
        // Twister, the stunt bike: purple and cyan.
        new(FrameStyle.Streetfighter, new Color(0.45f, 0.12f, 0.70f), new Color(0.10f, 0.85f, 0.90f), new Color(0.10f, 0.80f, 0.88f),
            new Color(0.30f, 0.08f, 0.50f), new Color(0.75f, 0.77f, 0.80f), new Color(0.12f, 0.12f, 0.14f)),
    ];

    public static int Count => all.Length;

    /// <summary>The look of bike <paramref name="index"/>; an index outside 0–5 is a caller's mistake.</summary>
    public static BikeLook Get(int index)
    {
        if (index < 0 || index >= all.Length) throw new ArgumentOutOfRangeException(nameof(index), index, $"Bike looks run from 0 to {all.Length - 1}");
        return all[index];
    }
}
