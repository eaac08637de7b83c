using System.Numerics;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Engine.Physics;

/// <summary>
/// A line of ground through points in the object's XY plane, open at both ends: strips, ramps and
/// hills of any length. It is solid from either side; shapes glide over its joints without snagging.
/// </summary>
public sealed class TerrainCollider() : PointsCollider([new(-0.5f, 0f), new(0.5f, 0f)])
{
    internal override void BuildShapes(in ShapeFrame frame)
    {
        if (points.Length < 2)
        {
            Log.Error($"TerrainCollider on \"{gameObject.name}\" needs at least 2 points; it has no shape until it does");
            return;
        }
        frame.AddChain(points);
    }
}
