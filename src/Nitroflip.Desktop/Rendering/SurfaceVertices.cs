using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// A surface mesh's vertices and indices, filled attribute by attribute and uploaded as one
/// interleaved vertex buffer and one index buffer. raylib's own upload makes a buffer for each
/// attribute, and llvmpipe keeps about a kilobyte of bookkeeping for every buffer: as much as the
/// data of the many small batches a long level merges. The filling is freed once uploaded; a
/// ref struct, so a merge mid-ride allocates nothing managed.
/// </summary>
internal unsafe ref struct SurfaceVertices
{
    // The surface shader's attribute places, as raylib binds them: position 0, normal 2, colour 3, tangent 4.
    private const int PositionSlot = 0, NormalSlot = 2, ColourSlot = 3, PlaceSlot = 4;

    [StructLayout(LayoutKind.Sequential)]
    // 32 bytes: the normal packed (the shader normalises it anyway), the pattern's plane in the colour's blue.
    private readonly record struct Vertex(Vector3 position, uint normal, Color colour, Vector3 place);

    private readonly int vertexCount;
    private readonly int indexCount;
    private byte* filled;

    public SurfaceVertices(int vertexCount, int indexCount)
    {
        this.vertexCount = vertexCount;
        this.indexCount = indexCount;
        filled = (byte*)NativeMemory.Alloc((nuint)(vertexCount * FilledVertexSize + indexCount * sizeof(ushort)));
    }

    public Span<Vector3> positions => new(filled, vertexCount);
    public Span<Vector3> normals => new(filled + vertexCount * sizeof(Vector3), vertexCount);
    public Span<Color> colours => new(filled + vertexCount * sizeof(Vector3) * 2, vertexCount);
    public Span<Vector3> places => new(filled + vertexCount * (sizeof(Vector3) * 2 + sizeof(Color)), vertexCount);
    public Span<ushort> indices => new(filled + vertexCount * FilledVertexSize, indexCount);

    /// <summary>A vertex as filled in, attribute by attribute, before it is packed.</summary>
    private static int FilledVertexSize => sizeof(Vector3) * 3 + sizeof(Color);

    /// <summary>Interleaves what was filled in and hands it to the card.</summary>
    public GpuMesh Upload(bool flatFaced)
    {
        var interleaved = (Vertex*)NativeMemory.Alloc((nuint)(vertexCount * sizeof(Vertex)));
        ReadOnlySpan<Vector3> p = positions, n = normals;
        ReadOnlySpan<Color> c = colours;
        ReadOnlySpan<Vector3> t = places;
        for (var i = 0; i < vertexCount; i++) interleaved[i] = new Vertex(p[i], PackedNormal.Of(n[i]), c[i], t[i]);
        var vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        var vertexBuffer = Rlgl.LoadVertexBuffer(interleaved, vertexCount * sizeof(Vertex), false);
        NativeMemory.Free(interleaved);
        Attribute(PositionSlot, 3, GlComponentType.Float, false, 0);
        Attribute(NormalSlot, 4, GlComponentType.Int2101010Reversed, true, sizeof(Vector3));
        Attribute(ColourSlot, 4, GlComponentType.UnsignedByte, true, sizeof(Vector3) + sizeof(uint));
        Attribute(PlaceSlot, 3, GlComponentType.Float, false, sizeof(Vector3) + sizeof(uint) + sizeof(Color));
        var indexBuffer = Rlgl.LoadVertexBufferElement(filled + vertexCount * FilledVertexSize, indexCount * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        return new GpuMesh(vao, vertexBuffer, indexBuffer, indexCount, flatFaced);
    }

    private static void Attribute(uint slot, int components, int type, bool normalised, int offset)
    {
        Rlgl.SetVertexAttribute(slot, components, type, normalised, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(slot);
    }

    public void Dispose()
    {
        NativeMemory.Free(filled);
        filled = null;
    }
}
