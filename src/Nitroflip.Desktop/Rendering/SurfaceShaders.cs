/*
 * Hands out surface shaders on demand: the pattern and lighting choice become an array index, and
 * an empty slot is compiled and kept until disposal.
 */
using Nitroflip.Engine.Rendering;
using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>The surface shader's variants (pattern × where the light is computed), each compiled the first time a surface needs it.</summary>
internal sealed class SurfaceShaders : IDisposable
{
    /// <summary>
    /// Must stay above VariantCount, since static initialisers run in textual order; enum values
    /// must run from 0 without gaps to fit the slots.
    /// </summary>
    private static readonly int PatternCount = Enum.GetValues<ProceduralTexture>().Length;

    /// <summary>Variant <c>pattern × 2 + (light per vertex ? 1 : 0)</c>.</summary>
    public static readonly int VariantCount = PatternCount * 2;

    private readonly SurfaceShader?[] variants = new SurfaceShader?[VariantCount];
    private Texture2D? noise;

    public SurfaceShader For(ProceduralTexture pattern, bool lightPerVertex)
    {
        // If the constructor throws, the slot stays null and the next call tries again.
        return variants[Slot(pattern, lightPerVertex)] ??= new SurfaceShader(
            SurfaceShaderSource.Vertex(pattern, lightPerVertex),
            SurfaceShaderSource.Fragment(pattern, lightPerVertex),
            pattern == ProceduralTexture.Noise && lightPerVertex ? Noise().Id : 0);
    }

    /// <summary>
    /// Pattern value 3 lit per vertex gives 3 × 2 + 1 = 7.
    /// </summary>
    public static int Slot(ProceduralTexture pattern, bool lightPerVertex) => (int)pattern * 2 + (lightPerVertex ? 1 : 0);

    private Texture2D Noise() => noise ??= NoiseTexture.Create();

    public void Dispose()
    {
        if (noise is { } texture) Raylib.UnloadTexture(texture);
        noise = null;
        foreach (var variant in variants) variant?.Dispose();
        // Emptied slots keep a second Dispose from unloading the same shaders twice.
        Array.Clear(variants);
    }
}
