/*
 * Ties a list of components to one transform, a tag, a layer, a scene and an active flag. The
 * constructor builds the transform and registers the object with Runtime.Objects, which from then
 * on drives the lifecycle of the components. AddComponent and SetActive change the local state
 * first and then tell the registry, which may run callbacks at once. The GetComponent family
 * searches this list and walks the transform tree, while the static finders hand over to the
 * registry.
 */
using Nitroflip.Engine.Scenes;

namespace Nitroflip.Engine.Core;

/// <summary>A scene object: a named, tagged node of the scene tree carrying components.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// Kept in the order of adding, with the transform first. Components destroyed along with the
    /// object stay listed and are only flagged, so searches here test isDestroyed.
    /// </summary>
    private readonly List<Component> components = new(4);
    private bool activeSelfValue = true;
    private string tagValue = "Untagged";

    public Transform transform { get; }
    public int layer { get; set; }
    public Scene scene { get; private set; }

    public string tag
    {
        get => tagValue;
        // The stored tag is never null or empty, so CompareTag with either returns false.
        set => tagValue = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    public bool activeSelf => activeSelfValue;

    /// <summary>Active itself and every parent active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject.activeSelfValue) return false;
            // The loop looks at active flags only, so a destroyed object must be ruled out here.
            return !isDestroyed;
        }
    }

    // The list itself, not an interface over it, so the engine's foreach walks do not box an enumerator.
    internal List<Component> Components => components;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        // The transform goes straight into the list and never passes through OnComponentAdded, so
        // it is marked awake by hand.
        transform.awoken = true;
        scene = Runtime.Scenes.sceneForNewObjects;
        Runtime.Objects.Register(this);
    }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        // Outside a build each component wakes as it is added, so the Awake of the first type
        // cannot yet find the second with GetComponent.
        foreach (var type in componentTypes) AddComponent(type);
    }

    public bool CompareTag(string value) => tagValue == value;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) =>
        AddComponent((Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"Cannot create {type.Name}")));

    internal Component AddComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform");
        // Owner and list entry must be in place before OnComponentAdded, which may run Awake at
        // once, and Awake may ask for gameObject or its neighbours.
        component.Attach(this);
        components.Add(component);
        SceneGraph.Changed();
        Runtime.Objects.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        components.RemoveSame(component);
        SceneGraph.Changed();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.isDestroyed) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch. Otherwise the order is depth
        // first: the object's own components, then each child's subtree in turn, and the first
        // match wins.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>As the array form, into <paramref name="results"/> (emptied first), for code that runs during play.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) list.Add(t);
        for (var i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at the object itself and, unlike the search through children, takes no notice of
        // whether the objects on the way up are active.
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Activates or deactivates the object; components below it are enabled or disabled to match.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfValue == value || isDestroyed) return;
        // The effective state is compared before and after, because the flag alone may change
        // nothing: switching on a child under an inactive parent leaves it inactive in the
        // hierarchy, so no component is called. It takes effect when the parent is switched on.
        var wasActive = activeInHierarchy;
        activeSelfValue = value;
        SceneGraph.Changed();
        var isActive = activeInHierarchy;
        if (wasActive != isActive) Runtime.Objects.OnActiveInHierarchyChanged(this, isActive);
    }

    internal void MoveToScene(Scene target)
    {
        // Only this object and those below it move, so a caller that wants the whole tree moved
        // starts from the root.
        scene = target;
        for (var i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.MoveToScene(target);
    }

    /// <summary>The first active object with this exact name in the loaded scenes, or a path "a/b/c" from a root.</summary>
    public static GameObject? Find(string name) => Runtime.Objects.FindByName(name);

    public static GameObject? FindWithTag(string tag) => Runtime.Objects.FindWithTag(tag);
    public static GameObject? FindGameObjectWithTag(string tag) => Runtime.Objects.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Objects.FindAllWithTag(tag);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Runtime.Objects.FindObjectOfType<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => Runtime.Objects.FindObjectsOfType<T>(includeInactive);
}
