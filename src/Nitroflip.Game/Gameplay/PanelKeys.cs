using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Gameplay;

/// <summary>
/// Lets the arrows, Enter and a gamepad work the level's panels and popups, but only while one is
/// open: while the level is ridden the arrows steer the bike and the key focus costs nothing.
/// </summary>
public sealed class PanelKeys : Behaviour
{
    [NotCopied] private Canvas? canvas;
    [NotCopied] private GamePlayDesign? manager;

    protected override void Awake() => canvas = GetComponent<Canvas>();

    protected override void Update()
    {
        manager ??= GamePlayDesign.Instance;
        if (canvas is null || manager is null) return;
        var open = Open(manager.LevelPausePanel) || Open(manager.LevelFailPanel) || Open(manager.LevelCompletePanel)
            || Open(manager.Revivepopup) || Open(manager.congratulations_PopUp);
        if (canvas.navigation != open) canvas.navigation = open;
    }

    private static bool Open(GameObject? panel) => panel is not null && panel.activeSelf;
}
