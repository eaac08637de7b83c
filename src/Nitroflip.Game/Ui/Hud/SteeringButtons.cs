using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Gameplay;
using static Nitroflip.Game.Ui.GameWidgets;

namespace Nitroflip.Game.Ui.Hud;

/// <summary>
/// The riding controls in the lower corners. The button layout has lean back and lean forward at
/// the bottom left, brake and gas at the bottom right with nitro and jump above them; the tilt
/// layout has the same right-hand controls and a hint where the lean buttons were. The objects
/// are named "left", "right", "brake", "throttle", "nitro" and "jump": the bike's touch path and
/// input scripts (<c>button:throttle</c>) find them by these names.
/// </summary>
internal static class SteeringButtons
{
    private const float Pedal = 210f;
    private const float Extra = 170f;

    public static void AddLeanButtons(Component layout, GamePlayDesign manager)
    {
        RoundButton("left", layout, Pedal, GameIcons.LeanBack, "LEAN BACK", GameTheme.Text)
            .At(Anchors.BottomLeft, new Vector2(70f, 90f), Square(Pedal)).Hold(manager, nameof(GamePlayDesign.LeftButton));
        RoundButton("right", layout, Pedal, GameIcons.LeanForward, "LEAN FORWARD", GameTheme.Text)
            .At(Anchors.BottomLeft, new Vector2(330f, 90f), Square(Pedal)).Hold(manager, nameof(GamePlayDesign.RightButton));
    }

    public static void AddPedalButtons(Component layout, GamePlayDesign manager)
    {
        RoundButton("brake", layout, Pedal, GameIcons.Brake, "BRAKE", GameTheme.Bad)
            .At(Anchors.BottomRight, new Vector2(-330f, 90f), Square(Pedal)).Hold(manager, nameof(GamePlayDesign.BrakeingButton));
        RoundButton("throttle", layout, Pedal, GameIcons.Gas, "GAS", GameTheme.Good)
            .At(Anchors.BottomRight, new Vector2(-70f, 90f), Square(Pedal)).Hold(manager, nameof(GamePlayDesign.AccButton));
        RoundButton("nitro", layout, Extra, GameIcons.Nitro, "NITRO", GameTheme.Accent)
            .At(Anchors.BottomRight, new Vector2(-350f, 380f), Square(Extra)).OnPress(manager, nameof(GamePlayDesign.NosButton));
        RoundButton("jump", layout, Extra, GameIcons.Jump, "JUMP", GameTheme.Text)
            .At(Anchors.BottomRight, new Vector2(-90f, 380f), Square(Extra)).OnPress(manager, nameof(GamePlayDesign.JumpButton));
    }

    public static void AddTiltHint(Component layout)
    {
        Icon("tilt icon", layout, GameIcons.Tilt, GameTheme.Text.WithAlpha(0.85f)).At(Anchors.BottomLeft, new Vector2(80f, 110f), Square(110f));
        Headline("tilt hint", layout, "TILT TO LEAN", GameTheme.Body, GameTheme.Text)
            .At(Anchors.BottomLeft, new Vector2(210f, 130f), new Vector2(330f, 70f)).alignment = Engine.UI.TextAnchor.MiddleLeft;
    }

    private static Vector2 Square(float side) => new(side, side);
}
