using System.Numerics;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Ui;

/// <summary>
/// Draws an icon shape by shape in the icon square (centre 0, edges ±1, Y down, degrees
/// clockwise from the right), with the few compound strokes several icons share.
/// </summary>
internal sealed class IconPen
{
    /// <summary>The usual stroke width: a ninth of the icon's size.</summary>
    public const float Stroke = 0.22f;

    /// <summary>The tone of an icon's details: the element's colour a shade darker.</summary>
    public const float Dark = 0.7f;

    private readonly List<IconShape> shapes = [];

    public static Vector2 P(float x, float y) => new(x, y);

    public static Vector2 Polar(Vector2 centre, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return centre + new Vector2(cos, sin) * radius;
    }

    public IconPen Triangle(Vector2 a, Vector2 b, Vector2 c, float tone = 1f) => Add(IconShape.Triangle(a, b, c, tone));
    public IconPen Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float tone = 1f) => Add(IconShape.Quad(a, b, c, d, tone));
    public IconPen Circle(Vector2 centre, float radius, float tone = 1f) => Add(IconShape.Circle(centre, radius, tone));
    public IconPen Ring(Vector2 centre, float inner, float outer, float from, float to, float tone = 1f) => Add(IconShape.Ring(centre, inner, outer, from, to, tone));
    public IconPen Line(Vector2 from, Vector2 to, float width = Stroke, float tone = 1f) => Add(IconShape.Line(from, to, width, tone));
    public IconPen Rect(float x, float y, float width, float height, float roundness = 0f, float tone = 1f) =>
        Add(IconShape.Rect(P(x, y), P(width, height), roundness, tone));

    /// <summary>A solid arrowhead pointing at <paramref name="degrees"/>.</summary>
    public IconPen Arrow(Vector2 centre, float radius, float degrees, float tone = 1f) =>
        Triangle(Polar(centre, radius, degrees), Polar(centre, radius, degrees + 140f), Polar(centre, radius, degrees - 140f), tone);

    /// <summary>A five-pointed star, point up.</summary>
    public IconPen Star(Vector2 centre, float outer, float tone = 1f)
    {
        var inner = outer * 0.45f;
        for (var k = 0; k < 5; k++)
        {
            var tip = Polar(centre, outer, -90f + k * 72f);
            var before = Polar(centre, inner, -90f + k * 72f - 36f);
            var after = Polar(centre, inner, -90f + k * 72f + 36f);
            Triangle(tip, before, after, tone);
            Triangle(centre, before, after, tone);
        }
        return this;
    }

    public IconPen Cross(Vector2 centre, float half, float width, float tone = 1f) =>
        Line(centre + P(-half, -half), centre + P(half, half), width, tone)
            .Line(centre + P(-half, half), centre + P(half, -half), width, tone);

    /// <summary>A curved arrow round the centre from <paramref name="from"/> to <paramref name="to"/> degrees, the head at the end.</summary>
    public IconPen TurnArrow(float radius, float from, float to)
    {
        Ring(Vector2.Zero, radius - Stroke * 0.5f, radius + Stroke * 0.5f, MathF.Min(from, to), MathF.Max(from, to));
        var end = Polar(Vector2.Zero, radius, to);
        var heading = to + (to > from ? 90f : -90f);
        return Arrow(end, 0.36f, heading);
    }

    public VectorIcon Done(string name) => new(name, shapes);

    private IconPen Add(IconShape shape)
    {
        shapes.Add(shape);
        return this;
    }
}
