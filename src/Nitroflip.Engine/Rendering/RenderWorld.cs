using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Rendering;

/// <summary>Everything a drawer needs to find each frame: renderers, cameras, scene lighting.</summary>
internal sealed class RenderWorld : EngineSystem
{
    public readonly List<Renderer> renderers = new(256);
    public readonly List<Camera> cameras = new(4);
    public readonly List<RenderSettings> settings = new(2);
    public readonly List<BlobShadow> shadows = new(8);

    /// <summary>How many times the scene has told of parts built after its first frame (<see cref="SceneContent"/>).</summary>
    public int contentAdded;

    /// <summary>Bumped whenever a renderer joins or leaves <see cref="renderers"/>, so a list made from it can tell it is out of date.</summary>
    public int renderersVersion { get; private set; }

    /// <summary>
    /// Watched renderers (<see cref="Renderer.Watch"/>) whose look changed since the drawer last took
    /// this list, each once; the drawer empties it. With room, so a batch of scenery that changes at
    /// once does not grow it mid-ride.
    /// </summary>
    public readonly List<Renderer> changed = new(256);

    public static RenderWorld current => Runtime.Use<RenderWorld>();

    /// <summary>The world if it exists, without creating one during tear-down.</summary>
    public static RenderWorld? existing => Runtime.Find<RenderWorld>();

    public void Join(Renderer renderer)
    {
        renderers.Add(renderer);
        renderersVersion++;
    }

    public void Leave(Renderer renderer)
    {
        Remove(renderers, renderer);
        renderersVersion++;
    }

    public void Remove<T>(List<T> list, T item) where T : class
    {
        var index = list.IndexOfSame(item);
        if (index < 0) return;
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }

    protected internal override void Shutdown()
    {
        renderers.Clear();
        changed.Clear();
        renderersVersion++;
        cameras.Clear();
        settings.Clear();
        shadows.Clear();
    }
}
