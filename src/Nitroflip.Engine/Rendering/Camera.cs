using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Rendering;

/// <summary>
/// A perspective view from its object, looking along the object's +Z with +Y up. Screen points
/// are in window pixels from the bottom-left corner; their Z is the distance in front of the lens.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view, degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.19f, 0.30f, 0.47f);

    /// <summary>Among several cameras, the one with the highest depth is drawn last (on top) and is the main one.</summary>
    public float depth;

    /// <summary>The enabled camera tagged "MainCamera" with the highest depth, else the first enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            var world = RenderWorld.existing;
            if (world is null) return null;
            Camera? tagged = null;
            Camera? any = null;
            foreach (var c in world.cameras)
            {
                if (!c.isActiveAndEnabled) continue;
                any ??= c;
                if (c.CompareTag(MainCameraTag) && (tagged is null || c.depth > tagged.depth)) tagged = c;
            }
            return tagged ?? any;
        }
    }

    /// <summary>Width over height of the screen.</summary>
    public float aspect => (float)Screen.width / Screen.height;

    private float tanHalfFov => MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);

    /// <summary>From world space into the camera's own axes (X right, Y up, Z ahead).</summary>
    public Vector3 WorldToCameraPoint(Vector3 world) =>
        Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));

    public Vector3 CameraToWorldPoint(Vector3 view) => transform.position + Vector3.Transform(view, transform.rotation);

    /// <summary>Viewport coordinates: 0..1 across the view from the bottom-left, Z the distance ahead.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = WorldToCameraPoint(world);
        // A point level with the lens has no place on screen; keep the division finite.
        var z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        var t = tanHalfFov;
        return new Vector3(0.5f + 0.5f * v.X / (z * t * aspect), 0.5f + 0.5f * v.Y / (z * t), v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var t = tanHalfFov;
        var view = new Vector3((viewport.X * 2f - 1f) * t * aspect * viewport.Z, (viewport.Y * 2f - 1f) * t * viewport.Z, viewport.Z);
        return CameraToWorldPoint(view);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.width, v.Y * Screen.height, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Screen.width, screen.Y / Screen.height, screen.Z));

    /// <summary>The ray from the lens through a screen point.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var through = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 1f));
        var origin = transform.position;
        return new Ray(origin, Vector3.Normalize(through - origin));
    }

    /// <summary>
    /// False when the box is surely out of view (outside the view cone or the clip distances), so a
    /// drawer can skip it; a sphere around the box is tested, which errs on the side of drawing.
    /// </summary>
    public bool CanSee(Bounds bounds)
    {
        var view = CurrentView();
        var v = Vector3.Transform(bounds.center - view.position, view.inverseRotation);
        var r = bounds.extents.Length();
        if (v.Z + r < nearClipPlane || v.Z - r > farClipPlane) return false;
        return view.up.Outside(MathF.Abs(v.Y), v.Z) <= r && view.across.Outside(MathF.Abs(v.X), v.Z) <= r;
    }

    /// <summary>A side plane of the view cone, of slope <see cref="tan"/>.</summary>
    private readonly record struct SidePlane(float tan)
    {
        private readonly float length = MathF.Sqrt(1f + tan * tan);

        /// <summary>How far a view-space point lies beyond the plane.</summary>
        public float Outside(float across, float ahead) => (across - ahead * tan) / length;
    }

    private readonly record struct View(int version, float fieldOfView, float aspect, Vector3 position, Quaternion inverseRotation, SidePlane up, SidePlane across);

    // The drawer tests every shown surface, and each section of a long one, against the view each
    // frame, while the camera's pose, its lens and the screen change at most once a frame.
    private View view = new(-1, float.NaN, float.NaN, default, default, default, default);

    private View CurrentView()
    {
        var shape = aspect;
        var version = transform.version;
        if (version == view.version && fieldOfView == view.fieldOfView && shape == view.aspect) return view;
        var tan = tanHalfFov;
        view = new View(version, fieldOfView, shape, transform.position, Quaternion.Inverse(transform.rotation), new SidePlane(tan), new SidePlane(tan * shape));
        return view;
    }

    internal override void EngineAwake() => RenderWorld.current.cameras.Add(this);

    internal override void EngineDestroy()
    {
        var world = RenderWorld.existing;
        world?.Remove(world.cameras, this);
    }
}
