using Nitroflip.Engine.Scenes;

namespace Nitroflip.Desktop;

/// <summary>
/// Hands back what loading a scene left behind, so it does not stay resident for the whole ride:
/// the managed heap is compacted and its empty pages returned once the scene is built (before its
/// first frame compiles shaders and uploads meshes on top), and again with the C heap, where the
/// GL driver works, once its first frames are drawn. Pauses of a few milliseconds, while a level
/// still shows its loading overlay.
/// </summary>
internal sealed class LoadGarbageRelease
{
    private const int FramesAfterSceneChange = 2;

    private Scene? scene;
    private int framesShown;

    public LoadGarbageRelease() => SceneManager.sceneLoaded += _ => CompactManagedHeap();

    /// <summary>Called once after each frame has been shown.</summary>
    public void FrameShown()
    {
        var active = SceneManager.GetActiveScene();
        if (!ReferenceEquals(active, scene))
        {
            scene = active;
            framesShown = 0;
        }
        if (++framesShown != FramesAfterSceneChange) return;
        CompactManagedHeap();
        NativeHeap.Trim();
    }

    private static void CompactManagedHeap() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
