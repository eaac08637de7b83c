using System.Reflection;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.UI;

/// <summary>
/// Binds a control's event to a named operation of a component, with an optional fixed argument,
/// as scene builders wire screens to their dispatchers ("MainMenuButtons" with "play"). The
/// operation is looked up once, when bound, so a misspelt name fails while the scene is built.
/// </summary>
public static class UiBindings
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Call(UiEvent evt, Component target, string operation)
    {
        var method = Find(target, operation, Type.EmptyTypes);
        evt.AddListener(method.CreateDelegate<Action>(target));
    }

    public static void Call(UiEvent evt, Component target, string operation, string argument) => Call<string>(evt, target, operation, argument);
    public static void Call(UiEvent evt, Component target, string operation, int argument) => Call<int>(evt, target, operation, argument);
    public static void Call(UiEvent evt, Component target, string operation, bool argument) => Call<bool>(evt, target, operation, argument);

    /// <summary>For controls held to drive: the operation gets true when the button is pressed and false when it is released.</summary>
    public static void Hold(Button button, Component target, string operation)
    {
        var call = Operation<bool>(target, operation);
        button.onPress.AddListener(() => call(true));
        button.onRelease.AddListener(() => call(false));
    }

    private static void Call<T>(UiEvent evt, Component target, string operation, T argument)
    {
        var call = Operation<T>(target, operation);
        evt.AddListener(() => call(argument));
    }

    private static Action<T> Operation<T>(Component target, string operation) =>
        Find(target, operation, [typeof(T)]).CreateDelegate<Action<T>>(target);

    private static MethodInfo Find(Component target, string operation, Type[] parameters)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            var method = type.GetMethod(operation, Flags | BindingFlags.DeclaredOnly, parameters);
            if (method is not null && method.ReturnType == typeof(void)) return method;
        }
        var shape = parameters.Length == 0 ? "no argument" : "one " + parameters[0].Name + " argument";
        throw new MissingMethodException($"{target.GetType().Name} has no operation \"{operation}\" taking {shape}");
    }
}
