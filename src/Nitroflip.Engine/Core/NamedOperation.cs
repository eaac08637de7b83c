using System.Collections.Concurrent;
using System.Reflection;

namespace Nitroflip.Engine.Core;

/// <summary>
/// Finds a parameterless operation of a component by its exact, case-sensitive name, for delayed
/// calls, UI bindings and tween callbacks. Lookups are cached per type and name.
/// </summary>
public static class NamedOperation
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly ConcurrentDictionary<(Type, string), Action<object>> cache = new();

    public static Action<object> Resolve(Type type, string methodName) =>
        cache.GetOrAdd((type, methodName), static key =>
        {
            var (type, name) = key;
            for (var t = type; t is not null; t = t.BaseType)
            {
                var method = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (method is null) continue;
                return target => method.Invoke(target, null);
            }
            throw new MissingMethodException($"{type.Name} has no parameterless operation \"{name}\"");
        });

    public static bool Exists(Type type, string methodName)
    {
        for (var t = type; t is not null; t = t.BaseType)
            if (t.GetMethod(methodName, Flags | BindingFlags.DeclaredOnly, Type.EmptyTypes) is not null) return true;
        return false;
    }
}
