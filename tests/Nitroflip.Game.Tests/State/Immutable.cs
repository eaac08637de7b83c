using System.Reflection;

namespace Nitroflip.Game.Tests.State;

/// <summary>Whether a value of a type can change once made: primitives, text, enums, and types whose every field is read-only and immutable.</summary>
internal static class Immutable
{
    private static readonly Dictionary<Type, bool> known = new()
    {
        [typeof(string)] = true, [typeof(decimal)] = true, [typeof(DateTime)] = true, [typeof(TimeSpan)] = true, [typeof(Guid)] = true,
        // An icon never changes once made (its shapes are copied in and only read).
        [typeof(Engine.UI.VectorIcon)] = true,
    };

    /// <summary>Whether a read-only field of <paramref name="type"/> can never show another value: a struct held read-only is copied, never changed, unless it holds a changeable object.</summary>
    public static bool InReadOnlyField(Type type) => type.IsValueType ? HoldsNoChangeableObject(type) : Is(type);

    private static bool HoldsNoChangeableObject(Type type) =>
        type.IsPrimitive || type.IsEnum || InstanceFields(type).All(f => f.FieldType.IsValueType ? f.FieldType == type || HoldsNoChangeableObject(f.FieldType) : Is(f.FieldType));

    public static bool Is(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || typeof(Delegate).IsAssignableFrom(type)) return true;
        if (type.IsArray || type.IsInterface || type.IsAbstract || type.IsPointer) return false;
        if (known.TryGetValue(type, out var answer)) return answer;
        known[type] = true; // a type that refers to itself is judged by its other fields
        answer = (type.IsValueType || type.IsSealed) && InstanceFields(type).All(f => f.IsInitOnly && InReadOnlyField(f.FieldType));
        known[type] = answer;
        return answer;
    }

    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        const BindingFlags instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            foreach (var field in t.GetFields(instance)) yield return field;
    }
}
