namespace Nitroflip.Engine.Core;

/// <summary>Anything attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform transform => gameObject.transform;
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public new string name { get => gameObject.name; set => gameObject.name = value; }

    internal void Attach(GameObject go) => owner = go;

    // A component's own name field stays empty; logs and failed asserts should name its object.
    public override string ToString() => $"{owner?.name} ({GetType().Name})";

    public bool CompareTag(string value) => gameObject.CompareTag(value);
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Called once on a copy made by Instantiate, after every field has been copied and remapped.</summary>
    protected internal virtual void OnCloned(Component original) { }

    /// <summary>Lifecycle hooks the engine drives for every component kind (behaviours, colliders, renderers...).</summary>
    internal virtual void EngineAwake() { }

    /// <summary>
    /// At the end of the build (scene, prefab or copy) the component was made in, whether or not
    /// it is active: what it will need when shown mid-play is readied here. May come more than once.
    /// </summary>
    internal virtual void EngineBuilt() { }

    internal virtual void EngineEnable() { }
    internal virtual void EngineDisable() { }
    internal virtual void EngineDestroy() { }

    /// <summary>After the object or a parent moves, when this component asked its transform to tell it (<see cref="Transform.tellsMoves"/>).</summary>
    internal virtual void EngineMoved() { }

    /// <summary>After the object is switched on or off in the hierarchy, itself or through a parent.</summary>
    internal virtual void EngineActiveChanged() { }

    internal bool awoken;
}
