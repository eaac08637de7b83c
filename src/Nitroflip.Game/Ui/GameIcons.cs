/*
 * Builds the game's icon set when the class is first initialised, each icon by chaining shapes on
 * a fresh IconPen and closing it with Done, which takes the icon's name. Simple icons are drawn in
 * their field initialisers, while those with loops, variants or shared parts go through the
 * private helpers. Static initialisers run from top to bottom, so Lives must stay below Heart, and
 * the list in all must stay below the icons it collects, or they would pick up nulls. In the
 * coordinates used here x grows to the right and y grows downward, with the centre at zero. Shapes
 * in a darker shade come after the light shape they mark.
 */
using System.Numerics;
using Nitroflip.Engine.UI;
using static Nitroflip.Game.Ui.IconPen;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Ui;

/// <summary>
/// The game's icons, drawn as shapes in the icon square (see <see cref="IconPen"/>) so the game
/// ships no image files. Each is made once and shared by every image that shows it.
/// </summary>
public static class GameIcons
{
    /// <summary>
    /// The last argument is the direction in degrees. Because y grows downward, angles run
    /// clockwise: 0 is right, 90 down, 180 left and 270 up.
    /// </summary>
    public static readonly VectorIcon ArrowLeft = new IconPen().Arrow(Vector2.Zero, 0.8f, 180f).Done("arrow-left");
    public static readonly VectorIcon ArrowRight = new IconPen().Arrow(Vector2.Zero, 0.8f, 0f).Done("arrow-right");
    public static readonly VectorIcon ArrowUp = new IconPen().Arrow(Vector2.Zero, 0.8f, 270f).Done("arrow-up");
    public static readonly VectorIcon ArrowDown = new IconPen().Arrow(Vector2.Zero, 0.8f, 90f).Done("arrow-down");

    /// <summary>
    /// The shaft starts at x -0.2, close to the head's centre at -0.35, so the two join into one
    /// arrow.
    /// </summary>
    public static readonly VectorIcon Back = new IconPen().Arrow(P(-0.35f, 0f), 0.55f, 180f).Rect(-0.2f, -0.16f, 0.95f, 0.32f, 0.5f).Done("back");
    /// <summary>
    /// Gas and Brake mirror each other about y 0: this shaft spans -0.1 to 0.8 and the brake's -0.8
    /// to 0.1. Change both together to keep the pair matched.
    /// </summary>
    public static readonly VectorIcon Gas = new IconPen().Arrow(P(0f, -0.3f), 0.62f, 270f).Rect(-0.2f, -0.1f, 0.4f, 0.9f, 0.4f).Done("gas");
    public static readonly VectorIcon Brake = new IconPen().Arrow(P(0f, 0.3f), 0.62f, 90f).Rect(-0.2f, -0.8f, 0.4f, 0.9f, 0.4f).Done("brake");

    /// <summary>Nose up: the bike turns against the clock.</summary>
    public static readonly VectorIcon LeanBack = new IconPen().TurnArrow(0.6f, 30f, -210f).Done("lean-back");

    /// <summary>Nose down: the bike turns with the clock.</summary>
    public static readonly VectorIcon LeanForward = new IconPen().TurnArrow(0.6f, 150f, 390f).Done("lean-forward");

    /// <summary>
    /// The shaft ends at y 0.4 and the ground bar starts at 0.6; that gap makes the arrow read as
    /// leaving the ground.
    /// </summary>
    public static readonly VectorIcon Jump = new IconPen()
        .Arrow(P(0f, -0.4f), 0.55f, 270f).Rect(-0.16f, -0.2f, 0.32f, 0.6f, 0.4f).Rect(-0.8f, 0.6f, 1.6f, 0.22f, 1f).Done("jump");

    /// <summary>
    /// Two slanted pieces make the bolt. The upper one ends at y 0.1 and the lower one begins at
    /// -0.2, so they overlap in the middle.
    /// </summary>
    public static readonly VectorIcon Nitro = new IconPen()
        .Quad(P(0.15f, -0.9f), P(-0.55f, 0.1f), P(0f, 0.1f), P(0.35f, -0.9f))
        .Quad(P(-0.1f, -0.05f), P(-0.25f, 0.95f), P(0.55f, -0.2f), P(0.05f, -0.2f))
        .Done("nitro");

