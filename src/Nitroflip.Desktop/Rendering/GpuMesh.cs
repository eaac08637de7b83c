using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// An engine mesh as uploaded (<see cref="SurfaceVertices"/>): its vertex array, its one vertex and
/// one index buffer, and whether its faces are flat enough to be lit at the corners.
/// </summary>
internal readonly record struct GpuMesh(uint vao, uint vertexBuffer, uint indexBuffer, int indexCount, bool flatFaced)
{
    public void Release()
    {
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
