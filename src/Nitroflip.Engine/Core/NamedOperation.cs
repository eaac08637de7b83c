using System.Collections.Concurrent;
using System.Reflection;

namespace Nitroflip.Engine.Core;

/// <summary>
/// Finds a parameterless operation of a component by its exact, case-sensitive name, for delayed
/// calls, UI bindings and tween callbacks. Lookups are cached per type and name.
/// </summary>
public static class NamedOperation
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly MethodInfo bindTyped = typeof(NamedOperation).GetMethod(nameof(BindTyped), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly ConcurrentDictionary<(Type, string), Action<object>> cache = new(OperationKeys.instance);
    private static readonly ConcurrentDictionary<Type, bool> prepared = new();

    public static Action<object> Resolve(Type type, string methodName) =>
        cache.GetOrAdd((type, methodName), static key =>
            Find(key.Item1, key.Item2) is { } method
                ? Bind(method)
                : throw new MissingMethodException($"{key.Item1.Name} has no parameterless operation \"{key.Item2}\""));

    public static bool Exists(Type type, string methodName) => Find(type, methodName) is not null;

    /// <summary>Looks up, once per type, the operations its <see cref="DelayedCallsAttribute"/> names.</summary>
    public static void PrepareDelayedCalls(Type type)
    {
        if (!prepared.TryAdd(type, true)) return;
        foreach (var attribute in type.GetCustomAttributes(typeof(DelayedCallsAttribute), inherit: true))
            foreach (var operation in ((DelayedCallsAttribute)attribute).operations) Resolve(type, operation);
    }

    private static MethodInfo? Find(Type type, string methodName)
    {
        for (var t = type; t is not null; t = t.BaseType)
            if (t.GetMethod(methodName, Flags, Type.EmptyTypes) is { } method) return method;
        return null;
    }

    // A typed delegate costs no reflection per call: no allocations while reflection warms up,
    // and the operation's own exception reaches the caller. Anything else is invoked, unwrapped.
    private static Action<object> Bind(MethodInfo method) =>
        method.ReturnType == typeof(void) && !method.ContainsGenericParameters && method.DeclaringType is { IsValueType: false } owner
            ? (Action<object>)bindTyped.MakeGenericMethod(owner).Invoke(null, [method])!
            : target => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);

    // The runtime's default comparer for a key kind is made on the first lookup that finds an entry,
    // which is the first delayed call of a ride; this one is made with the cache.
    private sealed class OperationKeys : IEqualityComparer<(Type, string)>
    {
        public static readonly OperationKeys instance = new();

        public bool Equals((Type, string) a, (Type, string) b) => ReferenceEquals(a.Item1, b.Item1) && string.Equals(a.Item2, b.Item2);

        public int GetHashCode((Type, string) key) => HashCode.Combine(key.Item1.GetHashCode(), key.Item2.GetHashCode());
    }

    private static Action<object> BindTyped<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return target => call((T)target);
    }
}
