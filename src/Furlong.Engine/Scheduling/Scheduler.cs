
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
        public Behaviour? Owner;
        public Action? Call;
        public double Due;
        public float Interval;
        public bool Live;
        public long Order;
    }

    // Calls pending at once in a busy scene (a race: boosts, pickups, lessons, the start); past it the
    // lists grow and spare entries are made.
    private const int Prepared = 64;

    private readonly Runtime _runtime;
    private readonly List<Entry> _entries = new(Prepared);
    private readonly List<Entry> _due = new(Prepared);
    // Spent entries are reused, and a scene's usual number is made up front, so scheduling allocates nothing.
    private readonly Stack<Entry> _spare = new(Prepared);
    private long _order;

    internal Scheduler(Runtime runtime)
    {
        _runtime = runtime;
        for (int i = 0; i < Prepared; i++) _spare.Push(new Entry());
    }

    internal void Schedule(Behaviour owner, Action call, float delay, float interval)
    {
        var e = _spare.Count > 0 ? _spare.Pop() : new Entry();
        e.Owner = owner;
        e.Call = call;
        e.Due = _runtime.Time.Time + Math.Max(0f, delay);
        e.Interval = interval;
        e.Live = true;
        e.Order = _order++;
        _entries.Add(e);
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
                var owner = e.Owner!;
                var call = e.Call!;
                if (!owner.IsActiveAndEnabled) { e.Live = false; continue; }
                if (e.Interval > 0f) e.Due += e.Interval; else e.Live = false;
                try { call(); }
                catch (Exception ex)
                {
                    _runtime.Log.Error($"Scheduled call {call.Method.Name} of {owner.GetType().Name} failed: {ex.Message}");
                }
            }
            _due.Clear();
        }
        RecycleSpent();
    }

    private void RecycleSpent()
    {
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Live) { _entries[kept++] = e; continue; }
            e.Owner = null;
            e.Call = null;
            _spare.Push(e);
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
    }
}
