using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Content.Menu;

/// <summary>Shows a padlock on a level button for as long as the button is closed, in place of its star marks (children 0–2).</summary>
public sealed class ClosedLevelMark : Behaviour
{
    private const int StarMarks = 3;

    public GameObject? mark;

    [NotCopied] private Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (mark is null || button is null) return;
        var closed = !button.interactable;
        if (mark.activeSelf == closed) return;
        mark.SetActive(closed);
        if (!closed) return;
        for (var star = 0; star < StarMarks; star++) transform.GetChild(star).gameObject.SetActive(false);
    }
}
