namespace Nitroflip.Engine.Scenes;

/// <summary>The scenes the game can load, by name and by build index (the order they were added).</summary>
public sealed class SceneCatalogue
{
    private readonly List<(string Name, Action Build)> entries = new();

    public int Count => entries.Count;

    /// <summary>
    /// Builds the objects that live for the whole run (kept across every load), once, just before
    /// the first scene is built.
    /// </summary>
    public Action? bootstrap { get; set; }

    /// <summary>Adds a scene; <paramref name="build"/> creates its objects when it loads.</summary>
    public SceneCatalogue Add(string name, Action build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene \"{name}\" is already in the catalogue", nameof(name));
        entries.Add((name, build));
        return this;
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Name == name) return i;
        return -1;
    }

    public string NameAt(int index) => entries[index].Name;

    public bool Contains(string name) => IndexOf(name) >= 0;

    public IEnumerable<string> Names => entries.Select(e => e.Name);

    internal Action BuilderAt(int index) => entries[index].Build;
}
