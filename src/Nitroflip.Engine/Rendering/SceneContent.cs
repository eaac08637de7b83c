namespace Nitroflip.Engine.Rendering;

/// <summary>
/// Tells the drawers that a scene has built more of itself after its first frame (a level that
/// waits on an offer), so what that part will draw is prepared now rather than when it first shows.
/// </summary>
public static class SceneContent
{
    public static void Added() => RenderWorld.current.contentAdded++;
}
