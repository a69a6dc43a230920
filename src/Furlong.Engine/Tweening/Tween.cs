using System.Numerics;

namespace Furlong.Engine.Tweening;

public enum LoopMode
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops run forwards and backwards in turn.</summary>
    Yoyo,
}

/// <summary>
/// A handle to a tween: make one with <see cref="Float"/>, <see cref="Move"/>, <see cref="MoveLocal"/>,
/// <see cref="Scale(Transform, Vector3, float)"/>, <see cref="Rotate"/> or <see cref="RotateTo"/>, then
/// configure it in the same breath (<c>Tween.Scale(t, 1f, 0.3f).SetEase(Ease.OutBack).SetUnscaled()</c>).
/// A tween belongs to an owner object and dies with it. A handle to a finished or killed tween is
/// inert: its setters do nothing and <see cref="IsActive"/> is false.
/// </summary>
public readonly struct Tween
{
    private readonly TweenSystem? _system;
    private readonly TweenState? _state;

    private Tween(TweenSystem system, TweenState state)
    {
        _system = system;
        _state = state;
        Id = state.Id;
    }

    public int Id { get; }

    public bool IsActive => _state != null && _state.Id == Id && !_state.Dead && _state.Owner.IsAlive();

    private TweenState? Live => IsActive ? _state : null;

    /// <summary>Drives any float through a setter, from <paramref name="from"/> to <paramref name="to"/>: opacity,
    /// fill amounts, volumes. The setter first runs when the delay has passed.</summary>
    public static Tween Float(SceneObject owner, float from, float to, float duration, Action<float> setter)
    {
        var (system, s) = Make(owner, TweenTarget.Float, duration);
        s.Setter = setter;
        s.From = new Vector3(from, 0f, 0f);
        s.To = new Vector3(to, 0f, 0f);
        s.Started = true;
        return new Tween(system, s);
    }

    /// <summary>Moves to a world position from wherever the object is when the tween starts.</summary>
    public static Tween Move(Transform target, Vector3 to, float duration) => To(target, TweenTarget.Position, to, duration);

    public static Tween MoveLocal(Transform target, Vector3 to, float duration) => To(target, TweenTarget.LocalPosition, to, duration);

    public static Tween Scale(Transform target, Vector3 to, float duration) => To(target, TweenTarget.LocalScale, to, duration);

    public static Tween Scale(Transform target, float to, float duration) => Scale(target, new Vector3(to), duration);

    /// <summary>Turns through local Euler angles in degrees, so 0 → 360 is a full spin.</summary>
    public static Tween Rotate(Transform target, Vector3 localEulerTo, float duration) =>
        To(target, TweenTarget.LocalEuler, localEulerTo, duration);

    /// <summary>Turns the shortest way to a local rotation.</summary>
    public static Tween RotateTo(Transform target, Quaternion localTo, float duration)
    {
        var (system, s) = Make(target.Owner, TweenTarget.LocalRotation, duration);
        s.ToRotation = Quaternion.Normalize(localTo);
        return new Tween(system, s);
    }

    /// <summary>Stops every tween of <paramref name="owner"/>; returns how many.</summary>
    public static int KillAll(SceneObject owner, bool complete = false) => owner.Runtime.Tweens.Kill(owner, complete);

    /// <summary>Waits this long before playing; with <paramref name="everyLoop"/>, before every loop.</summary>
    public Tween SetDelay(float seconds, bool everyLoop = false)
    {
        if (Live is { } s)
        {
            s.Delay = MathF.Max(0f, seconds);
            s.DelayEveryLoop = everyLoop;
        }
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        if (Live is { } s) s.Ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all (−1 for ever), pausing <paramref name="interval"/>
    /// seconds on the end value between loops.</summary>
    public Tween SetLoops(int count, LoopMode mode = LoopMode.Restart, float interval = 0f)
    {
        if (Live is { } s)
        {
            s.Loops = count < 0 ? -1 : Math.Max(1, count);
            s.LoopMode = mode;
            s.LoopInterval = MathF.Max(0f, interval);
        }
        return this;
    }

    /// <summary>Runs on real time, so it plays while the game's time scale is 0 (menus over a paused race).</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Live is { } s) s.Unscaled = unscaled;
        return this;
    }

    /// <summary>Called once, after the end value is set (not when the tween is killed or its owner dies).</summary>
    public Tween OnComplete(Action completed)
    {
        if (Live is { } s) s.Completed = completed;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } s) _system!.Stop(s, complete);
    }

    private static Tween To(Transform target, TweenTarget kind, Vector3 to, float duration)
    {
        var (system, s) = Make(target.Owner, kind, duration);
        s.To = to;
        return new Tween(system, s);
    }

    private static (TweenSystem, TweenState) Make(SceneObject owner, TweenTarget target, float duration)
    {
        var system = owner.Runtime.Tweens;
        return (system, system.Create(owner, target, duration));
    }
}
