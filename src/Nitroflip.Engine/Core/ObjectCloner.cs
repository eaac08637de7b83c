/*
 * Copies a game object with its subtree in three passes inside one construction scope. CopyTree
 * first builds the objects and empty components and records each original with its copy in a map.
 * CopyFields then fills the components, using the map to redirect references, and OnCloned is
 * called last. Closing the scope lets the registry wake the copies, so Awake sees finished fields
 * and the final position.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Nitroflip.Engine.Core;

/// <summary>
/// Copies an object tree with its components' fields. References that point inside the copied
/// tree are redirected to the copy; everything else is shared. Fields marked
/// <see cref="NotCopiedAttribute"/> (engine handles, caches) are left at their fresh values.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Reflection results per component type, read and written only under the lock in FieldsOf.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static GameObject Clone(GameObject original, Vector3 position, Quaternion rotation)
    {
        // Keyed by identity, so two originals can never share an entry.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        GameObject copy;
        using (Runtime.Objects.BeginConstruction())
        {
            // The copy starts as a root even when the original has a parent; only the local scale
            // is carried over, while position and rotation come from the caller.
            copy = CopyTree(original, null, map);
            copy.name = original.name + "(Clone)";
            copy.transform.position = position;
            copy.transform.rotation = rotation;
            // Fields wait until the whole tree exists, since a component may refer to a child that
            // is copied after it. Transforms are left out because CopyTree has already set them.
            foreach (var (from, to) in map)
                if (from is Component source && to is Component target && from is not Transform)
                    CopyFields(source, target, map);
            // A separate loop, so OnCloned can read any other copied component with its fields
            // filled.
            foreach (var (from, to) in map)
                if (from is Component source && to is Component target && from is not Transform)
                    target.OnCloned(source);
        }
        return copy;
    }

    private static GameObject CopyTree(GameObject original, Transform? parent, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(original.name) { tag = original.tag, layer = original.layer };
        map[original] = copy;
        map[original.transform] = copy.transform;
        if (parent is not null) copy.transform.SetParent(parent, false);
        copy.transform.localPosition = original.transform.localPosition;
        copy.transform.localRotation = original.transform.localRotation;
        copy.transform.localScale = original.transform.localScale;
        foreach (var component in original.Components)
        {
            if (component is Transform || component.isDestroyed) continue;
            var fresh = (Component)(Activator.CreateInstance(component.GetType(), true)
                ?? throw new InvalidOperationException($"Cannot copy {component.GetType().Name}"));
            // The enabled state is carried over by hand, because FieldsOf stops before the fields
            // of Behaviour.
            if (component is Behaviour { enabled: false } && fresh is Behaviour b) b.enabled = false;
            copy.AddComponent(fresh);
            map[component] = fresh;
        }
        for (var i = 0; i < original.transform.childCount; i++)
            CopyTree(original.transform.GetChild(i).gameObject, copy.transform, map);
        // Switched off only after its components and children are added. Those are queued, not
        // awake, and EndConstruction passes over them while inactive, so they wake when the object
        // is first activated.
        if (!original.activeSelf) copy.SetActive(false);
        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(target, Remap(field.GetValue(source), map));
    }

    private static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null: return null;
            // A reference inside the copied tree is in the map and becomes its copy; one to an
            // outside object is kept, so both share it.
            case EngineObject obj: return map.TryGetValue(obj, out var mapped) ? mapped : obj;
            case string: return value;
            case Array array:
            {
                var copy = (Array)array.Clone();
                // Elements of value type are already copied by Clone. Reference elements are
                // remapped one by one, nested arrays and lists included.
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < copy.Length; i++) copy.SetValue(Remap(array.GetValue(i), map), i);
                return copy;
            }
            // Only an exact List<T> is rebuilt. Other collections, such as a dictionary, reach the
            // default case and stay shared with the original.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(Remap(item, map));
                return copy;
            }
            default: return value;
        }
    }

    /// <summary>Instance fields declared by the component's own types, not by the engine's base classes.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // DeclaredOnly at each level also finds private fields of intermediate base classes,
            // which a single lookup on the derived type would miss. Readonly fields are skipped
            // and keep what the new component's constructor gave them.
            for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.IsDefined(typeof(NotCopiedAttribute), false) && !f.IsInitOnly) fields.Add(f);
            cached = fields.ToArray();
            fieldCache[type] = cached;
            return cached;
        }
    }
}