    public static readonly VectorIcon Star = new IconPen().Star(Vector2.Zero, 1f).Done("star");

    public static readonly VectorIcon Coin = new IconPen()
        .Circle(Vector2.Zero, 1f).Ring(Vector2.Zero, 0.62f, 0.78f, 0f, 360f, Dark).Star(Vector2.Zero, 0.45f, Dark).Done("coin");

    /// <summary>
    /// The circles reach 0.04 past the centre line, so no slit shows between them, and the
    /// triangle's top corners at ±0.78 lie close to their outer edges at ±0.8.
    /// </summary>
    public static readonly VectorIcon Heart = new IconPen()
        .Circle(P(-0.38f, -0.25f), 0.42f).Circle(P(0.38f, -0.25f), 0.42f)
        .Triangle(P(-0.78f, -0.1f), P(0.78f, -0.1f), P(0f, 0.8f))
        .Done("heart");

    /// <summary>The lives counter shows a heart.</summary>
    public static readonly VectorIcon Lives = Heart;

    public static readonly VectorIcon Pause = new IconPen()
        .Rect(-0.55f, -0.7f, 0.38f, 1.4f, 0.3f).Rect(0.17f, -0.7f, 0.38f, 1.4f, 0.3f).Done("pause");

    public static readonly VectorIcon Play = new IconPen().Triangle(P(-0.5f, -0.7f), P(-0.5f, 0.7f), P(0.7f, 0f)).Done("play");

    /// <summary>
    /// The ring sweeps 300° from 300 to 600, which is 240 a full turn on, leaving a 60° gap centred
    /// on the top. The arrowhead is placed from the arc's starting end, at radius 0.61, midway
    /// between 0.5 and 0.72.
    /// </summary>
    public static readonly VectorIcon Restart = new IconPen()
        .Ring(Vector2.Zero, 0.5f, 0.72f, 300f, 600f)
        .Arrow(Polar(Vector2.Zero, 0.61f, 300f) + P(0f, 0.18f), 0.38f, 330f)
        .Done("restart");

    /// <summary>
    /// The roof's base at y -0.05 overlaps the wall's top at -0.1, and the dark door shares the
    /// wall's lower edge at 0.75.
    /// </summary>
    public static readonly VectorIcon Home = new IconPen()
        .Triangle(P(0f, -0.85f), P(-0.85f, -0.05f), P(0.85f, -0.05f))
        .Rect(-0.55f, -0.1f, 1.1f, 0.85f)
        .Rect(-0.16f, 0.25f, 0.32f, 0.5f, 0f, Dark)
        .Done("home");

    public static readonly VectorIcon Next = new IconPen()
        .Triangle(P(-0.75f, -0.6f), P(-0.75f, 0.6f), P(0f, 0f))
        .Triangle(P(-0.05f, -0.6f), P(-0.05f, 0.6f), P(0.7f, 0f))
        .Rect(0.62f, -0.6f, 0.18f, 1.2f)
        .Done("next");

    public static readonly VectorIcon Settings = Gear();

    public static readonly VectorIcon SoundOn = Speaker(new IconPen(), waves: true).Done("sound-on");
    /// <summary>
    /// The cross takes the place of the sound waves to the right of the cone.
    /// </summary>
    public static readonly VectorIcon SoundOff = Speaker(new IconPen(), waves: false).Cross(P(0.5f, 0f), 0.3f, Stroke).Done("sound-off");
    public static readonly VectorIcon MusicOn = Note(new IconPen()).Done("music-on");
    public static readonly VectorIcon MusicOff = Note(new IconPen()).Line(P(-0.8f, -0.8f), P(0.8f, 0.8f), Stroke, Dark).Done("music-off");

    public static readonly VectorIcon Close = new IconPen().Cross(Vector2.Zero, 0.6f, Stroke * 1.3f).Done("close");

    public static readonly VectorIcon Check = new IconPen()
        .Line(P(-0.65f, 0f), P(-0.15f, 0.5f), Stroke * 1.3f)
        .Line(P(-0.15f, 0.5f), P(0.7f, -0.55f), Stroke * 1.3f)
        .Done("check");

