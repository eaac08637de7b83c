using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Game.Bike.Cameras;

/// <summary>
/// The garage camera: glides so that its viewport point (<see cref="x"/>, <see cref="y"/>, <see cref="z"/>)
/// lands on the target, with a critically damped approach of <see cref="dampTime"/> seconds.
/// </summary>
public class SmoothCamera2D : Behaviour
{
    /// <summary>The garage camera that started last; it outlives its scene until the next one starts.</summary>
    public static SmoothCamera2D? instance;

    public float dampTime = 0.15f;
    public Vector3 velocity;
    public Transform? target;
    public float x;
    public float y;
    public float z = 0.5f;

    [NotCopied] private Camera? view;

    internal static void ResetShared() => instance = null;

    protected override void Start()
    {
        instance = this;
        view = GetComponent<Camera>();
        transform.SetParent(null, true);
    }

    protected override void Update()
    {
        if (!target.IsAlive() || view is null) return;
        var p = target!.position;
        var v = view.ViewportToWorldPoint(new Vector3(x, y, z));
        var destination = transform.position + (p - v);
        transform.position = SmoothDamp(transform.position, destination, ref velocity, dampTime, Time.deltaTime);
    }

    /// <summary>A spring-damper approach without a speed limit that never overshoots its destination.</summary>
    internal static Vector3 SmoothDamp(Vector3 current, Vector3 destination, ref Vector3 velocity, float smoothTime, float dt)
    {
        var t = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / t;
        var k = omega * dt;
        var e = 1f / (1f + k + 0.48f * k * k + 0.235f * k * k * k);
        var change = current - destination;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * e;
        var result = destination + (change + temp) * e;
        if (Vector3.Dot(destination - current, result - destination) > 0f)
        {
            result = destination;
            velocity = Vector3.Zero;
        }
        return result;
    }
}
