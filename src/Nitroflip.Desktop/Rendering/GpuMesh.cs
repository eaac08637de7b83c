namespace Nitroflip.Desktop.Rendering;

/// <summary>An engine mesh as uploaded: raylib's handle, and whether its faces are flat enough to be lit at the corners.</summary>
internal readonly record struct GpuMesh(Raylib_cs.Mesh mesh, bool flatFaced)
{
    public uint vao => mesh.VaoId;

    public int indexCount => mesh.TriangleCount * 3;
}
