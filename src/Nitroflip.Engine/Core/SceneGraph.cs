namespace Nitroflip.Engine.Core;

/// <summary>
/// Counts changes to what the scene is made of: an object switched on or off, a behaviour enabled
/// or disabled, a component added or destroyed, an object moved to another parent or destroyed.
/// A cache built by walking the scene is still good while the count stands.
/// </summary>
internal static class SceneGraph
{
    internal static int version { get; private set; }

    internal static void Changed() => version++;
}
