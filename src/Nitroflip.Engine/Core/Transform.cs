using System.Numerics;

namespace Nitroflip.Engine.Core;

/// <summary>Position, rotation and scale of an object, relative to its parent, with ordered children.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = new(2);
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;

    /// <summary>Bumped on every change of this transform or a parent, so caches (physics, drawing) can tell.</summary>
    internal int version;

    /// <summary>Bumped on every change of any transform, so caches that depend on many can tell at once that none moved.</summary>
    internal static int changes;

    /// <summary>
    /// Set by a component that keeps something made from where the object stands; the next change of
    /// this transform or a parent tells the object's components once (<see cref="Component.EngineMoved"/>).
    /// </summary>
    internal bool tellsMoves;

    public Transform? parent { get; private set; }
    public int childCount => children.Count;

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; Touch(); }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set { localRotationValue = Quaternion.Normalize(value); Touch(); }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; Touch(); }
    }

    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRotationValue);
        set => localRotation = Rotation.Euler(value);
    }

    public Vector3 position
    {
        get => parent is null ? localPositionValue : parent.TransformPoint(localPositionValue);
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => parent is null ? localRotationValue : Quaternion.Normalize(parent.rotation * localRotationValue);
        set => localRotation = parent is null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>Product of the scales up the chain (rotation of non-uniform scales is ignored).</summary>
    public Vector3 lossyScale => parent is null ? localScaleValue : parent.lossyScale * localScaleValue;

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    // Kept until this transform or a parent changes (either bumps version), so the parts of one rig
    // moving each frame share their parents' matrices instead of each multiplying up the whole chain.
    private Matrix4x4 worldMatrix;
    private int worldMatrixVersion = -1;

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (worldMatrixVersion == version) return worldMatrix;
            var local = Matrix4x4.CreateScale(localScaleValue) * Matrix4x4.CreateFromQuaternion(localRotationValue) *
                        Matrix4x4.CreateTranslation(localPositionValue);
            worldMatrix = parent is null ? local : local * parent.localToWorldMatrix;
            worldMatrixVersion = version;
            return worldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var inParent = localPositionValue + Vector3.Transform(local * localScaleValue, localRotationValue);
        return parent is null ? inParent : parent.TransformPoint(inParent);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = parent is null ? world : parent.InverseTransformPoint(world);
        var unrotated = Vector3.Transform(inParent - localPositionValue, Quaternion.Inverse(localRotationValue));
        return new Vector3(Divide(unrotated.X, localScaleValue.X), Divide(unrotated.Y, localScaleValue.Y), Divide(unrotated.Z, localScaleValue.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;

    public Transform GetChild(int index) =>
        index >= 0 && index < children.Count
            ? children[index]
            : throw new ArgumentOutOfRangeException(nameof(index), $"{name} has {children.Count} children, no child {index}");

    /// <summary>A direct child by exact name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path) => Find(path.AsSpan());

    // Walks the path a segment at a time over spans, so finding a part from frame work allocates nothing.
    internal Transform? Find(ReadOnlySpan<char> path)
    {
        var current = this;
        while (true)
        {
            var slash = path.IndexOf('/');
            var part = slash < 0 ? path : path[..slash];
            Transform? next = null;
            foreach (var child in current.children)
                if (!child.isDestroyed && part.SequenceEqual(child.gameObject.name)) { next = child; break; }
            if (next is null) return null;
            if (slash < 0) return next;
            current = next;
            path = path[(slash + 1)..];
        }
    }

    public int GetSiblingIndex() => parent?.children.IndexOfSame(this) ?? 0;

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var t = newParent; t is not null; t = t.parent)
            if (t == this) throw new InvalidOperationException("An object cannot be its own parent");
        var wasActive = gameObject.activeInHierarchy;
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        parent?.children.RemoveSame(this);
        parent = newParent;
        newParent?.children.Add(this);
        SceneGraph.Changed();
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        Touch();
        if (newParent is not null && newParent.gameObject.scene != gameObject.scene) gameObject.MoveToScene(newParent.gameObject.scene);
        var isActive = gameObject.activeInHierarchy;
        if (wasActive != isActive) Runtime.Objects.OnActiveInHierarchyChanged(gameObject, isActive);
    }

    /// <summary>Removes every child, keeping each one's world pose.</summary>
    public void DetachChildren()
    {
        while (children.Count > 0) children[^1].SetParent(null);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    /// <summary>Turns forward toward <paramref name="worldPoint"/>; a point where the object stands leaves it facing as it was.</summary>
    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var forward = worldPoint - position;
        if (forward.LengthSquared() < 1e-12f) return;
        rotation = Rotation.LookRotation(forward, worldUp);
    }

    /// <summary>Moves the object by <paramref name="delta"/> in world space (not along its own axes).</summary>
    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Turns the object about its own axes by <paramref name="eulerDegrees"/>.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = localRotationValue * Rotation.Euler(eulerDegrees);

    internal void RemoveChildInternal(Transform child) => children.RemoveSame(child);

    private void TellMoved()
    {
        tellsMoves = false;
        foreach (var component in gameObject.Components) component.EngineMoved();
    }

    private void Touch()
    {
        version++;
        changes++;
        if (tellsMoves) TellMoved();
        foreach (var child in children) child.Touch();
    }
}