    public static readonly VectorIcon Lock = Padlock(open: false);
    public static readonly VectorIcon Unlock = Padlock(open: true);

    public static readonly VectorIcon Video = new IconPen()
        .Rect(-0.85f, -0.6f, 1.7f, 1.2f, 0.25f)
        .Triangle(P(-0.25f, -0.35f), P(-0.25f, 0.35f), P(0.4f, 0f), Dark)
        .Done("video");

    public static readonly VectorIcon Bike = Motorbike();

    /// <summary>
    /// The dark doorway goes over the wall and the two light slats go over the doorway, so this
    /// order has to hold.
    /// </summary>
    public static readonly VectorIcon Garage = new IconPen()
        .Triangle(P(0f, -0.92f), P(-0.95f, -0.2f), P(0.95f, -0.2f))
        .Rect(-0.75f, -0.22f, 1.5f, 1.02f)
        .Rect(-0.5f, 0.05f, 1f, 0.75f, 0f, Dark)
        .Rect(-0.5f, 0.28f, 1f, 0.07f).Rect(-0.5f, 0.52f, 1f, 0.07f)
        .Done("garage");

    /// <summary>
    /// The handles are half rings: 90 to 270 bulges left and -90 to 90 bulges right.
    /// </summary>
    public static readonly VectorIcon Trophy = new IconPen()
        .Quad(P(-0.6f, -0.85f), P(0.6f, -0.85f), P(0.32f, 0.1f), P(-0.32f, 0.1f))
        .Ring(P(-0.58f, -0.45f), 0.2f, 0.34f, 90f, 270f)
        .Ring(P(0.58f, -0.45f), 0.2f, 0.34f, -90f, 90f)
        .Rect(-0.11f, 0.05f, 0.22f, 0.45f)
        .Rect(-0.48f, 0.48f, 0.96f, 0.32f, 0.3f)
        .Star(P(0f, -0.45f), 0.26f, Dark)
        .Done("trophy");

    public static readonly VectorIcon Flag = ChequeredFlag();

    /// <summary>
    /// The phone's corners lie about 0.86 from the centre, inside the arcs' inner radius of 0.9, so
    /// the arcs clear it. The arcs are 180° apart.
    /// </summary>
    public static readonly VectorIcon Tilt = new IconPen()
        .Quad(Turned(-0.75f, -0.425f), Turned(0.75f, -0.425f), Turned(0.75f, 0.425f), Turned(-0.75f, 0.425f))
        .Ring(Vector2.Zero, 0.9f, 1.03f, 200f, 250f)
        .Ring(Vector2.Zero, 0.9f, 1.03f, 20f, 70f)
        .Done("tilt");

    /// <summary>Every icon, for screens that show the set.</summary>
    [NotReset("the fixed list of the icons above")]
    public static IReadOnlyList<VectorIcon> all { get; } =
    [
        ArrowLeft, ArrowRight, ArrowUp, ArrowDown, Back, Gas, Brake, LeanBack, LeanForward, Jump, Nitro, Star, Coin, Heart,
        Pause, Play, Restart, Home, Next, Settings, SoundOn, SoundOff, MusicOn, MusicOff, Close, Check, Lock, Unlock, Video,
        Bike, Garage, Trophy, Flag, Tilt,
    ];

