using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Rendering;

/// <summary>
/// A scene's light and air: one sun, ambient light, distance fog and the sky gradient. Put one in
/// a scene to change them; a scene without one gets these defaults, a clear afternoon.
/// </summary>
public sealed class RenderSettings : Behaviour
{
    private static readonly RenderSettings defaults = new();

    /// <summary>Where the sunlight travels (from the sun toward the ground).</summary>
    public Vector3 sunDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f));
    public Color sunColor = new(1f, 0.96f, 0.88f);
    public Color ambientColor = new(0.42f, 0.46f, 0.55f);
    public bool fog = true;
    public Color fogColor = new(0.72f, 0.80f, 0.88f);
    public float fogStartDistance = 40f;
    public float fogEndDistance = 220f;
    public Color skyTopColor = new(0.22f, 0.45f, 0.78f);
    public Color skyHorizonColor = new(0.72f, 0.82f, 0.92f);

    /// <summary>The settings of the scene being drawn: the newest enabled one, else the defaults.</summary>
    public static RenderSettings current
    {
        get
        {
            var world = RenderWorld.existing;
            if (world is null) return defaults;
            for (var i = world.settings.Count - 1; i >= 0; i--)
                if (world.settings[i].isActiveAndEnabled) return world.settings[i];
            return defaults;
        }
    }

    internal override void EngineAwake() => RenderWorld.current.settings.Add(this);

    internal override void EngineDestroy()
    {
        var world = RenderWorld.existing;
        world?.settings.RemoveSame(this);
    }
}
