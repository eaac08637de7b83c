namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// A GL sampler that reads the bound texture bilinearly, clamped at its edges, whatever filter the
/// texture itself has: the labels' shared picture stays point-sampled for its 1:1 draws and is read
/// smoothly only where a label is stretched. Where the library lacks samplers, nothing is bound.
/// </summary>
internal sealed unsafe class SmoothSampler : IDisposable
{
    private const int MagFilter = 0x2800;
    private const int MinFilter = 0x2801;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int Linear = 0x2601;
    private const int ClampToEdge = 0x812F;

    private static readonly nint genSlot = GlEntryPoints.Slot("glGenSamplers");
    private static readonly nint parameterSlot = GlEntryPoints.Slot("glSamplerParameteri");
    private static readonly nint bindSlot = GlEntryPoints.Slot("glBindSampler");
    private static readonly nint deleteSlot = GlEntryPoints.Slot("glDeleteSamplers");

    private uint sampler;

    /// <summary>Texture unit 0 reads through this sampler until <see cref="End"/>; draws batched so far go first.</summary>
    public void Begin()
    {
        if (!Available()) return;
        if (sampler == 0) sampler = Create();
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Bind(sampler);
    }

    /// <summary>The draws made since <see cref="Begin"/> go, and the unit reads as its textures say again.</summary>
    public void End()
    {
        if (sampler == 0) return;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Bind(0);
    }

    public void Dispose()
    {
        if (sampler == 0) return;
        var name = sampler;
        ((delegate* unmanaged<int, uint*, void>)*(nint*)deleteSlot)(1, &name);
        sampler = 0;
    }

    private static bool Available() =>
        GlEntryPoints.Loaded(genSlot) && GlEntryPoints.Loaded(parameterSlot) && GlEntryPoints.Loaded(bindSlot) && GlEntryPoints.Loaded(deleteSlot);

    private static uint Create()
    {
        uint name;
        ((delegate* unmanaged<int, uint*, void>)*(nint*)genSlot)(1, &name);
        var set = (delegate* unmanaged<uint, int, int, void>)*(nint*)parameterSlot;
        set(name, MinFilter, Linear);
        set(name, MagFilter, Linear);
        set(name, WrapS, ClampToEdge);
        set(name, WrapT, ClampToEdge);
        return name;
    }

    private static void Bind(uint name) => ((delegate* unmanaged<uint, uint, void>)*(nint*)bindSlot)(0, name);
}
