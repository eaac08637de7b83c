/*
 * Checks the transform hierarchy and the conversion between Euler angles and quaternions. The
 * hierarchy tests open a host, build small trees of named objects and compare world and local
 * values with hand-computed ones. The angle tests call the static rotation functions and need no
 * host. Comparisons go through two helpers with tolerances, because the results pass through
 * floating-point trigonometry. Angles are in degrees and applied in the order Z, X, Y, and many
 * expected values depend on that order.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Tests.Hosting;
using Nitroflip.Tests.Shared;

namespace Nitroflip.Engine.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative describe the same rotation, so the sign of the dot product is
    /// dropped. The threshold lets through a difference of about half a degree.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - 1e-5f, $"expected {expected}, got {actual}");

    private static Transform Make(string name, Transform? parent = null)
    {
        var t = new GameObject(name).transform;
        // Passing false keeps the local pose, so a new child starts at its parent's origin even
        // when the parent has already been moved or turned.
        if (parent is not null) t.SetParent(parent, false);
        return t;
    }

    [Fact]
    public void World_pose_composes_parent_position_rotation_and_scale_and_inverts_back()
    {
        using var host = TestHost.With(() => { });
        var parent = Make("parent");
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 2);
        var child = Make("child", parent);
        child.localPosition = new Vector3(1, 0, 0);
        child.localEulerAngles = new Vector3(0, 0, 30);

        // The child's local (1, 0, 0) is scaled to (2, 0, 0), turned 90 degrees about Z to (0, 2,
        // 0) and moved by the parent's position to (10, 2, 0). The Z angles add up: 90 + 30 = 120.
        Near(new Vector3(10, 2, 0), child.position);
        Near(new Vector3(0, 0, 120), child.eulerAngles);
        Near(new Vector3(2, 2, 2), child.lossyScale);
        // The direction is turned with the parent but not scaled: it keeps length 1 although the
        // parent's scale is 2.
        Near(new Vector3(0, 1, 0), parent.right);
        Near(child.localPosition, parent.InverseTransformPoint(child.position));
        Near(Vector3.Transform(new Vector3(3, 4, 5), child.localToWorldMatrix), child.TransformPoint(new Vector3(3, 4, 5)));

        // Writing a world position must go back through the parent's pose. The parent's own
        // position therefore becomes a local zero.
        child.position = new Vector3(10, 0, 0);
        Near(Vector3.Zero, child.localPosition);
    }

    [Fact]
    public void Reparenting_and_detaching_keep_the_world_pose_unless_asked_not_to()
    {
        using var host = TestHost.With(() => { });
        var parent = Make("parent");
        parent.position = new Vector3(0, 5, 0);
        parent.eulerAngles = new Vector3(0, 0, 45);
        var child = Make("child");
        child.position = new Vector3(3, 3, 0);

        child.SetParent(parent);
        Near(new Vector3(3, 3, 0), child.position);
        // The parent is turned by 45 degrees, so an unchanged world rotation means that the child
        // received a local turn the other way.
        SameRotation(Quaternion.Identity, child.rotation);

        parent.DetachChildren();
        Assert.Null(child.parent);
        Assert.Equal(0, parent.childCount);
        Near(new Vector3(3, 3, 0), child.position);

        // The child is a root at this point, so its local position equals its world position, (3,
        // 3, 0). With false those numbers are kept as local ones, and the child moves in the
        // world.
        child.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(3, 3, 0), child.localPosition);
        // The child now hangs under this parent, so the opposite link would close a loop and is
        // refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Children_are_found_by_index_name_and_path_in_order()
    {
        using var host = TestHost.With(() => { });
        var root = Make("root");
        var a = Make("a", root);
        var b = Make("b", root);
        var deep = Make("deep", b);

        Assert.Same(a, root.GetChild(0));
        Assert.Same(b, root.GetChild(1));
        Assert.Equal(1, b.GetSiblingIndex());
        Assert.Same(b, root.Find("b"));
        Assert.Same(deep, root.Find("b/deep"));
        // A bare name matches direct children only; a deeper object needs its path. A trailing
        // slash finds nothing, and neither does a path through the wrong branch.
        Assert.Null(root.Find("deep"));
        Assert.Same(deep.gameObject, GameObject.Find("root/b/deep"));
        Assert.Null(root.Find("b/"));
        Assert.Null(GameObject.Find("root/a/deep"));
        Assert.Same(root, deep.root);
        Assert.Equal("deep (Transform)", deep.ToString());

        // Frame work may look parts up by path every frame.
        Assert.Equal(0, SteadyAllocation.BytesOf(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                root.Find("b/deep");
                GameObject.Find("root/b/deep");
            }
        }));

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => root.GetChild(2));
        Assert.Contains("root has 2 children", error.Message);
    }

    /// <summary>
    /// The first three numbers are the offset from the eye to the target. Forward is +Z, so +X
    /// needs a Y angle of 90 and -X one of 270. Looking down is a positive X angle: one down and
    /// one ahead gives 45.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 90, 0)]
    [InlineData(-1, 0, 0, 0, 270, 0)]
    [InlineData(0, 0, 1, 0, 0, 0)]
    [InlineData(0, 0, -1, 0, 180, 0)]
    [InlineData(0, -1, 1, 45, 0, 0)]
    public void Look_at_points_forward_at_the_target_with_up_kept_up(float x, float y, float z, float ex, float ey, float ez)
    {
        using var host = TestHost.With(() => { });
        var eye = Make("eye");
        eye.position = new Vector3(0, 2, 0);
        var target = new Vector3(x, 2 + y, z);
        eye.LookAt(target);
        Near(Vector3.Normalize(target - eye.position), eye.forward);
        Assert.True(eye.up.Y > 0);
        Near(new Vector3(ex, ey, ez), eye.eulerAngles, 1e-2f);

        // A target at the eye's own position gives no direction, so the rotation must stay as it
        // was.
        eye.LookAt(eye.position);
        Near(new Vector3(ex, ey, ez), eye.eulerAngles, 1e-2f);
    }

    /// <summary>
    /// The X angles here stay within 90 degrees of level, either up to 90 or from 270 on. Inside
    /// that range the same three numbers can be expected back, not just an equal rotation.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 90)]
    [InlineData(0, 0, 350)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 120, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(80, 200, 300)]
    [InlineData(300, 45, 180)]
    public void Euler_angles_read_back_as_set_in_the_0_to_360_range(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        var back = Rotation.ToEuler(q);
        Near(new Vector3(x, y, z), back, 1e-2f);
        SameRotation(q, Rotation.Euler(back));
    }

    /// <summary>
    /// Angles wrap into 0 to 360, so -10 reads as 350 and 370 as 10. An X of 180 lies past the pole
    /// and comes back as half turns about Y and Z, which give the same orientation.
    /// </summary>
    [Theory]
    [InlineData(-90, 0, 0, 270, 0, 0)]
    [InlineData(0, 0, -10, 0, 0, 350)]
    [InlineData(0, 0, 370, 0, 0, 10)]
    [InlineData(180, 0, 0, 0, 180, 180)]
    public void Euler_angles_outside_the_range_or_past_the_pole_read_back_as_the_same_rotation(float x, float y, float z, float ex, float ey, float ez)
    {
        var back = Rotation.ToEuler(Rotation.Euler(x, y, z));
        Near(new Vector3(ex, ey, ez), back, 1e-2f);
    }

    [Theory]
    [InlineData(89.75f, 30f, 170f)]
    [InlineData(89.999f, 0f, 50f)]
    [InlineData(270.2f, 200f, 10f)]
    [InlineData(90f, 30f, 0f)]
    public void Euler_angles_just_short_of_the_pole_read_back_as_the_same_rotation(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        var back = Rotation.Euler(Rotation.ToEuler(q));
        // Near the pole quite different Y and Z angles can describe almost the same rotation, so
        // turned axes are compared instead of angles. Two axes suffice, since they determine the
        // third.
        Near(Vector3.Transform(Vector3.UnitX, q), Vector3.Transform(Vector3.UnitX, back));
        Near(Vector3.Transform(Vector3.UnitY, q), Vector3.Transform(Vector3.UnitY, back));
    }

    [Fact]
    public void Euler_angles_apply_Z_then_X_then_Y_and_hold_at_the_pole()
    {
        // A turn about Z first: X maps to Y; the X turn then tips that Y into Z; the Y turn last carries Z to X.
        Near(new Vector3(1, 0, 0), Vector3.Transform(Vector3.UnitX, Rotation.Euler(90, 90, 90)));
        // With X at 90 the Y and Z turns share one axis and can be traded against each other. Only
        // the rotation as a whole and the X angle are therefore checked.
        var pole = Rotation.Euler(90, 30, 0);
        SameRotation(pole, Rotation.Euler(Rotation.ToEuler(pole)));
        Assert.Equal(90, Rotation.ToEuler(pole).X, 2);
    }
}
