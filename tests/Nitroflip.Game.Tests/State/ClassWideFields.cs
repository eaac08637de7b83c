using System.Reflection;
using System.Runtime.CompilerServices;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.State;

/// <summary>
/// The class-wide fields of the game assembly that hold state: every static field except
/// constants, compiler-made helpers, fields marked <see cref="NotResetAttribute"/> and read-only
/// fields whose value cannot change (numbers, text, immutable records and icons).
/// </summary>
internal static class ClassWideFields
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IEnumerable<FieldInfo> Of(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !type.IsGenericTypeDefinition && !IsCompilerMade(type)
        from field in type.GetFields(Statics)
        where !field.IsLiteral && !IsMarkedNotReset(field)
        where !field.IsInitOnly || !Immutable.InReadOnlyField(field.FieldType)
        select field;

    /// <summary>"Type.field", with an auto-property's backing field named as its property.</summary>
    public static string NameOf(FieldInfo field)
    {
        var name = field.Name;
        if (name.StartsWith('<') && name.IndexOf('>') is > 1 and var end) name = name[1..end];
        return field.DeclaringType!.Name + "." + name;
    }

    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.Name.StartsWith('<')) return true;
        return false;
    }

    private static bool IsMarkedNotReset(FieldInfo field)
    {
        if (field.GetCustomAttributes().Any(a => a.GetType().Name == nameof(NotResetAttribute))) return true;
        // An auto-property carries the mark on the property, not on its hidden field.
        var name = NameOf(field).Split('.')[1];
        var property = field.DeclaringType!.GetProperty(name, Statics);
        return property is not null && field.Name.StartsWith('<')
            && property.GetCustomAttributes().Any(a => a.GetType().Name == nameof(NotResetAttribute));
    }
}
