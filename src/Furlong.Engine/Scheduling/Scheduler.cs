
namespace Furlong.Engine.Scheduling;

/// <summary>
/// Scheduled calls: a delegate run once (or repeatedly) after a delay of game time, owned by a
/// behaviour. Calls are identified by delegate equality, so <c>Schedule(LetsGo, 3)</c> can later be
/// cancelled or tested with <c>CancelScheduled(LetsGo)</c>. Due calls run in the frame phase after
/// routines, in the order they fall due.
/// </summary>
public sealed class Scheduler
{
    private sealed class Entry
    {
        public required Behaviour Owner;
        public required Action Call;
        public double Due;
        public float Interval;
        public bool Live = true;
        public long Order;
    }

    private readonly Runtime _runtime;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new();
    private long _order;

    internal Scheduler(Runtime runtime) => _runtime = runtime;

    internal void Schedule(Behaviour owner, Action call, float delay, float interval)
    {
        _entries.Add(new Entry
        {
            Owner = owner,
            Call = call,
            Due = _runtime.Time.Time + Math.Max(0f, delay),
            Interval = interval,
            Order = _order++,
        });
    }

    internal void Cancel(Behaviour owner, Action call)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Live && e.Owner == owner && e.Call == call) e.Live = false;
        }
    }

    internal void CancelAll(Behaviour owner)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Owner == owner) _entries[i].Live = false;
    }

    internal bool IsPending(Behaviour owner, Action call)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Live && e.Owner == owner && e.Call == call) return true;
        }
        return false;
    }

    internal bool HasAny(Behaviour owner)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Live && _entries[i].Owner == owner) return true;
        return false;
    }

    public int PendingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _entries.Count; i++) if (_entries[i].Live) n++;
            return n;
        }
    }

    /// <summary>Runs every call that is due by the current game time.</summary>
    internal void RunDue()
    {
        double now = _runtime.Time.Time + 1e-9;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Live && e.Due <= now) _due.Add(e);
        }
        if (_due.Count > 0)
        {
            if (_due.Count > 1) _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
            for (int i = 0; i < _due.Count; i++)
            {
                var e = _due[i];
                if (!e.Live) continue; // cancelled by an earlier call this frame
                if (!e.Owner.IsActiveAndEnabled) { e.Live = false; continue; }
                if (e.Interval > 0f) e.Due += e.Interval; else e.Live = false;
                try { e.Call(); }
                catch (Exception ex)
                {
                    _runtime.Log.Error($"Scheduled call {e.Call.Method.Name} of {e.Owner.GetType().Name} failed: {ex.Message}");
                }
            }
            _due.Clear();
        }
        _entries.RemoveAll(static e => !e.Live);
    }
}
