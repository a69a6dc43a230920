using System.Numerics;

namespace Furlong.Engine.Physics;

/// <summary>
/// The physics of one runtime (<see cref="Runtime.Physics"/>). Each fixed step it refreshes the world
/// shapes of colliders whose transforms changed, moves the dynamic bodies, sweeps every body's
/// colliders from where they were at the previous step to where they are now (movement may happen in
/// updates between steps), and reports trigger and collision notices in a deterministic order.
/// Only pairs with at least one body are considered; solids block bodies only when the other side is
/// static, and solid contacts between two bodies are reported only when one of them is dynamic.
/// </summary>
public sealed partial class PhysicsWorld : IEngineSystem
{
    /// <summary>Blocked bodies stop this far from what blocks them.</summary>
    internal const float Skin = 0.01f;

    /// <summary>Solids closer than this count as touching.</summary>
    internal const float ContactOffset = 0.02f;

    private readonly List<Collider> _colliders = new();
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<Collider> _statics = new();
    private readonly List<Collider> _moving = new();
    private readonly List<Collider> _candidates = new();
    private readonly StaticGrid _grid = new();
    private readonly ContactTracker _contacts;
    private int _nextColliderId;
    private int _nextBodyOrder;
    private bool _topologyDirty;

    internal PhysicsWorld(Runtime runtime) => _contacts = new ContactTracker(runtime.Log);

    public PhysicsLayers Layers { get; } = new();
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>An endless floor at <see cref="GroundHeight"/> that dynamic bodies and character controllers stand on.</summary>
    public bool GroundPlane { get; set; } = true;
    public float GroundHeight { get; set; }

    public int ColliderCount => _colliders.Count;

    public void FixedStep(float step)
    {
        SyncColliders();
        for (int i = 0; i < _bodies.Count; i++)
            if (_bodies[i] is Rigidbody { IsDynamic: true, IsActiveAndEnabled: true } rb) rb.Integrate(this, step);
        _contacts.BeginStep();
        DetectContacts();
        _contacts.EndStep();
    }

    internal void Add(Collider c)
    {
        if (c.InWorld) return;
        c.InWorld = true;
        c.Id = ++_nextColliderId;
        c.Body = null;
        c.Fresh = true;
        _colliders.Add(c);
        _topologyDirty = true;
    }

    internal void Remove(Collider c)
    {
        if (!c.InWorld) return;
        c.InWorld = false;
        _colliders.Remove(c);
        _topologyDirty = true;
    }

    internal void Add(PhysicsBody b)
    {
        if (b.InWorld) return;
        b.InWorld = true;
        b.Order = ++_nextBodyOrder;
        _bodies.Add(b);
        _topologyDirty = true;
    }

    internal void Remove(PhysicsBody b)
    {
        if (!b.InWorld) return;
        b.InWorld = false;
        _bodies.Remove(b);
        b.Colliders.Clear();
        _topologyDirty = true;
    }

    internal void MarkTopologyChanged() => _topologyDirty = true;

    /// <summary>Refreshes changed shapes; a static that moved or a collider that changed body rebuilds the sets.</summary>
    private void SyncColliders()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.ShapeDirty && c.SeenVersion == c.Transform.Version) continue;
            if (c.Body == null || FindBody(c) != c.Body) _topologyDirty = true;
            c.RefreshShape();
        }
        EnsureTopology();
    }

    /// <summary>Re-resolves bodies, rebuilds the body collider lists and the static grid after a change.</summary>
    private void EnsureTopology()
    {
        if (!_topologyDirty) return;
        _topologyDirty = false;
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Colliders.Clear();
        _statics.Clear();
        _moving.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var body = FindBody(c);
            c.RefreshShape();
            if (c.Fresh || body != c.Body) c.PrevCenter = c.Shape.Center;
            c.Fresh = false;
            c.Body = body;
            c.Sweep = Vector3.Zero;
            if (body == null) _statics.Add(c);
            else
            {
                body.Colliders.Add(c);
                _moving.Add(c);
            }
        }
        _grid.Build(_statics);
    }

    private static PhysicsBody? FindBody(Collider c)
    {
        for (var o = c.Owner; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is PhysicsBody { InWorld: true } b) return b;
        }
        return null;
    }

    /// <summary>Lowest point of the body's solid colliders as placed now (its position when it has none).</summary>
    internal float BodyBottom(PhysicsBody body)
    {
        float bottom = float.PositiveInfinity;
        var list = body.Colliders;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is { IsTrigger: false, IsActiveAndEnabled: true } c) bottom = MathF.Min(bottom, c.ComputeShape().Bottom);
        return float.IsPositiveInfinity(bottom) ? body.Transform.Position.Y : bottom;
    }
}
