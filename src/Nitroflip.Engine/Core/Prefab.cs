using System.Numerics;

namespace Nitroflip.Engine.Core;

/// <summary>
/// A template: a recipe that builds a fresh object tree, with every component's fields set, each
/// time it is instantiated.
/// </summary>
public sealed class Prefab
{
    private readonly Func<GameObject> build;

    public Prefab(string name, Func<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    public GameObject Instantiate() => Instantiate(Vector3.Zero, Quaternion.Identity);

    /// <summary>Builds a copy whose root stands at the given pose; its components awake once the tree is complete.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation)
    {
        using (Runtime.Objects.BeginConstruction())
        {
            var root = build();
            root.transform.position = position;
            root.transform.rotation = rotation;
            return root;
        }
    }
}
