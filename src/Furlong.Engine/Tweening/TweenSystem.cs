/*
 * Advances property tweens frame by frame and keeps their states in a pool. Tween handles call
 * Create, which puts a state in the active list, and then set its options directly on that state.
 * AfterUpdate passes each live state to Advance, which walks it through its delay, playing and
 * interval phases and writes values through Apply. Stopping or finishing a tween only marks it
 * dead. Compact later takes dead states out of the list and returns them to the pool, so indexes
 * stay valid while callbacks create or kill tweens.
 */
using System.Numerics;
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Timing;

namespace Furlong.Engine.Tweening;

/// <summary>
/// Runs every tween once per frame after the updates, each on game or real time. A tween dies with
/// its owner object; tweens made during a frame's tween pass start on the next frame. Running tweens
/// allocate nothing: their states are pooled.
/// </summary>
public sealed class TweenSystem : IEngineSystem
{
    private readonly EngineTime _time;
    private readonly Log _log;
    private readonly List<TweenState> _active = new();
    private readonly Stack<TweenState> _free = new();
    /// <summary>
    /// Counts up from 1, while Reset sets a pooled state's id to 0, so a handle kept from an
    /// earlier use no longer matches the state.
    /// </summary>
    private int _nextId = 1;
    private bool _needsCompaction;

