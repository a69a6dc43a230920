using System.Collections;

namespace Furlong.Engine.Routines;

/// <summary>
/// Resumes routines once per frame (after the updates) and again at the end of the frame for
/// end-of-frame waits. New routines run at once up to their first wait. A routine stops when it ends,
/// throws (logged), is stopped, or its owner is disabled or destroyed.
/// </summary>
public sealed class RoutineRunner
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _active = new();
    private readonly List<Routine> _pending = new();
    private bool _iterating;

    internal RoutineRunner(Runtime runtime) => _runtime = runtime;

    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _active.Count; i++) if (_active[i].IsRunning) n++;
            for (int i = 0; i < _pending.Count; i++) if (_pending[i].IsRunning) n++;
            return n;
        }
    }

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        Step(routine);
        if (routine.IsRunning)
        {
            if (_iterating) _pending.Add(routine); else _active.Add(routine);
        }
        return routine;
    }

    internal void Stop(Routine routine) => routine.IsRunning = false;

    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < _active.Count; i++) if (_active[i].Owner == owner) _active[i].IsRunning = false;
        for (int i = 0; i < _pending.Count; i++) if (_pending[i].Owner == owner) _pending[i].IsRunning = false;
    }

    /// <summary>Resumes every routine whose wait (other than end of frame) is over.</summary>
    internal void ResumeFrame() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        _iterating = true;
        try
        {
            int count = _active.Count;
            for (int i = 0; i < count; i++)
            {
                var r = _active[i];
                if (r.IsRunning && IsDue(r, endOfFrame)) Step(r);
            }
        }
        finally { _iterating = false; }
        Compact();
    }

    private bool IsDue(Routine r, bool endOfFrame)
    {
        if (endOfFrame) return r.Kind == WaitKind.EndOfFrame;
        var time = _runtime.Time;
        return r.Kind switch
        {
            WaitKind.NextFrame => time.FrameCount >= r.ResumeFrame,
            WaitKind.GameTime => time.Time >= r.ResumeAt - 1e-9,
            WaitKind.RealTime => time.RealtimeSinceStartup >= r.ResumeAt - 1e-9,
            WaitKind.Condition => r.Condition!.Satisfied(),
            WaitKind.Routine => !r.Awaited!.IsRunning,
            _ => false,
        };
    }

    /// <summary>Advances a routine until it yields a wait that is not already over, or ends.</summary>
    private void Step(Routine r)
    {
        while (r.IsRunning)
        {
            if (!r.Owner.IsActiveAndEnabled) { r.IsRunning = false; return; }
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                _runtime.Log.Error($"Routine of {r.Owner.GetType().Name} on '{r.Owner.Owner.Name}' failed: {e.Message}");
                r.IsRunning = false;
                return;
            }
            if (!r.IsRunning) return;
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.IsRunning = false; return; }
                continue;
            }
            if (Arm(r, top.Current)) return;
        }
    }

    /// <summary>Sets the routine's wait from a yielded value; false when it can continue at once.</summary>
    private bool Arm(Routine r, object? yielded)
    {
        var time = _runtime.Time;
        switch (yielded)
        {
            case null:
                r.Kind = WaitKind.NextFrame;
                r.ResumeFrame = time.FrameCount + 1;
                return true;
            case SecondsWait s:
                r.Kind = s.RealTime ? WaitKind.RealTime : WaitKind.GameTime;
                r.ResumeAt = (s.RealTime ? time.RealtimeSinceStartup : time.Time) + s.Duration;
                return true;
            case ConditionWait c:
                if (c.Satisfied()) return false;
                r.Kind = WaitKind.Condition;
                r.Condition = c;
                return true;
            case EndOfFrameWait:
                r.Kind = WaitKind.EndOfFrame;
                return true;
            case Routine other:
                if (!other.IsRunning) return false;
                r.Kind = WaitKind.Routine;
                r.Awaited = other;
                return true;
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            default:
                // Any other value waits one frame, as a plain yield does.
                r.Kind = WaitKind.NextFrame;
                r.ResumeFrame = time.FrameCount + 1;
                return true;
        }
    }

    private void Compact()
    {
        _active.RemoveAll(static r => !r.IsRunning);
        if (_pending.Count == 0) return;
        for (int i = 0; i < _pending.Count; i++) if (_pending[i].IsRunning) _active.Add(_pending[i]);
        _pending.Clear();
    }
}
