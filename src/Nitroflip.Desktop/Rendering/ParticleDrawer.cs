using System.Numerics;
using System.Runtime.InteropServices;
using Nitroflip.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Nitroflip.Engine.Rendering.Camera;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Particles as soft round quads that face the camera: added light for flames and sparks, blended
/// for smoke and dust. They test depth but do not write it, so they never punch holes in each other.
/// Each system's particles are read in one go (its place once, not once a particle) and written
/// into one vertex buffer for the frame, drawn in one draw: colours are premultiplied by their
/// alpha, and an added particle keeps none, so one blend (source plus what its alpha leaves of
/// the frame) paints both kinds in the systems' order.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    /// <summary>Corners are numbered in 16 bits, so one upload holds at most this many quads.</summary>
    private const int MaxQuads = ushort.MaxValue / 4;

    private readonly Texture2D dot;
    private Corner[] corners = new Corner[4 * 256];
    private Particle[] live = new Particle[256];
    private uint vertexArray, vertexBuffer, indexBuffer;
    private int quadCapacity;
    private int quadsWritten;

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Corner(Vector3 position, Vector2 uv, uint rgba);

    public ParticleDrawer()
    {
        // White whose alpha falls off, then premultiplied as the colours are: the rim blends to nothing, not to a dark ring.
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, Color.White, new Color(255, 255, 255, 0));
        Premultiply(image);
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    /// <summary>
    /// Room for every particle the scene's systems can hold at once, made while the scene loads so
    /// that guns or fire first shown mid-ride grow no buffer then.
    /// </summary>
    public void Reserve(IReadOnlyList<ParticleSystem> sceneSystems)
    {
        var quads = 0;
        var largest = 0;
        foreach (var system in sceneSystems)
        {
            quads += Math.Max(0, system.maxParticles);
            largest = Math.Max(largest, system.maxParticles);
        }
        quads = Math.Min(quads, MaxQuads);
        if (corners.Length < quads * 4) corners = new Corner[quads * 4];
        if (live.Length < largest) live = new Particle[largest];
        EnsureBuffers(quads);
    }

    /// <param name="viewProjection">The camera's matrix as the solid surfaces use it; particles are in world space.</param>
    public void Draw(EngineCamera camera, IReadOnlyList<ParticleSystem> systems, in Matrix4x4 viewProjection)
    {
        var right = RaylibSpace.ToRaylib(camera.transform.right);
        var up = RaylibSpace.ToRaylib(camera.transform.up);
        BeginQuads();
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.particleCount == 0 || !system.isActiveAndEnabled) continue;
            var additive = system.blend == ParticleBlend.Additive;
            if (live.Length < system.particleCount) live = new Particle[Math.Max(system.particleCount, live.Length * 2)];
            system.GetParticles(live);
            for (var p = 0; p < system.particleCount; p++)
            {
                if (quadsWritten == MaxQuads) Submit(viewProjection);
                AddQuad(live[p], right, up, additive);
            }
        }
        EndQuads(viewProjection);
    }

    /// <summary>One quad of each kind, for <see cref="SceneDrawer.PrepareShaders"/>.</summary>
    public void PrepareShaders(in Matrix4x4 viewProjection)
    {
        BeginQuads();
        var particle = new Particle(Vector3.Zero, 1f, Nitroflip.Engine.Core.Color.white, 0f);
        AddQuad(particle, Vector3.UnitX, Vector3.UnitY, additive: false);
        AddQuad(particle, Vector3.UnitX, Vector3.UnitY, additive: true);
        EndQuads(viewProjection);
    }

    private static void BeginQuads()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    private void EndQuads(in Matrix4x4 viewProjection)
    {
        Submit(viewProjection);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void AddQuad(Particle particle, Vector3 right, Vector3 up, bool additive)
    {
        var at = quadsWritten * 4;
        if (at + 4 > corners.Length) Array.Resize(ref corners, corners.Length * 2);
        var centre = RaylibSpace.ToRaylib(particle.position);
        var half = particle.size * 0.5f;
        var r = right * half;
        var u = up * half;
        var rgba = PremultipliedRgba(particle.color, additive);
        corners[at] = new Corner(centre - r + u, new Vector2(0f, 0f), rgba);
        corners[at + 1] = new Corner(centre - r - u, new Vector2(0f, 1f), rgba);
        corners[at + 2] = new Corner(centre + r - u, new Vector2(1f, 1f), rgba);
        corners[at + 3] = new Corner(centre + r + u, new Vector2(1f, 0f), rgba);
        quadsWritten++;
    }

    /// <summary>
    /// raylib's own float colour to bytes (scaled by 255 and cut, not rounded), then multiplied by
    /// its alpha; an added particle's alpha is left out, so the blend keeps all of the frame under it.
    /// </summary>
    internal static uint PremultipliedRgba(Nitroflip.Engine.Core.Color c, bool additive)
    {
        var alpha = Byte(c.a);
        return Times(Byte(c.r), alpha) | (uint)Times(Byte(c.g), alpha) << 8 | (uint)Times(Byte(c.b), alpha) << 16 | (uint)(additive ? 0 : alpha) << 24;
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(channel * 255f, 0f, 255f);

    /// <summary>A byte times a byte as a fraction of 255, rounded.</summary>
    internal static byte Times(byte value, byte alpha) => (byte)((value * alpha + 127) / 255);

    private static unsafe void Premultiply(Image image)
    {
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4);
        for (var i = 0; i < pixels.Length; i += 4)
            for (var c = 0; c < 3; c++) pixels[i + c] = Times(pixels[i + c], pixels[i + 3]);
    }

    /// <summary>Uploads the quads written so far and draws them.</summary>
    private unsafe void Submit(in Matrix4x4 viewProjection)
    {
        if (quadsWritten == 0) return;
        EnsureBuffers(quadsWritten);
        fixed (Corner* data = corners) Rlgl.UpdateVertexBuffer(vertexBuffer, data, quadsWritten * 4 * sizeof(Corner), 0);
        // A change of blend mode draws raylib's own batch, which leaves no program or array bound.
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        BindQuads(viewProjection);
        Rlgl.DrawVertexArrayElements(0, quadsWritten * 6, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        quadsWritten = 0;
    }

    private unsafe void BindQuads(in Matrix4x4 viewProjection)
    {
        var locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], viewProjection);
        var white = Vector4.One;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(dot.Id);
        Rlgl.EnableVertexArray(vertexArray);
    }

    /// <summary>Makes the vertex and corner-number buffers big enough, growing them in doublings.</summary>
    private unsafe void EnsureBuffers(int quads)
    {
        if (quads <= quadCapacity) return;
        ReleaseBuffers();
        quadCapacity = Math.Min(MaxQuads, Math.Max(256, quadCapacity * 2));
        while (quadCapacity < quads) quadCapacity = Math.Min(MaxQuads, quadCapacity * 2);
        var indices = new ushort[quadCapacity * 6];
        for (var q = 0; q < quadCapacity; q++)
        {
            var first = (ushort)(q * 4);
            indices[q * 6] = first;
            indices[q * 6 + 1] = (ushort)(first + 1);
            indices[q * 6 + 2] = (ushort)(first + 2);
            indices[q * 6 + 3] = first;
            indices[q * 6 + 4] = (ushort)(first + 2);
            indices[q * 6 + 5] = (ushort)(first + 3);
        }
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, quadCapacity * 4 * sizeof(Corner), true);
        // The default shader's attribute places: position 0, texture place 1, colour 3.
        Rlgl.SetVertexAttribute(0, 3, GlComponentType.Float, false, sizeof(Corner), 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, GlComponentType.Float, false, sizeof(Corner), 12);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(3, 4, GlComponentType.UnsignedByte, true, sizeof(Corner), 20);
        Rlgl.EnableVertexAttribute(3);
        fixed (ushort* data = indices) indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    private void ReleaseBuffers()
    {
        if (vertexArray == 0) return;
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
        vertexArray = 0;
    }

    public void Dispose()
    {
        ReleaseBuffers();
        Raylib.UnloadTexture(dot);
    }
}