    public TweenSystem(EngineTime time, Log log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>Tweens still running (delayed ones included).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _active.Count; i++) if (IsLive(_active[i])) n++;
            return n;
        }
    }

    /// <summary>
    /// The new state begins in the Delay phase with a delay of 0, which Advance passes through
    /// without using any time unless the caller sets a delay first.
    /// </summary>
    internal TweenState Create(SceneObject owner, TweenTarget target, float duration)
    {
        if (!owner.IsAlive()) throw new InvalidOperationException("A tween needs a live owner object.");
        var s = _free.Count > 0 ? _free.Pop() : new TweenState();
        s.Reset();
        s.Id = _nextId++;
        s.Owner = owner;
        s.Target = target;
        s.Duration = MathF.Max(0f, duration);
        _active.Add(s);
        return s;
    }

    public bool IsRunning(int id) => Find(id) != null;

    /// <summary>Stops a tween; with <paramref name="complete"/> it jumps to its end value and calls its completion first.</summary>
    public bool Kill(int id, bool complete = false)
    {
        var s = Find(id);
        if (s == null) return false;
        Stop(s, complete);
        return true;
    }

    /// <summary>Stops every tween owned by <paramref name="owner"/>; returns how many.</summary>
    public int Kill(SceneObject owner, bool complete = false)
    {
        int n = 0;
        // Count is read again on each turn, so a tween that a completion callback adds for the
        // same owner is stopped and counted too.
        for (int i = 0; i < _active.Count; i++)
        {
            var s = _active[i];
            if (s.Dead || s.Owner != owner) continue;
            Stop(s, complete);
            n++;
        }
        return n;
    }

    internal void Stop(TweenState s, bool complete)
    {
        if (s.Dead) return;
        if (complete)
        {
            // A tween stopped during its first delay has not read its start value yet, and a yoyo
            // with an even loop count ends on that value.
            if (!s.Started) Begin(s);
            Apply(s, FinalProgress(s));
            Finish(s);
        }
        s.Dead = true;
        _needsCompaction = true;
    }

    void IEngineSystem.AfterUpdate()
    {
        // The count is fixed before the loop because setters and completion callbacks may append
        // tweens, which then wait for the next pass.
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _active[i];
            if (s.Dead) continue;
            if (!s.Owner.IsAlive()) { s.Dead = true; _needsCompaction = true; continue; }
            try { Advance(s, s.Unscaled ? _time.UnscaledDeltaTime : _time.DeltaTime); }
            catch (Exception e)
            {
                _log.Error($"Tween on '{s.Owner!.Name}' failed and was stopped: {e.GetType().Name}: {e.Message}");
                s.Dead = true;
                _needsCompaction = true;
            }
        }
        if (_needsCompaction) Compact();
    }

    void IEngineSystem.SceneUnloaded()
    {
        for (int i = 0; i < _active.Count; i++)
            if (!_active[i].Owner.IsAlive()) _active[i].Dead = true;
        Compact();
    }

    /// <summary>
    /// Time left over from one phase carries into the next, so loops keep their rhythm at any frame
    /// rate. With a duration of 0.25 and no waits, a tween at 0.24 given a 0.02 step applies its
    /// end value, then starts the next loop at 0.01, progress 0.04.
    /// </summary>
    private void Advance(TweenState s, float dt)
    {
        double left = dt;
        while (!s.Dead)
        {
            if (s.Phase != TweenPhase.Playing)
            {
                float wait = s.Phase == TweenPhase.Delay ? s.Delay : s.LoopInterval;
                if (s.PhaseTime + left < wait) { s.PhaseTime += left; return; }
                left -= wait - s.PhaseTime;
                if (s.Phase == TweenPhase.Interval && s.DelayEveryLoop && s.Delay > 0f) Enter(s, TweenPhase.Delay);
                else
                {
                    Enter(s, TweenPhase.Playing);
                    // Happens once per tween, so later loops reuse the first start value instead
                    // of reading the object where the last loop left it.
                    if (!s.Started) Begin(s);
                }
                continue;
            }

            s.PhaseTime += left;
            if (s.PhaseTime < s.Duration)
            {
                Apply(s, LoopProgress(s, (float)(s.PhaseTime / s.Duration)));
                return;
            }
            left = s.PhaseTime - s.Duration;
            Apply(s, LoopProgress(s, 1f));
            // Raised only after the end value is applied, because LoopProgress takes the direction
            // from the number of loops already done.
            s.LoopsDone++;
            if (s.Loops >= 0 && s.LoopsDone >= s.Loops)
            {
                Finish(s);
                s.Dead = true;
                _needsCompaction = true;
                return;
            }
            if (s.LoopInterval > 0f) Enter(s, TweenPhase.Interval);
            else if (s.DelayEveryLoop && s.Delay > 0f) Enter(s, TweenPhase.Delay);
            else Enter(s, TweenPhase.Playing);
            // Without this return, an endless zero-length loop with no waits would never leave the
            // while loop, since it uses up no time.
            if (s.Duration <= 0f) return; // an instant loop turns over once a frame
        }
    }

    private static void Enter(TweenState s, TweenPhase phase)
    {
        s.Phase = phase;
        s.PhaseTime = 0f;
    }

    /// <summary>Progress through the loop in the direction it runs (a yoyo's odd loops run back).</summary>
    private static float LoopProgress(TweenState s, float t) =>
        s.LoopMode == LoopMode.Yoyo && (s.LoopsDone & 1) == 1 ? 1f - t : t;

    /// <summary>
    /// Two yoyo loops end back at the start (0) and three at the end (1); an endless tween has no
    /// last loop and uses 1.
    /// </summary>
    private static float FinalProgress(TweenState s)
    {
        if (s.Loops < 0 || s.LoopMode != LoopMode.Yoyo) return 1f;
        return (s.Loops & 1) == 1 ? 1f : 0f;
    }

    /// <summary>Reads the start value of a transform tween, as it stands when the tween begins to play.</summary>
    private static void Begin(TweenState s)
    {
        s.Started = true;
        var t = s.Owner!.Transform;
        switch (s.Target)
        {
            case TweenTarget.Position: s.From = t.Position; break;
            case TweenTarget.LocalPosition: s.From = t.LocalPosition; break;
            case TweenTarget.LocalScale: s.From = t.LocalScale; break;
            case TweenTarget.LocalEuler: s.From = t.LocalEulerAngles; break;
            case TweenTarget.LocalRotation: s.FromRotation = t.LocalRotation; break;
        }
    }

    private static void Apply(TweenState s, float progress)
    {
        float e = Easing.Evaluate(s.Ease, progress);
        var t = s.Owner!.Transform;
        switch (s.Target)
        {
            case TweenTarget.Float: s.Setter!(s.From.X + (s.To.X - s.From.X) * e); break;
            case TweenTarget.Position: t.Position = s.From + (s.To - s.From) * e; break;
            case TweenTarget.LocalPosition: t.LocalPosition = s.From + (s.To - s.From) * e; break;
            case TweenTarget.LocalScale: t.LocalScale = s.From + (s.To - s.From) * e; break;
            case TweenTarget.LocalEuler: t.LocalEulerAngles = s.From + (s.To - s.From) * e; break;
            case TweenTarget.LocalRotation: t.LocalRotation = Quaternion.Slerp(s.FromRotation, s.ToRotation, e); break;
        }
    }

    /// <summary>
    /// The callback is cleared before it runs, so if it kills its own tween with complete set, it
    /// is not called a second time.
    /// </summary>
    private static void Finish(TweenState s)
    {
        var completed = s.Completed;
        s.Completed = null;
        completed?.Invoke();
    }

    private TweenState? Find(int id)
    {
        for (int i = 0; i < _active.Count; i++)
            if (_active[i].Id == id) return IsLive(_active[i]) ? _active[i] : null;
        return null;
    }

    private static bool IsLive(TweenState s) => !s.Dead && s.Owner.IsAlive();

    /// <summary>
    /// Closes the gaps in place and keeps the order: five states with two dead leave three, and the
    /// last two slots are removed. It shifts indexes, so it must not run inside a loop over the
    /// active list. Reset also drops the references to the owner and the delegates.
    /// </summary>
    private void Compact()
    {
        _needsCompaction = false;
        int kept = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var s = _active[i];
            if (s.Dead)
            {
                s.Reset();
                _free.Push(s);
            }
            else _active[kept++] = s;
        }
        _active.RemoveRange(kept, _active.Count - kept);
    }
}
