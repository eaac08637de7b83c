using Nitroflip.Engine.Rendering;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// When the scene drawer should prepare what a scene will draw (shader variants, particle room):
/// on a new scene's first frame, and again when the scene tells of parts it built later.
/// </summary>
internal sealed class PreparationCue
{
    private bool sceneChanged = true;
    private int contentSeen;

    public void SceneChanged() => sceneChanged = true;

    /// <summary>True once for each cue; the caller prepares this frame.</summary>
    public bool Take()
    {
        var added = RenderWorld.current.contentAdded;
        if (!sceneChanged && added == contentSeen) return false;
        sceneChanged = false;
        contentSeen = added;
        return true;
    }
}
