using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Content.Chapters;

/// <summary>Panels and popups are built whole and wait hidden until the manager shows them.</summary>
internal static class HiddenAtStartExtensions
{
    public static GameObject HiddenAtStart(this Component root)
    {
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
