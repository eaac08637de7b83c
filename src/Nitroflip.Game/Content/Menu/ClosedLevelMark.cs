using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Content.Menu;

/// <summary>Shows a padlock on a level button for as long as the button is closed.</summary>
public sealed class ClosedLevelMark : Behaviour
{
    public GameObject? mark;

    [NotCopied] private Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (mark is null || button is null) return;
        var closed = !button.interactable;
        if (mark.activeSelf != closed) mark.SetActive(closed);
    }
}
