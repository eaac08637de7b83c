using System.Numerics;
using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// One compiled variant of the surface shader with its uniform slots looked up once. It draws
/// uploaded meshes straight through rlgl: one program bind for a run of surfaces, four uniform
/// uploads and one indexed draw each, instead of raylib's material set-up per mesh.
/// </summary>
internal sealed class SurfaceShader : IDisposable
{
    private readonly uint program;
    private readonly int mvp, model, normal, surface, scene;
    private readonly uint noiseTexture;
    private int sceneVersion = -1;

    /// <param name="noiseTexture">The tiling noise picture for variants that read it, else 0.</param>
    public SurfaceShader(string vertex, string fragment, uint noiseTexture)
    {
        this.noiseTexture = noiseTexture;
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("the surface shader did not compile");
        program = shader.Id;
        mvp = Location(shader, "mvp");
        model = Location(shader, "matModel");
        normal = Location(shader, "matNormal");
        surface = Location(shader, "surface");
        scene = Location(shader, "scene");
        loadedShader = shader;
    }

    private Shader loadedShader { get; }

    /// <summary>Binds the program and, when the frame's light has changed since this variant last drew, uploads it.</summary>
    public unsafe void Begin(ReadOnlySpan<Vector4> sceneValues, int version)
    {
        Rlgl.EnableShader(program);
        if (noiseTexture != 0)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(noiseTexture);
        }
        if (version == sceneVersion) return;
        sceneVersion = version;
        fixed (Vector4* values = sceneValues) Rlgl.SetUniform(scene, values, (int)ShaderUniformDataType.Vec4, sceneValues.Length);
    }

    /// <summary>Draws one uploaded mesh; the program must be bound by <see cref="Begin"/>.</summary>
    public void Draw(in GpuMesh mesh, in Matrix4x4 modelMatrix, in Matrix4x4 viewProjection, ReadOnlySpan<Vector4> surfaceValues) =>
        Draw(mesh, modelMatrix, viewProjection, surfaceValues, new IndexRuns(mesh.indexCount, 0, 0));

    /// <summary>Draws the runs of an uploaded mesh's indices that are in view (<see cref="MeshSections.InView"/>).</summary>
    public unsafe void Draw(in GpuMesh mesh, in Matrix4x4 modelMatrix, in Matrix4x4 viewProjection, ReadOnlySpan<Vector4> surfaceValues,
        IndexRuns runs)
    {
        Rlgl.SetUniformMatrix(model, modelMatrix);
        Rlgl.SetUniformMatrix(mvp, Matrix4x4.Multiply(viewProjection, modelMatrix));
        if (normal >= 0)
        {
            Matrix4x4.Invert(modelMatrix, out var inverse);
            Rlgl.SetUniformMatrix(normal, Matrix4x4.Transpose(inverse));
        }
        fixed (Vector4* values = surfaceValues) Rlgl.SetUniform(surface, values, (int)ShaderUniformDataType.Vec4, surfaceValues.Length);
        Rlgl.EnableVertexArray(mesh.vao);
        if (runs.first == runs.wholeCount) Rlgl.DrawVertexArrayElements(0, runs.wholeCount + runs.count, null);
        else
        {
            if (runs.wholeCount > 0) Rlgl.DrawVertexArrayElements(0, runs.wholeCount, null);
            if (runs.count > 0) Rlgl.DrawVertexArrayElements(runs.first, runs.count, null);
        }
    }

    private static int Location(Shader shader, string uniform) => Raylib.GetShaderLocation(shader, uniform);

    public void Dispose() => Raylib.UnloadShader(loadedShader);
}
