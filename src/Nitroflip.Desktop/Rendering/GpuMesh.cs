using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// An engine mesh as uploaded (<see cref="SurfaceVertices"/>): its vertex array, its one vertex and
/// one index buffer, whether its faces are flat enough to be lit at the corners, and, for a long
/// mesh, its sections along X.
/// </summary>
internal readonly record struct GpuMesh(uint vao, uint vertexBuffer, uint indexBuffer, int indexCount, bool flatFaced)
{
    private readonly int? whole;

    /// <summary>A long mesh's sections (<see cref="MeshSections"/>); none for a mesh drawn whole.</summary>
    public MeshSectionList sections { get; init; }

    /// <summary>The leading indices drawn whenever the mesh is: all of a mesh drawn whole, a long mesh's wide triangles.</summary>
    public int wholeCount
    {
        get => whole ?? indexCount;
        init => whole = value;
    }

    public void Release()
    {
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        sections.Free();
    }
}
