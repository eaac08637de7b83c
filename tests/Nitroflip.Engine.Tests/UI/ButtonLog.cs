using Nitroflip.Engine.UI;

namespace Nitroflip.Engine.Tests.UI;

/// <summary>Records "name press", "name release" and "name click" for every watched button, in order.</summary>
internal sealed class ButtonLog
{
    public readonly List<string> entries = new();

    public Button Watch(Button button)
    {
        var name = button.gameObject.name;
        button.onPress.AddListener(() => entries.Add(name + " press"));
        button.onRelease.AddListener(() => entries.Add(name + " release"));
        button.onClick.AddListener(() => entries.Add(name + " click"));
        return button;
    }

    /// <summary>The names of the buttons clicked, in order.</summary>
    public List<string> clicks => entries.FindAll(static e => e.EndsWith(" click")).ConvertAll(static e => e[..^" click".Length]);
}
