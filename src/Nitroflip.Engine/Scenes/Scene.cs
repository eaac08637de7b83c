namespace Nitroflip.Engine.Scenes;

/// <summary>A loaded scene: the objects built by one entry of the catalogue.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    /// <summary>Position in the catalogue; −1 for the scene of kept objects.</summary>
    public int buildIndex { get; }

    public bool isLoaded { get; internal set; } = true;

    public override string ToString() => $"{name} (#{buildIndex})";
}
