using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Gameplay;
using static Nitroflip.Game.Ui.GameWidgets;

namespace Nitroflip.Game.Ui.Hud;

/// <summary>
/// Builds the HUD every ride has and hands it to the gameplay manager. The tree:
/// <code>
/// HUD                      canvas; manager.HUD
/// ├─ 0 steering buttons    left, right, brake, throttle, nitro, jump (shown with button steering)
/// ├─ 1 tilt steering       brake, throttle, nitro, jump, tilt icon, tilt hint (shown with tilt steering)
/// ├─ 2 score text          "SCORE : n", written by the bike
/// ├─ 3 nos gauge           Icon, Fill (the bike's nosFillImage)
/// └─ 4 crash notice        CrashNotice: how to ride again, shown while crashed
/// Celebrations             canvas above the HUD
/// ├─ backflip              FlipCelebration; manager.backflipParticle
/// └─ frontflip             FlipCelebration; manager.frontflipParticle
/// </code>
/// A scene adds its own HUD children after these (child 5 on), and its own banners to the
/// celebrations canvas.
/// </summary>
public static class GameHud
{
    public static RideHud Build(GamePlayDesign manager)
    {
        var canvas = Canvas("HUD");
        manager.HUD = canvas.gameObject;

        var buttons = Group("steering buttons", canvas);
        SteeringButtons.AddLeanButtons(buttons, manager);
        SteeringButtons.AddPedalButtons(buttons, manager);
        var tilt = Group("tilt steering", canvas);
        SteeringButtons.AddPedalButtons(tilt, manager);
        SteeringButtons.AddTiltHint(tilt);
        tilt.gameObject.SetActive(false);

        var score = Headline("score text", canvas, "SCORE : 0", 60, GameTheme.Text).At(Anchors.Top, new Vector2(0f, -36f), new Vector2(800f, 90f));
        var gauge = Gauge("nos gauge", canvas, new Vector2(520f, 72f), GameTheme.Accent, GameIcons.Nitro);
        gauge.transform.parent!.GetComponent<Engine.UI.Image>()!.At(Anchors.TopLeft, new Vector2(50f, -50f), new Vector2(520f, 72f));
        Headline("crash notice", canvas, "", 64, GameTheme.Gold).At(Anchors.Middle, new Vector2(0f, 120f), new Vector2(1500f, 100f))
            .gameObject.AddComponent<CrashNotice>();

        var celebrations = Canvas("Celebrations", sortingOrder: 1);
        manager.backflipParticle = Celebration("backflip", "BACK FLIP!  +100", celebrations);
        manager.frontflipParticle = Celebration("frontflip", "FRONT FLIP!  +150", celebrations);
        return new RideHud(canvas.gameObject, buttons.transform, gauge.gameObject, score, celebrations);
    }

    private static GameObject Celebration(string name, string text, Component canvas)
    {
        var label = Headline(name, canvas, text, 96, GameTheme.Gold).At(Anchors.Middle, new Vector2(0f, 260f), new Vector2(1500f, 130f));
        label.gameObject.AddComponent<FlipCelebration>();
        label.gameObject.SetActive(false);
        return label.gameObject;
    }
}
