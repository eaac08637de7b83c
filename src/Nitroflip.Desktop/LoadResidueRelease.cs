using Nitroflip.Engine.Scenes;

namespace Nitroflip.Desktop;

/// <summary>
/// Hands back what loading a scene left resident but a ride does not use: the managed heap's load
/// garbage (compacted, its empty pages returned), the system libraries' pages that start-up and
/// loading touched (the shader compiler's above all) and the C heap's free pages. Once when the scene is built, before its first frame compiles shaders and
/// uploads meshes on top, and again once its first frames are drawn. Pauses of a few
/// milliseconds, while a level still shows its loading overlay.
/// </summary>
internal sealed class LoadResidueRelease
{
    /// <summary>Half a second at 60 frames a second: the scene's first objects are in view and their shaders compiled.</summary>
    private const int FramesAfterSceneChange = 30;

    private Scene? scene;
    private int framesShown;

    public LoadResidueRelease() => SceneManager.sceneLoaded += _ => Release();

    /// <summary>Called once after each frame has been shown; true when the scene's first frames are drawn and their residue is handed back now.</summary>
    public bool FrameShown()
    {
        var active = SceneManager.GetActiveScene();
        if (!ReferenceEquals(active, scene))
        {
            scene = active;
            framesShown = 0;
        }
        if (++framesShown != FramesAfterSceneChange) return false;
        Release();
        return true;
    }

    private static void Release()
    {
        UnchangedFilePages.Drop();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
