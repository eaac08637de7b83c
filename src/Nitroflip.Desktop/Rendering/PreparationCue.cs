using Nitroflip.Engine.Rendering;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// When a scene's content has come, for the scene drawer to prepare what it will draw (particle
/// room) and for the window to hand back what loading left: on a new scene's first frame, and
/// again when the scene tells of parts it built later.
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
