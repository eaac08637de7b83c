using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Ui;
using Nitroflip.Game.Ui.Hud;
using static Nitroflip.Game.Ui.GameWidgets;

namespace Nitroflip.Game.Content.TestCourse;

/// <summary>
/// The riding HUD every level has, plus the test course's own: the key help along the bottom
/// (HUD child 5) and the FINISH banner on the celebrations canvas.
/// </summary>
internal static class CourseHud
{
    private const string KeyHelp = "Up/W gas   Down/S brake   Left/A lean back   Right/D lean forward   Space jump   N nitro   R restart after a crash";

    public static (RideHud hud, GameObject finishBanner) Build(GamePlayDesign manager)
    {
        var hud = GameHud.Build(manager);
        Label("key help", hud.hud.transform, KeyHelp, GameTheme.Small, GameTheme.Text.WithAlpha(0.8f))
            .At(Anchors.Bottom, new Vector2(0f, 12f), new Vector2(1900f, 36f)).outline = true;
        var finish = Headline("finish banner", hud.celebrations, "FINISH!", 130, GameTheme.Good)
            .At(Anchors.Middle, new Vector2(0f, 300f), new Vector2(1200f, 170f));
        finish.gameObject.SetActive(false);
        hud.PrepareTextsAhead();
        return (hud, finish.gameObject);
    }
}
