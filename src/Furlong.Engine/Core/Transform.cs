using System.Numerics;
using System.Runtime.CompilerServices;

namespace Furlong.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Engine space is left-handed:
/// +X right, +Y up, +Z forward; angles are degrees and Euler angles apply Z, then X, then Y.
/// World values are derived lazily and cached until this transform or an ancestor changes.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;

    internal Transform(SceneObject owner) => Owner = owner;

    /// <summary>Grows whenever the world matrix may have changed since it was last read (own or an
    /// ancestor's change, or a re-parent). Systems that cache world-space data compare it.</summary>
    internal uint Version { get; private set; }

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    /// <summary>Local-to-world matrix (row vectors: v * M).</summary>
    public Matrix4x4 WorldMatrix
    {
        // Hot every frame: compiled optimised at first use, as ahead-of-time code calls the vector and matrix methods out of line.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            if (_worldDirty)
            {
                var local = LocalMatrix();
                _world = Parent is { } p ? local * p.WorldMatrix : local;
                _worldDirty = false;
            }
            return _world;
        }
    }

    /// <summary>Scale, then rotation, then translation, built in place: the rows of the rotation scaled
    /// and the position as the last row, the values the three matrices multiplied give.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Matrix4x4 LocalMatrix()
    {
        var m = Matrix4x4.CreateFromQuaternion(_localRotation);
        if (_localScale != Vector3.One)
        {
            var (x, y, z) = (_localScale.X, _localScale.Y, _localScale.Z);
            m.M11 *= x; m.M12 *= x; m.M13 *= x;
            m.M21 *= y; m.M22 *= y; m.M23 *= y;
            m.M31 *= z; m.M32 *= z; m.M33 *= z;
        }
        // Adding zero as the product with the translation matrix does (a -0 comes out +0).
        m.M41 = _localPosition.X + 0f;
        m.M42 = _localPosition.Y + 0f;
        m.M43 = _localPosition.Z + 0f;
        return m;
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => Parent is { } p ? Quaternion.Normalize(p.Rotation * _localRotation) : _localRotation;
        set => LocalRotation = Parent is { } p ? Quaternion.Inverse(p.Rotation) * value : value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    public Vector3 LossyScale => Parent is { } p ? p.LossyScale * _localScale : _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    public Vector3 InverseTransformDirection(Vector3 world) =>
        Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves along the given axes; in local space unless <paramref name="world"/> is set.</summary>
    public void Translate(Vector3 delta, bool world = false) =>
        Position += world ? delta : TransformDirection(delta);

    /// <summary>Turns about an axis of the object's own space by degrees.</summary>
    public void Rotate(Vector3 localAxis, float degrees) =>
        LocalRotation = _localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(localAxis), MathUtil.Rad(degrees));

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(dir, up);
    }

    internal void MarkDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        Version++;
        var children = Owner.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }

    /// <summary>Forces recomputation after a re-parent (the cached world matrix may be stale even when clean).</summary>
    internal void MarkDirtyForced()
    {
        _worldDirty = false;
        MarkDirty();
    }
}
