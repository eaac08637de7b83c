using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Replays;

namespace Nitroflip.Game.Content.Menu;

/// <summary>The settings' ghost button: each press turns the ghost of the best run on or off; the choice is saved.</summary>
public sealed class GhostChoice : Behaviour
{
    public Text? label;

    protected override void OnEnable() => Show();

    public void Flip()
    {
        GhostSetting.enabled = !GhostSetting.enabled;
        Show();
    }

    private void Show()
    {
        if (label is not null) label.text = GhostSetting.enabled ? "ON" : "OFF";
    }
}
