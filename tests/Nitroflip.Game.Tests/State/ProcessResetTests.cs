using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Nitroflip.Game.State;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.State;

/// <summary>
/// Every class-wide field of the game, found by reflection, so one added later is checked too:
/// its start value is read from a copy of the game loaded afresh (as a new process has it), the
/// field is then given another value here, and <see cref="ProcessState.Reset"/> must bring it back.
/// Read-only arrays of plain values are fixed tables: their contents must still be the new process's.
/// </summary>
public sealed class ProcessResetTests : GameTestContext
{
    private static readonly Assembly game = typeof(ProcessState).Assembly;

    [Fact]
    public void A_process_reset_returns_every_class_wide_field_of_the_game_to_its_start_value()
    {
        var fields = ClassWideFields.Of(game).ToList();
        var start = StartValues(fields);
        var faults = new List<string>();
        var writable = fields.Where(f => !f.IsInitOnly).ToList();
        var tables = fields.Where(IsTable).ToList();
        // What the fields held before, put back at the end so a field the reset misses leaves no made-up object for later tests.
        var before = writable.ToDictionary(f => f, f => f.GetValue(null));

        foreach (var field in fields.Where(f => f.IsInitOnly && !IsTable(f)))
            faults.Add($"{ClassWideFields.NameOf(field)} is read-only but its {field.FieldType.Name} can change: reset its contents in the class's ResetShared (listed in ProcessState), or mark it [NotReset(\"why\")] if it is a cache or a fixed table");
        foreach (var field in writable) Dirty(field);
        try
        {
            ProcessState.Reset();
            faults.AddRange(Mismatches(writable.Concat(tables), start));
        }
        finally
        {
            foreach (var (field, value) in before) field.SetValue(null, value);
            ProcessState.Reset();
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private static IEnumerable<string> Mismatches(IEnumerable<FieldInfo> fields, Dictionary<string, string> start)
    {
        foreach (var field in fields)
        {
            var now = Describe(field.GetValue(null));
            var then = start[Key(field)];
            if (now != then)
                yield return $"{ClassWideFields.NameOf(field)} is {now} after ProcessState.Reset() but {then} in a new process: " +
                    $"set it back in {field.DeclaringType!.Name}.ResetShared() (and list that in ProcessState), or mark it [NotReset(\"why\")] if it is a cache";
        }
    }

    /// <summary>A read-only array of plain values: a fixed table, checked by its contents (nothing may change them for good).</summary>
    private static bool IsTable(FieldInfo field) =>
        field.IsInitOnly && field.FieldType.IsArray && Immutable.InReadOnlyField(field.FieldType.GetElementType()!);

    private static string Key(FieldInfo field) => field.DeclaringType!.FullName + "." + field.Name;

    /// <summary>The fields' values in a copy of the game that nothing has run in yet.</summary>
    private static Dictionary<string, string> StartValues(IReadOnlyList<FieldInfo> fields)
    {
        var fresh = new AssemblyLoadContext("fresh game", isCollectible: true);
        var folder = Path.GetDirectoryName(game.Location)!;
        fresh.Resolving += (context, name) =>
        {
            var path = Path.Combine(folder, name.Name + ".dll");
            return File.Exists(path) ? context.LoadFromAssemblyPath(path) : null;
        };
        try
        {
            var copy = fresh.LoadFromAssemblyPath(game.Location);
            return fields.ToDictionary(Key, f =>
            {
                var twin = copy.GetType(f.DeclaringType!.FullName!, throwOnError: true)!
                    .GetField(f.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!;
                return Describe(twin.GetValue(null));
            });
        }
        finally
        {
            fresh.Unload();
        }
    }

    /// <summary>A value as the comparison sees it: numbers, text and plain values by what they say, objects by whether there is one.</summary>
    private static string Describe(object? value) => value switch
    {
        null => "null",
        string text => '"' + text + '"',
        Array items => "[" + string.Join(", ", items.Cast<object?>().Select(Describe)) + "]",
        Enum e => e.GetType().Name + "." + e,
        IFormattable or bool or char => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!,
        _ when value.GetType().IsValueType => value.ToString()!,
        _ => "a " + value.GetType().Name,
    };

    /// <summary>Gives the field a value its start value is not.</summary>
    private static void Dirty(FieldInfo field)
    {
        var type = field.FieldType;
        var current = field.GetValue(null);
        object? other = current switch
        {
            bool b => !b,
            int i => i + 7,
            long l => l + 7,
            float f => f + 1.5f,
            double d => d + 1.5,
            string s => s + "?",
            Enum e => Enum.ToObject(type, Convert.ToInt64(e) + 1),
            _ when type.IsValueType => null,
            not null => null,
            _ => Instance(type),
        };
        if (other is null && type.IsValueType) return;
        field.SetValue(null, other);
    }

    /// <summary>Some object of the field's type, made without running its constructor.</summary>
    private static object? Instance(Type type)
    {
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        var concrete = type.IsAbstract || type.IsInterface
            ? game.GetTypes().Concat(typeof(Engine.Core.GameObject).Assembly.GetTypes())
                .FirstOrDefault(t => t.IsClass && !t.IsAbstract && type.IsAssignableFrom(t) && !t.IsGenericTypeDefinition)
            : type;
        return concrete is null ? null : RuntimeHelpers.GetUninitializedObject(concrete);
    }
}
