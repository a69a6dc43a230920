using System.Numerics;
using System.Runtime.InteropServices;
using Furlong.Engine.Diagnostics;

namespace Furlong.Engine.Physics;

/// <summary>
/// Remembers which collider pairs touched at the last step and turns this step's touches into enter
/// and exit notices. Notices are collected, sorted (the primary side's body order, the other side's
/// body order, then the collider ids) and only then delivered, so handlers may change layers,
/// deactivate or destroy anything. A pair's primary side is its body with the earlier registration
/// (the body side against a static, whose order counts as 0).
/// </summary>
internal sealed class ContactTracker
{
    private enum Kind : byte { TriggerExit, TriggerEnter, CollisionEnter }

    private struct Pair
    {
        public Collider A, B;
        public int BodyOrder, OtherOrder;
        public int Step;
        public bool Trigger;
    }

    private struct Notice
    {
        public Kind Kind;
        public Collider A, B;
        public int BodyOrder, OtherOrder;
        public Vector3 Point, Normal;
    }

    private static readonly Comparison<Notice> ByOrder = static (x, y) =>
    {
        int c = x.BodyOrder.CompareTo(y.BodyOrder);
        if (c == 0) c = x.OtherOrder.CompareTo(y.OtherOrder);
        if (c == 0) c = x.A.Id.CompareTo(y.A.Id);
        if (c == 0) c = x.B.Id.CompareTo(y.B.Id);
        return c != 0 ? c : ((byte)x.Kind).CompareTo((byte)y.Kind); // an enum's own CompareTo boxes both sides
    };

    // Sized for a busy scene's touching pairs and a step's notices, so contacts beginning and ending allocate nothing.
    private readonly Dictionary<long, Pair> _pairs = new(256);
    private readonly List<Notice> _notices = new(64);
    private readonly Log _log;
    private int _step;

    public ContactTracker(Log log) => _log = log;

    public void BeginStep() => _step++;

    /// <summary>Records that <paramref name="a"/> (the primary side, on a body) touches <paramref name="b"/> this step; true when the pair is new.</summary>
    public bool Touch(Collider a, Collider b, bool trigger)
    {
        long key = ((long)a.Id << 32) | (uint)(b.Id * 2 + (trigger ? 1 : 0));
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out bool existed);
        pair.Step = _step;
        if (existed) return false;
        pair.A = a;
        pair.B = b;
        pair.BodyOrder = a.Body!.Order;
        pair.OtherOrder = b.Body?.Order ?? 0;
        pair.Trigger = trigger;
        if (trigger) Queue(Kind.TriggerEnter, a, b, pair.BodyOrder, pair.OtherOrder, default, default);
        return true;
    }

    /// <summary>Queues the collision enter of a pair just reported new by <see cref="Touch"/>; the normal points toward <paramref name="a"/>.</summary>
    public void QueueCollision(Collider a, Collider b, Vector3 point, Vector3 normal) =>
        Queue(Kind.CollisionEnter, a, b, a.Body!.Order, b.Body?.Order ?? 0, point, normal);

    /// <summary>Ends the pairs not touched this step (trigger pairs send exit) and delivers every notice.</summary>
    public void EndStep()
    {
        foreach (var (key, pair) in _pairs)
        {
            if (pair.Step == _step) continue;
            if (pair.Trigger) Queue(Kind.TriggerExit, pair.A, pair.B, pair.BodyOrder, pair.OtherOrder, default, default);
            _pairs.Remove(key);
        }
        if (_notices.Count == 0) return;
        CollectionsMarshal.AsSpan(_notices).Sort(ByOrder);
        for (int i = 0; i < _notices.Count; i++)
        {
            var n = _notices[i];
            Deliver(n.Kind, n.A, n.B, n.Point, n.Normal);
            Deliver(n.Kind, n.B, n.A, n.Point, -n.Normal);
        }
        _notices.Clear();
    }

    private void Queue(Kind kind, Collider a, Collider b, int bodyOrder, int otherOrder, Vector3 point, Vector3 normal) =>
        _notices.Add(new Notice { Kind = kind, A = a, B = b, BodyOrder = bodyOrder, OtherOrder = otherOrder, Point = point, Normal = normal });

    /// <summary>Tells the receiver's object, then its body's object, about <paramref name="other"/>.</summary>
    private void Deliver(Kind kind, Collider receiver, Collider other, Vector3 point, Vector3 normal)
    {
        var own = receiver.Owner;
        DeliverTo(own, kind, other, point, normal);
        var bodyObject = receiver.Body?.Owner;
        if (bodyObject != null && bodyObject != own) DeliverTo(bodyObject, kind, other, point, normal);
    }

    private void DeliverTo(SceneObject target, Kind kind, Collider other, Vector3 point, Vector3 normal)
    {
        var components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case Kind.TriggerEnter when c is ITriggerHandler t: t.OnTriggerEnter(other); break;
                    case Kind.TriggerExit when c is ITriggerHandler t: t.OnTriggerExit(other); break;
                    case Kind.CollisionEnter when c is ICollisionHandler h: h.OnCollisionEnter(new Collision(other, point, normal)); break;
                }
            }
            catch (Exception e)
            {
                _log.Error($"{c.GetType().Name} on '{target.Name}' failed in a contact notice: {e.GetType().Name}: {e.Message}");
            }
        }
    }
}
