using Nitroflip.Desktop.Rendering;
using Nitroflip.Engine.Scenes;

namespace Nitroflip.Desktop;

/// <summary>
/// Hands back what loading a scene left resident but a ride does not use: the managed heap's load
/// garbage (compacted, its empty pages returned), the system libraries' pages that start-up and
/// loading touched (the shader compiler's above all) and the C heap's free pages. Once when the
/// scene is built, before its first frame uploads meshes on top, and again once its first frames
/// are drawn; that again too when the scene builds parts it held back (a level behind the bike
/// offer, built once the player answers), whose building leaves as much. Pauses of a few
/// milliseconds, while a level still shows its loading overlay.
/// </summary>
internal sealed class LoadResidueRelease
{
    /// <summary>Half a second at 60 frames a second: the scene's first objects are in view and drawn.</summary>
    private const int FramesAfterLoading = 30;

    private readonly PreparationCue loading = new();

    /// <summary>Frames shown since loading last finished; null once the later release is done.</summary>
    private int? framesShown;

    public LoadResidueRelease() => SceneManager.sceneLoaded += _ =>
    {
        Release();
        loading.SceneChanged();
    };

    /// <summary>Called once after each frame has been shown; true when the scene's first frames are drawn and their residue is handed back now.</summary>
    public bool FrameShown()
    {
        if (loading.Take()) framesShown = 0;
        if (framesShown is not { } shown) return false;
        framesShown = shown + 1;
        if (framesShown < FramesAfterLoading) return false;
        framesShown = null;
        Release();
        return true;
    }

    public static void Release()
    {
        UnchangedFilePages.Drop();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
