/*
 * Builds the riding HUD in code and wires it to the game manager. Build creates the main canvas,
 * fills it with the two control layouts, the readouts and the notices, then puts the celebrations
 * on a second canvas. Touch controls call the manager's operations directly, while the manager
 * receives the HUD root and both flip labels through its fields. What the bike needs later, the
 * button layout, the nitro fill and the finish banner, comes back in a RideHud.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Gameplay;
using static Nitroflip.Game.Content.TestCourse.HudWidgets;

namespace Nitroflip.Game.Content.TestCourse;

/// <summary>
/// The riding HUD on its own canvas. Child 0 is the button layout (lean back, lean forward, brake,
/// gas, jump, nitro), child 1 the tilt layout (gas, brake, jump, nitro; leaning comes from the
/// tilt); then the score, the nitro gauge, the key help and the crash notice. The flip
/// celebrations and the finish banner sit on a canvas above it.
/// </summary>
internal static class TestCourseHud
{
    /// <summary>
    /// These tints colour both the icon and the caption of a round button; the disc keeps the
    /// shared ButtonFace.
    /// </summary>
    private static readonly Color Go = new(0.55f, 1f, 0.55f);
    private static readonly Color Stop = new(1f, 0.55f, 0.5f);
    private static readonly Color Lean = new(0.95f, 0.95f, 0.95f);
    private static readonly Color Boost = new(0.45f, 0.8f, 1f);
    /// <summary>
    /// Anchors are fractions of the parent, 0 to 1 from the bottom left, and positions are offsets
    /// from them. That is why elements anchored at the top have a negative Y and those on the right
    /// a negative X.
    /// </summary>
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// The manager must exist before this runs: its fields are written here and its methods are
    /// bound to the buttons.
    /// </summary>
    public static RideHud Build(GamePlayDesign manager)
    {
        var hud = new GameObject("HUD");
        hud.AddComponent<Canvas>();
        manager.HUD = hud;

        // The order of creation sets the child indexes: buttons 0, tilt 1, score 2, gauge 3, key
        // help 4, crash notice 5. Inserting an element earlier shifts the ones after it.
        var buttons = Group("steering buttons", hud.transform);
        LeanButtons(buttons.transform, manager);
        PedalButtons(buttons.transform, manager);
        var tilt = Group("tilt steering", hud.transform);
        // The tilt layout gets its own copies of the pedals, bound to the same manager methods,
        // because hiding one layout hides its children too.
        PedalButtons(tilt.transform, manager);
        Label("tilt hint", tilt.transform, "TILT TO LEAN", 30, BottomLeft, new Vector2(60f, 80f), new Vector2(360f, 60f));
        // Only the button layout starts visible; the tilt layout is complete but inactive until
        // something switches it on.
        tilt.SetActive(false);

        Label("score text", hud.transform, "SCORE : 0", 56, Top, new Vector2(0f, -40f), new Vector2(700f, 80f));
        var nosFill = NitroGauge(hud.transform);
        Label("key help", hud.transform, "Up/W gas   Down/S brake   Left/A lean back   Right/D lean forward   Space jump   N nitro   R restart after a crash",
            27, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(1900f, 36f)).color = new Color(1f, 1f, 1f, 0.8f);
        var notice = Label("crash notice", hud.transform, "CRASHED!  Press R to ride again", 64, Middle, new Vector2(0f, 120f), new Vector2(1400f, 100f));
        notice.color = new Color(1f, 0.85f, 0.3f);
        notice.gameObject.AddComponent<CrashNotice>();

        var celebrations = new GameObject("Celebrations");
        // Sorting order 1 draws this canvas above the HUD, which keeps its default order.
        celebrations.AddComponent<Canvas>().sortingOrder = 1;
        manager.backflipParticle = Celebration("backflip", "BACK FLIP!  +100", celebrations.transform);
        manager.frontflipParticle = Celebration("frontflip", "FRONT FLIP!  +150", celebrations.transform);
        var finish = Label("finish banner", celebrations.transform, "FINISH!", 120, Middle, new Vector2(0f, 300f), new Vector2(1200f, 160f));
        finish.color = new Color(0.55f, 1f, 0.55f);
        finish.shadow = true;
        // The banner has to start inactive: FinishBanner returns early when its banner is already
        // showing.
        finish.gameObject.SetActive(false);
        return new RideHud(buttons.transform, nosFill, finish.gameObject);
    }

    /// <summary>Lean back and lean forward, bottom left; their names are the ones the touch path looks for.</summary>
    private static void LeanButtons(Transform layout, GamePlayDesign manager)
    {
        // Hold passes true on press and false on release, so the lean lasts as long as the button
        // is down. Positions 70 and 330 with a diameter of 210 leave a gap of 50.
        Hold(RoundButton("left", layout, BottomLeft, new Vector2(70f, 90f), 210f, Sprites.ArrowLeft, "LEAN BACK", Lean), manager.LeftButton);
        Hold(RoundButton("right", layout, BottomLeft, new Vector2(330f, 90f), 210f, Sprites.ArrowRight, "LEAN FORWARD", Lean), manager.RightButton);
    }

    /// <summary>Brake and gas bottom right, with nitro and jump above them.</summary>
    private static void PedalButtons(Transform layout, GamePlayDesign manager)
    {
        Hold(RoundButton("brake", layout, BottomRight, new Vector2(-330f, 90f), 210f, Sprites.ArrowDown, "BRAKE", Stop), manager.BrakeingButton);
        Hold(RoundButton("throttle", layout, BottomRight, new Vector2(-70f, 90f), 210f, Sprites.ArrowUp, "GAS", Go), manager.AccButton);
        // Nitro and jump act once per press and have no release handler, unlike the held pedals.
        // Their X values sit 20 further in than the pedals', half the 40 difference in diameter.
        RoundButton("nitro", layout, BottomRight, new Vector2(-350f, 370f), 170f, Sprites.Nitro, "NITRO", Boost).onPress.AddListener(manager.NosButton);
        RoundButton("jump", layout, BottomRight, new Vector2(-90f, 370f), 170f, "", "JUMP", Lean).onPress.AddListener(manager.JumpButton);
    }

    /// <summary>The nitro reserve, top left: a bar filled left to right, full at the start.</summary>
    private static GameObject NitroGauge(Transform hud)
    {
        var frame = Element<Image>("nos gauge", hud, TopLeft, new Vector2(50f, -50f), new Vector2(520f, 64f));
        frame.sprite = Sprites.Rounded;
        frame.color = ButtonFace;
        frame.raycastTarget = false;
        var icon = Element<Image>("icon", frame.transform, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(48f, 48f));
        icon.sprite = Sprites.Nitro;
        icon.color = Boost;
        icon.raycastTarget = false;
        // The bar starts at 70, past the icon, and its 430 width ends at 500 inside the 520 frame.
        var fill = Element<Image>("nos fill", frame.transform, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(430f, 32f));
        // Filled mode is what makes fillAmount crop the bar; lowering it from 1 shortens the bar
        // without resizing its box.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 1f;
        fill.color = Boost;
        fill.raycastTarget = false;
        // Returns the fill and not the frame, since the fill is the part whose amount changes.
        return fill.gameObject;
    }

    /// <summary>
    /// Makes a hidden flip label for the manager to hold. Both flips use the same spot, 260 above
    /// the middle, so they would overlap if shown together.
    /// </summary>
    private static GameObject Celebration(string name, string text, Transform canvas)
    {
        var label = Label(name, canvas, text, 88, Middle, new Vector2(0f, 260f), new Vector2(1400f, 120f));
        label.color = new Color(1f, 0.9f, 0.25f);
        label.shadow = true;
        label.gameObject.AddComponent<FlipCelebration>();
        label.gameObject.SetActive(false);
        return label.gameObject;
    }
}
