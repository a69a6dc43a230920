using System.Collections;
using Furlong.Engine.Routines;

namespace Furlong.Engine;

/// <summary>
/// A component with per-frame work: start before its first update, update, late update, fixed step,
/// app pause and focus notices, and the timed routines and scheduled calls it owns. Routines and
/// scheduled calls end when the behaviour is disabled, its object deactivated, or either destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Started;
    internal bool Registered;

    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }

    public Timing.EngineTime Time => Runtime.Time;

    internal void InvokeStart() { Started = true; Start(); }
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeApplicationFocus(bool focused) => OnApplicationFocus(focused);

    private protected override void AfterAwake() => Runtime.Behaviours.Register(this);
    private protected override void AfterEnable() => Runtime.Behaviours.QueueStart(this);

    private protected override void AfterDisable()
    {
        Runtime.Routines.StopAll(this);
        Runtime.Scheduler.CancelAll(this);
    }

    private protected override void AfterMarkDestroyed()
    {
        Runtime.Routines.StopAll(this);
        Runtime.Scheduler.CancelAll(this);
    }

    /// <summary>Starts a routine; it runs at once up to its first wait. Null when this behaviour is not active.</summary>
    public Routine? StartRoutine(IEnumerator body)
    {
        if (!IsActiveAndEnabled)
        {
            Runtime.Log.Warn($"{GetType().Name} on '{Owner.Name}' cannot start a routine while inactive.");
            return null;
        }
        return Runtime.Routines.Start(this, body);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine != null) Runtime.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls <paramref name="call"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Schedule(Action call, float delay)
    {
        if (!IsActiveAndEnabled) return;
        Runtime.Scheduler.Schedule(this, call, delay, 0f);
    }

    /// <summary>Calls <paramref name="call"/> after <paramref name="delay"/> and then every <paramref name="interval"/> seconds.</summary>
    public void ScheduleRepeating(Action call, float delay, float interval)
    {
        if (!IsActiveAndEnabled) return;
        Runtime.Scheduler.Schedule(this, call, delay, interval);
    }

    /// <summary>Cancels every pending call of <paramref name="call"/> made by this behaviour.</summary>
    public void CancelScheduled(Action call) => Runtime.Scheduler.Cancel(this, call);

    public void CancelAllScheduled() => Runtime.Scheduler.CancelAll(this);

    public bool IsScheduled(Action call) => Runtime.Scheduler.IsPending(this, call);

    public bool IsAnyScheduled => Runtime.Scheduler.HasAny(this);
}
