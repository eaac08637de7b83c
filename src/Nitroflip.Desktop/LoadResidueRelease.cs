using Nitroflip.Engine.Scenes;

namespace Nitroflip.Desktop;

/// <summary>
/// Hands back what loading a scene left resident but a ride does not use: the managed heap's load
/// garbage (compacted, its empty pages returned), the system libraries' pages that start-up and
/// loading touched (the shader compiler's above all) and the C heap's free pages. Once when the
/// scene is built, before its first frame compiles shaders and uploads meshes on top, and again
/// once its first frames are drawn; the same again when the scene builds content it held back (a
/// level behind the bike offer), whose first frames compile and upload as much. Pauses of a few
/// milliseconds, while a level still shows its loading overlay.
/// </summary>
internal sealed class LoadResidueRelease
{
    /// <summary>Half a second at 60 frames a second: the scene's first objects are in view and their shaders compiled.</summary>
    private const int FramesAfterLoading = 30;

    /// <summary>Frames shown since loading last finished; null once the later release is done.</summary>
    private int? framesShown;

    public LoadResidueRelease()
    {
        SceneManager.sceneLoaded += _ => LoadingFinished();
        SceneManager.heldBackContentBuilt += _ => LoadingFinished();
    }

    /// <summary>Called once after each frame has been shown.</summary>
    public void FrameShown()
    {
        if (framesShown is not { } shown) return;
        framesShown = shown + 1;
        if (framesShown < FramesAfterLoading) return;
        framesShown = null;
        Release();
    }

    private void LoadingFinished()
    {
        Release();
        framesShown = 0;
    }

    public static void Release()
    {
        UnchangedFilePages.Drop();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
