using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Physics;

/// <summary>
/// A volume of the physics world, placed by its object's transform and on its object's layer. It is in
/// the world while enabled on an active object. It belongs to the nearest enabled body on its object or
/// an ancestor; without one it is static. Static colliders are expected to stay put: moving one
/// rebuilds the static set, so things that move carry a body (a <see cref="KinematicMover"/> at least).
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;

    /// <summary>A trigger reports enter and exit but never blocks.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    /// <summary>The body this collider moves with (null: static), as of the last physics update.</summary>
    public PhysicsBody? AttachedBody => Body;

    public int Layer => Owner.Layer;

    /// <summary>World-space box around the volume as it is now.</summary>
    public Bounds Bounds => ComputeShape().Bounds;

    // World bookkeeping; valid while InWorld.
    internal bool InWorld;
    internal int Id;
    internal PhysicsBody? Body;
    internal Shape Shape;
    internal uint SeenVersion;
    internal bool ShapeDirty;
    internal bool Fresh;
    internal Bounds ShapeBounds;
    internal Vector3 PrevCenter;
    internal Vector3 Sweep;
    internal Bounds SweptBounds;
    internal int QueryStamp;

    internal abstract Shape BuildShape(in Matrix4x4 world);

    internal Shape ComputeShape()
    {
        var m = Transform.WorldMatrix;
        return BuildShape(m);
    }

    /// <summary>Recomputes the cached world shape and remembers the transform state it was taken from.</summary>
    internal void RefreshShape()
    {
        Shape = ComputeShape();
        ShapeBounds = Shape.Bounds;
        SeenVersion = Transform.Version;
        ShapeDirty = false;
    }

    /// <summary>Call from a setter that changes the volume.</summary>
    private protected void ShapeChanged()
    {
        if (!InWorld) return;
        ShapeDirty = true;
        if (Body == null) Runtime.Physics.MarkTopologyChanged();
    }

    private protected override void AfterEnable() => Runtime.Physics.Add(this);
    private protected override void AfterDisable() => Runtime.Physics.Remove(this);

    private protected static Vector3 Row(in Matrix4x4 m, int row) => row switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13),
        1 => new Vector3(m.M21, m.M22, m.M23),
        _ => new Vector3(m.M31, m.M32, m.M33),
    };
}
