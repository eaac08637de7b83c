namespace Nitroflip.Game.Content;

/// <summary>A scene with nothing in it: the engine's own cost per frame, and a smoke test of the hosts.</summary>
public static class EmptyScene
{
    public static void Build()
    {
    }
}
