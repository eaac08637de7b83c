using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Gameplay;

namespace Nitroflip.Game.Ui.Hud;

/// <summary>Tells a rider who has come off how to ride again; hidden while the bike is ridden.</summary>
public sealed class CrashNotice : Behaviour
{
    private const string RestartOnly = "CRASHED!  Press R to ride again";
    private const string RestartOrCheckpoint = "CRASHED!  R to ride again, C from the checkpoint";

    [NotCopied] private Text? label;

    protected override void Awake() => label = GetComponent<Text>();

    protected override void LateUpdate()
    {
        var shown = Motorcycle_Controller.crashed;
        label!.enabled = shown;
        if (shown) label.text = Checkpoint.lastPoint.IsAlive() ? RestartOrCheckpoint : RestartOnly;
    }
}
