using Nitroflip.Engine.Core;
using Nitroflip.Engine.Input;
using Nitroflip.Game.Gameplay;
using EngineInput = Nitroflip.Engine.Input.Input;

namespace Nitroflip.Game.Ui.Hud;

/// <summary>The riding key the bike does not read itself: N or Left Shift burn nitro, as the nitro button does.</summary>
public sealed class RideKeys : Behaviour
{
    [NotCopied] private GamePlayDesign? manager;

    protected override void Awake() => manager = GetComponent<GamePlayDesign>();

    protected override void Update()
    {
        if (EngineInput.GetKeyDown(KeyCode.N) || EngineInput.GetKeyDown(KeyCode.LeftShift)) manager!.NosButton();
    }
}
