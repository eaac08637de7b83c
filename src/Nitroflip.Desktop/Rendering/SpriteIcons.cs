/*
 * Turns a sprite name into raylib draw calls in window pixels, with no image and no state kept
 * between calls. Draw reduces the element's box to a centre, a half-side r, a stroke width and a
 * darker tint, then a switch either paints the picture directly or passes those values to a
 * private helper. Offsets are fractions of r with y pointing down, so a picture scales with its
 * box. Later shapes cover earlier ones, so details in the darker tint have to come after the body
 * they sit on.
 */
using System.Numerics;
using Nitroflip.Engine.UI;
using Raylib_cs;
using static Nitroflip.Desktop.Rendering.Shapes2D;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// The UI's named pictures, painted from simple shapes inside a square that fits the element,
/// in the element's colour (details a shade darker), so the game ships no image files.
/// </summary>
internal static class SpriteIcons
{
    public static void Draw(string sprite, Rectangle box, Color color)
    {
        // The shorter side sets the scale, so a picture in a 200 by 100 box gets r = 50 and is
        // centred instead of stretched. Only Rounded and the default case fill the box itself.
        var size = MathF.Min(box.Width, box.Height);
        var c = new Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f);
        var r = size * 0.5f;
        // Strokes are 0.11 of the side (11 pixels at 100); the floor of one pixel takes over below
        // about 9 pixels, where they would otherwise thin away.
        var line = MathF.Max(1f, size * 0.11f);
        var dark = Shade(color, 0.7f);
        switch (sprite)
        {
            case Sprites.Rounded: Raylib.DrawRectangleRounded(box, 0.35f, 8, color); break;
            case Sprites.Circle: Raylib.DrawCircleV(c, r, color); break;
            case Sprites.ArrowLeft: Arrow(c, r, 180f, color); break;
            case Sprites.ArrowRight: Arrow(c, r, 0f, color); break;
            case Sprites.ArrowUp: Arrow(c, r, 270f, color); break;
            case Sprites.ArrowDown: Arrow(c, r, 90f, color); break;
            case Sprites.Star: Star(c, r, color); break;
            case Sprites.Lock: Lock(c, r, line, color, dark, open: false); break;
            case Sprites.Unlock: Lock(c, r, line, color, dark, open: true); break;
            case Sprites.Coin:
                Raylib.DrawCircleV(c, r, color);
                // Rim and star go over the disc in the darker tint; drawn before it they would be
                // hidden.
                Raylib.DrawRing(c, r * 0.62f, r * 0.78f, 0f, 360f, 32, dark);
                Star(c, r * 0.45f, dark);
                break;
            case Sprites.Nitro: Bolt(c, r, color); break;
            case Sprites.Pause:
                Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.55f, c.Y - r * 0.7f, r * 0.38f, r * 1.4f), 0.3f, 4, color);
                Raylib.DrawRectangleRounded(new Rectangle(c.X + r * 0.17f, c.Y - r * 0.7f, r * 0.38f, r * 1.4f), 0.3f, 4, color);
                break;
            case Sprites.Play: Triangle(c + new Vector2(-r * 0.5f, -r * 0.7f), c + new Vector2(-r * 0.5f, r * 0.7f), c + new Vector2(r * 0.7f, 0f), color); break;
            case Sprites.Restart:
                // Sweeping from 300 to 600 degrees paints 300 degrees of ring and leaves a 60
                // degree gap centred on the top (240 to 300), where the arrow head goes.
                Raylib.DrawRing(c, r * 0.5f, r * 0.5f + line, 300f, 600f, 24, color);
                Arrow(Polar(c, r * 0.5f + line * 0.5f, 300f) + new Vector2(0f, line * 0.8f), r * 0.38f, 270f + 30f, color);
                break;
            case Sprites.Home:
                Triangle(c + new Vector2(0f, -r * 0.85f), c + new Vector2(-r * 0.85f, -r * 0.05f), c + new Vector2(r * 0.85f, -r * 0.05f), color);
                // The wall starts at -0.1r, just above the roof's lower edge at -0.05r, so no seam
                // shows between them.
                Raylib.DrawRectangleRec(new Rectangle(c.X - r * 0.55f, c.Y - r * 0.1f, r * 1.1f, r * 0.85f), color);
                Raylib.DrawRectangleRec(new Rectangle(c.X - r * 0.16f, c.Y + r * 0.25f, r * 0.32f, r * 0.5f), dark);
                break;
            case Sprites.Next:
                Triangle(c + new Vector2(-r * 0.75f, -r * 0.6f), c + new Vector2(-r * 0.75f, r * 0.6f), c + new Vector2(0f, 0f), color);
                Triangle(c + new Vector2(-r * 0.05f, -r * 0.6f), c + new Vector2(-r * 0.05f, r * 0.6f), c + new Vector2(r * 0.7f, 0f), color);
                Raylib.DrawRectangleRec(new Rectangle(c.X + r * 0.62f, c.Y - r * 0.6f, r * 0.18f, r * 1.2f), color);
                break;
            case Sprites.Settings: Gear(c, r, color); break;
            case Sprites.Sound: Speaker(c, r, line, color, waves: true); break;
            case Sprites.SoundOff:
                Speaker(c, r, line, color, waves: false);
                // The cross spans 0.2r to 0.8r right of the centre, the space the waves would have
                // taken.
                Cross(c + new Vector2(r * 0.5f, 0f), r * 0.3f, line, color);
                break;
            case Sprites.Music: Note(c, r, line, color); break;
            case Sprites.MusicOff:
                Note(c, r, line, color);
                // The strike uses the darker tint so that it stands out where it crosses the note.
                Raylib.DrawLineEx(c + new Vector2(-r * 0.8f, -r * 0.8f), c + new Vector2(r * 0.8f, r * 0.8f), line, dark);
                break;
            case Sprites.Close: Cross(c, r * 0.6f, line * 1.3f, color); break;
            case Sprites.Check:
                Raylib.DrawLineEx(c + new Vector2(-r * 0.65f, 0f), c + new Vector2(-r * 0.15f, r * 0.5f), line * 1.3f, color);
                Raylib.DrawLineEx(c + new Vector2(-r * 0.15f, r * 0.5f), c + new Vector2(r * 0.7f, -r * 0.55f), line * 1.3f, color);
                break;
            case Sprites.Heart:
                // Each lobe reaches 0.04r past the middle (0.42 - 0.38), so the two join, and the
                // triangle's upper corners at 0.78r meet their outer edges.
                Raylib.DrawCircleV(c + new Vector2(-r * 0.38f, -r * 0.25f), r * 0.42f, color);
                Raylib.DrawCircleV(c + new Vector2(r * 0.38f, -r * 0.25f), r * 0.42f, color);
                Triangle(c + new Vector2(-r * 0.78f, -r * 0.1f), c + new Vector2(r * 0.78f, -r * 0.1f), c + new Vector2(0f, r * 0.8f), color);
                break;
            case Sprites.Bike: Bike(c, r, line, color); break;
            case Sprites.Video:
                Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.85f, c.Y - r * 0.6f, r * 1.7f, r * 1.2f), 0.25f, 6, color);
                Triangle(c + new Vector2(-r * 0.25f, -r * 0.35f), c + new Vector2(-r * 0.25f, r * 0.35f), c + new Vector2(r * 0.4f, 0f), dark);
                break;
            case Sprites.Tilt:
                // The origin is half the rectangle's size, which puts its middle on c and makes it
                // turn about that point; the arcs below lie 180 degrees apart.
                Raylib.DrawRectanglePro(new Rectangle(c.X, c.Y, r * 1.5f, r * 0.85f), new Vector2(r * 0.75f, r * 0.425f), -20f, color);
                Raylib.DrawRing(c, r * 0.9f, r * 0.9f + line * 0.6f, 200f, 250f, 8, color);
                Raylib.DrawRing(c, r * 0.9f, r * 0.9f + line * 0.6f, 20f, 70f, 8, color);
                break;
            // A name with no case, null included, becomes a plain filled box.
            default: Raylib.DrawRectangleRec(box, color); break;
        }
    }

    /// <summary>
    /// Degrees run clockwise on screen from the right, as y points down. At 0 the tip is 0.8r to
    /// the right and the back corners are about 0.61r to the left, 0.51r above and below. Triangle
    /// accepts either winding, so any heading works.
    /// </summary>
    private static void Arrow(Vector2 c, float r, float degrees, Color color)
    {
        var tip = Polar(c, r * 0.8f, degrees);
        var backLeft = Polar(c, r * 0.8f, degrees + 140f);
        var backRight = Polar(c, r * 0.8f, degrees - 140f);
        Triangle(tip, backLeft, backRight, color);
    }

    private static void Lock(Vector2 c, float r, float line, Color color, Color dark, bool open)
    {
        // The legs hang 0.2r from here and so end at the body's top edge, c.Y. Open shifts the
        // shackle 0.45r right and cuts the right leg to 0.05r, leaving it 0.15r above the body
        // while the left leg still stands on it.
        var shackle = c + new Vector2(open ? r * 0.45f : 0f, -r * 0.2f);
        Raylib.DrawRing(shackle, r * 0.38f, r * 0.38f + line, 180f, 360f, 16, color);
        Raylib.DrawRectangleRec(new Rectangle(shackle.X - r * 0.38f - line, shackle.Y, line, r * 0.2f), color);
        Raylib.DrawRectangleRec(new Rectangle(shackle.X + r * 0.38f, shackle.Y, line, open ? r * 0.05f : r * 0.2f), color);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.7f, c.Y, r * 1.4f, r * 0.9f), 0.25f, 6, color);
        Raylib.DrawCircleV(c + new Vector2(0f, r * 0.4f), r * 0.14f, dark);
    }

    private static void Bolt(Vector2 c, float r, Color color)
    {
        // Two slanted quads overlap between -0.05r and 0.1r to form the zigzag. Quad splits along
        // its first and third corners, so corners must be listed in order around the outline.
        Quad(c + new Vector2(r * 0.15f, -r * 0.9f), c + new Vector2(-r * 0.55f, r * 0.1f), c + new Vector2(0f, r * 0.1f), c + new Vector2(r * 0.35f, -r * 0.9f), color);
        Quad(c + new Vector2(-r * 0.1f, -r * 0.05f), c + new Vector2(-r * 0.25f, r * 0.95f), c + new Vector2(r * 0.55f, -r * 0.2f), c + new Vector2(r * 0.05f, -r * 0.2f), color);
    }

    private static void Gear(Vector2 c, float r, Color color)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45f;
            // Taken from the origin, this is an offset and not a point: half a tooth's width, at
            // right angles to the tooth.
            var across = Polar(Vector2.Zero, r * 0.16f, a + 90f);
            var inner = Polar(c, r * 0.5f, a);
            var outer = Polar(c, r * 0.9f, a);
            Quad(inner - across, outer - across, outer + across, inner + across, color);
        }
        // The ring covers the teeth's inner ends, which start at 0.5r, and leaves the hub open up
        // to 0.28r so the background shows through.
        Raylib.DrawRing(c, r * 0.28f, r * 0.68f, 0f, 360f, 24, color);
    }

    private static void Speaker(Vector2 c, float r, float line, Color color, bool waves)
    {
        Raylib.DrawRectangleRec(new Rectangle(c.X - r * 0.8f, c.Y - r * 0.25f, r * 0.35f, r * 0.5f), color);
        Quad(c + new Vector2(-r * 0.5f, -r * 0.25f), c + new Vector2(-r * 0.05f, -r * 0.7f), c + new Vector2(-r * 0.05f, r * 0.7f), c + new Vector2(-r * 0.5f, r * 0.25f), color);
        if (!waves) return;
        // Angles from -50 to 50 face right, and both waves are centred on the cone's wide edge at
        // -0.05r.
        Raylib.DrawRing(c + new Vector2(-r * 0.05f, 0f), r * 0.3f, r * 0.3f + line * 0.8f, -50f, 50f, 10, color);
        Raylib.DrawRing(c + new Vector2(-r * 0.05f, 0f), r * 0.6f, r * 0.6f + line * 0.8f, -50f, 50f, 12, color);
    }

    private static void Note(Vector2 c, float r, float line, Color color)
    {
        Raylib.DrawCircleV(c + new Vector2(-r * 0.3f, r * 0.5f), r * 0.3f, color);
        // The head's right edge touches the stem's centre line, and the stem ends level with the
        // head's centre.
        Raylib.DrawRectangleRec(new Rectangle(c.X - line * 0.5f, c.Y - r * 0.8f, line, r * 1.3f), color);
        Quad(c + new Vector2(0f, -r * 0.8f), c + new Vector2(r * 0.6f, -r * 0.45f), c + new Vector2(r * 0.6f, -r * 0.2f), c + new Vector2(0f, -r * 0.5f), color);
    }

    /// <summary>
    /// Here r is the reach along each axis, so the cross fills a square of side 2r.
    /// </summary>
    private static void Cross(Vector2 c, float r, float line, Color color)
    {
        Raylib.DrawLineEx(c + new Vector2(-r, -r), c + new Vector2(r, r), line, color);
        Raylib.DrawLineEx(c + new Vector2(-r, r), c + new Vector2(r, -r), line, color);
    }

    private static void Bike(Vector2 c, float r, float line, Color color)
    {
        // With line at 0.22r a wheel's outer radius is 0.5r, which leaves 0.1r between the two; a
        // thicker line closes that gap.
        var back = c + new Vector2(-r * 0.55f, r * 0.3f);
        var front = c + new Vector2(r * 0.55f, r * 0.3f);
        Raylib.DrawRing(back, r * 0.28f, r * 0.28f + line, 0f, 360f, 20, color);
        Raylib.DrawRing(front, r * 0.28f, r * 0.28f + line, 0f, 360f, 20, color);
        var seat = c + new Vector2(-r * 0.2f, -r * 0.2f);
        var bars = c + new Vector2(r * 0.35f, -r * 0.45f);
        Raylib.DrawLineEx(back, seat, line, color);
        Raylib.DrawLineEx(seat, c + new Vector2(r * 0.25f, -r * 0.15f), line * 1.4f, color);
        Raylib.DrawLineEx(front, bars, line, color);
        Raylib.DrawLineEx(back, c + new Vector2(r * 0.1f, r * 0.25f), line, color);
    }
}
