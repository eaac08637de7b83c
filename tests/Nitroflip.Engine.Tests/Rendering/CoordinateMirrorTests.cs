/*
 * Checks that converting the engine's camera, points, rotations and model matrices to raylib's
 * space leaves the picture unchanged. RaylibViewport rebuilds the right-handed projection with
 * System.Numerics, so no window is needed, and its result is compared with the engine camera's
 * own. The rotation and matrix tests compare two routes to the same point: move it and then mirror
 * it, or mirror it and then move it.
 */
using System.Numerics;
using Nitroflip.Desktop.Rendering;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Engine.Tests.Rendering;

/// <summary>The engine's left-handed world drawn through raylib's right-handed one must give the same picture.</summary>
public class CoordinateMirrorTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>Where raylib (OpenGL conventions) would put a world point on screen, as 0..1 viewport coordinates.</summary>
    private static Vector2 RaylibViewport(Raylib_cs.Camera3D camera, Vector3 raylibPoint, float aspect)
    {
        var view = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up);
        // The near and far distances affect depth alone, so they need not match the engine
        // camera's for x and y to agree.
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FovY * Mathf.Deg2Rad, aspect, 0.1f, 1000f);
        var clip = Vector4.Transform(new Vector4(raylibPoint, 1f), view * projection);
        // Dividing by W gives -1 to 1 across the view, and halving and shifting turns that into 0
        // to 1, so the centre of the screen is 0.5.
        return new Vector2(clip.X / clip.W * 0.5f + 0.5f, clip.Y / clip.W * 0.5f + 0.5f);
    }

    [Fact]
    public void A_camera_behind_the_scene_sees_positive_x_on_the_right_and_positive_y_above()
    {
        using var host = RenderTestScene.Empty();
        var camera = RenderTestScene.CameraAt(new Vector3(0f, 0f, -10f), Vector3.Zero);
        var rl = RaylibSpace.ToRaylib(camera);

        var right = RaylibViewport(rl, RaylibSpace.ToRaylib(new Vector3(1f, 0f, 0f)), camera.aspect);
        var above = RaylibViewport(rl, RaylibSpace.ToRaylib(new Vector3(0f, 1f, 0f)), camera.aspect);

        // A missing mirror would swap left and right, which the comparison with 0.5 reveals
        // without any exact projection.
        Assert.True(right.X > 0.5f, $"x = +1 drawn at {right.X}, left of centre");
        Assert.True(above.Y > 0.5f, $"y = +1 drawn at {above.Y}, below centre");
    }

    /// <summary>
    /// The cameras stand on both sides of the scene in z and off its axes, so a sign that is right
    /// for one viewing direction alone would be caught.
    /// </summary>
    [Theory]
    [InlineData(-10f, 4f, -12f, 0f, 1f, 0f, 2f, 3f, 1f)]
    [InlineData(-6f, 5f, -8f, 1f, 1f, 0f, -1.5f, 0.5f, 4f)]
    [InlineData(3f, 2f, 9f, 0f, 0f, 0f, 1f, -1f, -2f)]
    public void Raylib_draws_every_point_where_the_engine_camera_projects_it(
        float cx, float cy, float cz, float tx, float ty, float tz, float px, float py, float pz)
    {
        using var host = RenderTestScene.Empty();
        var camera = RenderTestScene.CameraAt(new Vector3(cx, cy, cz), new Vector3(tx, ty, tz));
        var point = new Vector3(px, py, pz);

        var engine = camera.WorldToViewportPoint(point);
        var drawn = RaylibViewport(RaylibSpace.ToRaylib(camera), RaylibSpace.ToRaylib(point), camera.aspect);

        Assert.Equal(engine.X, drawn.X, Tolerance);
        Assert.Equal(engine.Y, drawn.Y, Tolerance);
    }

    [Fact]
    public void A_quarter_turn_about_z_takes_x_to_y_on_both_sides_of_the_mirror()
    {
        var q = Rotation.Euler(0f, 0f, 90f);
        AssertClose(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, q));
        // The turn itself must be mirrored along with the vectors, or the point would end up on
        // the wrong side.
        AssertClose(RaylibSpace.ToRaylib(Vector3.UnitY), Vector3.Transform(RaylibSpace.ToRaylib(Vector3.UnitX), RaylibSpace.ToRaylib(q)));
    }

    [Fact]
    public void Mirrored_rotations_and_model_matrices_move_points_as_the_engine_does()
    {
        var rotation = Rotation.Euler(25f, 70f, -40f);
        // With System.Numerics' row vectors the product applies from left to right: scale, rotate,
        // then move. The uneven scale makes a wrong order visible.
        var model = Matrix4x4.CreateScale(1f, 2f, 0.5f) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(3f, -1f, 7f);
        // Vector3.Transform expects the translation in the last row, so the matrix made for raylib
        // is transposed before it can be used here.
        var raylibModel = Matrix4x4.Transpose(RaylibSpace.ModelMatrix(model));
        foreach (var v in new[] { Vector3.UnitX, new Vector3(0.3f, -2f, 1.5f), new Vector3(-1f, 1f, -1f) })
        {
            AssertClose(RaylibSpace.ToRaylib(Vector3.Transform(v, rotation)), Vector3.Transform(RaylibSpace.ToRaylib(v), RaylibSpace.ToRaylib(rotation)));
            // The vertex goes in unmirrored on the right-hand side: the model matrix contains the
            // mirror itself, whereas the rotation above expects a vector that is already mirrored.
            AssertClose(RaylibSpace.ToRaylib(Vector3.Transform(v, model)), Vector3.Transform(v, raylibModel));
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
