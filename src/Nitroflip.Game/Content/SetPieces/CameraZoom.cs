// A line past the finish where the camera lets the bike go and moves in on the finish for the
// picture behind the completion panel. The clip is fitted to the level's own camera once the level
// is shown (that camera is switched on after the level), from where the camera stands as the
// rider reaches the line.
//
// "Camera zoom"        root; tag "probTriggers"; trigger box 1 × 8 m over the track; ShowCameraZoom
//                      (`mainCamera` = the active main camera); CameraZoomFitting
//   on the camera:     Animator (disabled until the rider passes) with the clip "zoom"
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.Bike.Prefab;
using Nitroflip.Game.Levels;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class CameraZoom
{
    public const string RootName = "Camera zoom";
    public const string ClipName = "zoom";
    public const float Seconds = 3f;
    /// <summary>How far the camera moves in along its view, and how much it rises meanwhile.</summary>
    private const float MoveIn = 4f, Rise = 1.2f;

    public static GameObject Build(Transform? parent, Vector3 position) => Assemble(parent, position, RootName, root =>
    {
        PassLine(root);
        root.AddComponent<ShowCameraZoom>();
        root.AddComponent<CameraZoomFitting>();
    });

    /// <summary>Gives <paramref name="camera"/> the zoom for a line at <paramref name="line"/> and hands it to <paramref name="zoom"/>.</summary>
    public static void Fit(ShowCameraZoom zoom, GameObject camera, Vector3 line)
    {
        var follow = camera.GetComponent<SmoothFollow>();
        // The front wheel reaches the line first; the camera follows the frame, a metre behind.
        var target = line + new Vector3(-1f, BikeGeometry.FrameCentre.Y, 0f);
        var from = LevelBuilder.CameraPosition(target, follow?.distance ?? FollowCamera.Distance, follow?.height ?? FollowCamera.Height);
        var to = from + Vector3.Normalize(target - from) * MoveIn + new Vector3(0f, Rise, 0f);
        var parent = camera.transform.parent;
        var clip = new AnimationClip(ClipName, Seconds).Position("", KeyInterpolation.Smooth,
            new Vector3Key(0f, parent?.InverseTransformPoint(from) ?? from), new Vector3Key(Seconds, parent?.InverseTransformPoint(to) ?? to));
        var animator = camera.GetComponent<Animator>() ?? camera.AddComponent<Animator>();
        animator.enabled = false;
        animator.AddClip(clip);
        animator.defaultClip = ClipName;
        zoom.mainCamera = camera;
    }
}

/// <summary>Fits the zoom to the camera in use once the level and its camera are both on.</summary>
public sealed class CameraZoomFitting : Behaviour
{
    protected override void Start()
    {
        var zoom = GetComponent<ShowCameraZoom>();
        if (zoom is not null && Camera.main is { } camera) CameraZoom.Fit(zoom, camera.gameObject, transform.position);
    }
}
