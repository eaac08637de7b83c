using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Gameplay;

namespace Nitroflip.Game.Ui.Hud;

/// <summary>
/// Tells a rider who has come off how to ride again; hidden while the bike is ridden. In a
/// chapter's level the game brings the bike back by itself (or offers a revive), so the notice
/// only says what happened there instead of asking for a key.
/// </summary>
public sealed class CrashNotice : Behaviour
{
    private const string RestartOnly = "CRASHED!  Press R to ride again";
    private const string RestartOrCheckpoint = "CRASHED!  R to ride again, C from the checkpoint";
    private const string InALevel = "CRASHED!";

    [NotCopied] private Text? label;

    protected override void Awake() => label = GetComponent<Text>();

    protected override void LateUpdate()
    {
        var shown = Motorcycle_Controller.crashed;
        label!.enabled = shown;
        if (!shown) return;
        if (GamePlayDesign.Instance?.hasLevels == true) label.text = InALevel;
        else label.text = Checkpoint.lastPoint.IsAlive() ? RestartOrCheckpoint : RestartOnly;
    }
}