    /// <summary>
    /// Each tooth is a quad 0.32 wide running from radius 0.5 to 0.9. For i = 0 its corners are
    /// (0.5, -0.16), (0.9, -0.16), (0.9, 0.16) and (0.5, 0.16).
    /// </summary>
    private static VectorIcon Gear()
    {
        var pen = new IconPen();
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45f;
            var across = Polar(Vector2.Zero, 0.16f, a + 90f);
            var inner = Polar(Vector2.Zero, 0.5f, a);
            var outer = Polar(Vector2.Zero, 0.9f, a);
            // The returned pen is dropped here, so this relies on the call adding the shape to pen
            // itself.
            pen.Quad(inner - across, outer - across, outer + across, inner + across);
        }
        // The ring reaches out to 0.68, past the teeth's roots at 0.5, which joins them; its inner
        // radius of 0.28 leaves the hub open.
        return pen.Ring(Vector2.Zero, 0.28f, 0.68f, 0f, 360f).Done("settings");
    }

    /// <summary>
    /// Returns the pen before Done, so the caller can add more shapes, as the muted icon does. The
    /// wave arcs share a centre at the cone's mouth and open 50° either side of right.
    /// </summary>
    private static IconPen Speaker(IconPen pen, bool waves)
    {
        pen.Rect(-0.8f, -0.25f, 0.35f, 0.5f).Quad(P(-0.5f, -0.25f), P(-0.05f, -0.7f), P(-0.05f, 0.7f), P(-0.5f, 0.25f));
        if (!waves) return pen;
        return pen.Ring(P(-0.05f, 0f), 0.3f, 0.48f, -50f, 50f).Ring(P(-0.05f, 0f), 0.6f, 0.78f, -50f, 50f);
    }

    /// <summary>
    /// The stem is centred on the head's right edge at x 0 and ends at the height of the head's
    /// centre.
    /// </summary>
    private static IconPen Note(IconPen pen) =>
        pen.Circle(P(-0.3f, 0.5f), 0.3f)
            .Rect(-0.11f, -0.8f, 0.22f, 1.3f)
            .Quad(P(0f, -0.8f), P(0.6f, -0.45f), P(0.6f, -0.2f), P(0f, -0.5f));

    /// <summary>
    /// Opening moves the shackle 0.45 to the right. Its left leg then still stands on the body,
    /// with its right side at x 0.07, while the right leg starts at 0.83, beyond the body's edge at
    /// 0.7, and is cut to 0.05 so it hangs free.
    /// </summary>
    private static VectorIcon Padlock(bool open)
    {
        var shackle = P(open ? 0.45f : 0f, -0.2f);
        return new IconPen()
            .Ring(shackle, 0.38f, 0.38f + Stroke, 180f, 360f)
            .Rect(shackle.X - 0.38f - Stroke, shackle.Y, Stroke, 0.2f)
            .Rect(shackle.X + 0.38f, shackle.Y, Stroke, open ? 0.05f : 0.2f)
            .Rect(-0.7f, 0f, 1.4f, 0.9f, 0.25f)
            .Circle(P(0f, 0.4f), 0.14f, Dark)
            .Done(open ? "unlock" : "lock");
    }

    private static VectorIcon Motorbike()
    {
        var back = P(-0.55f, 0.3f);
        var front = P(0.55f, 0.3f);
        var seat = P(-0.2f, -0.2f);
        // The frame lines start at the wheel centres, so moving back or front carries the wheel
        // and its lines along together.
        return new IconPen()
            .Ring(back, 0.28f, 0.28f + Stroke, 0f, 360f)
            .Ring(front, 0.28f, 0.28f + Stroke, 0f, 360f)
            .Line(back, seat)
            .Line(seat, P(0.25f, -0.15f), Stroke * 1.4f)
            .Line(front, P(0.35f, -0.45f))
            .Line(back, P(0.1f, 0.25f))
            .Done("bike");
    }

    private static VectorIcon ChequeredFlag()
    {
        // The pole is 0.16 wide around x -0.72, so its right side meets the cloth at -0.64. The
        // cloth is 4 cells by 2 rows, 1.44 by 0.96; resize it together with cell and row below.
        var pen = new IconPen().Line(P(-0.72f, -0.9f), P(-0.72f, 0.95f), 0.16f).Rect(-0.64f, -0.85f, 1.44f, 0.96f);
        const float cell = 0.36f, row = 0.48f;
        // Shades the cells where x + y is even: columns 0 and 2 in the upper row, 1 and 3 in the
        // lower. The others keep the cloth's own shade.
        for (var y = 0; y < 2; y++)
            for (var x = 0; x < 4; x++)
                if ((x + y) % 2 == 0) pen.Rect(-0.64f + x * cell, -0.85f + y * row, cell, row, 0f, 0.35f);
        return pen.Done("flag");
    }

    /// <summary>A corner of the tilted phone, turned 20° against the clock.</summary>
    private static Vector2 Turned(float x, float y) => Vector2.Transform(P(x, y), Matrix3x2.CreateRotation(-20f * MathF.PI / 180f));
}
