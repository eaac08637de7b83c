using System.Numerics;

namespace Nitroflip.Engine.UI;

/// <summary>
/// One filled shape of a <see cref="VectorIcon"/>, in the icon's own square: the centre is (0, 0),
/// the edges are at ±1 and Y grows downward, as a picture is drawn. Angles are degrees clockwise
/// from the right. <see cref="tone"/> scales the element's colour (1 as it is, below 1 darker),
/// so one tint paints an icon with its details.
/// </summary>
public readonly record struct IconShape(IconShapeKind kind, Vector2 a, Vector2 b, Vector2 c, Vector2 d, float size, float extra, float tone)
{
    public static IconShape Triangle(Vector2 a, Vector2 b, Vector2 c, float tone = 1f) => new(IconShapeKind.Triangle, a, b, c, default, 0f, 0f, tone);

    /// <summary>A convex four-cornered shape, corners in order round its edge.</summary>
    public static IconShape Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float tone = 1f) => new(IconShapeKind.Quad, a, b, c, d, 0f, 0f, tone);

    public static IconShape Circle(Vector2 centre, float radius, float tone = 1f) => new(IconShapeKind.Circle, centre, default, default, default, radius, 0f, tone);

    /// <summary>A band between two radii from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>.</summary>
    public static IconShape Ring(Vector2 centre, float inner, float outer, float startDegrees, float endDegrees, float tone = 1f) =>
        new(IconShapeKind.Ring, centre, new Vector2(startDegrees, endDegrees), default, default, inner, outer, tone);

    public static IconShape Line(Vector2 from, Vector2 to, float width, float tone = 1f) => new(IconShapeKind.Line, from, to, default, default, width, 0f, tone);

    /// <summary>A rectangle from its top-left corner and size; <paramref name="roundness"/> 0 is square, 1 fully rounded.</summary>
    public static IconShape Rect(Vector2 topLeft, Vector2 size, float roundness = 0f, float tone = 1f) =>
        new(IconShapeKind.RoundedRect, topLeft, size, default, default, roundness, 0f, tone);
}
