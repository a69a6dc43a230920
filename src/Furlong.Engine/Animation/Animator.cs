namespace Furlong.Engine.Animation;

/// <summary>An event of a clip reached by a playing state.</summary>
public readonly record struct AnimatorEvent(string Name, string State, float Time);

/// <summary>
/// Plays an <see cref="AnimatorController"/> on a <see cref="Rig"/>. Each frame, after the late updates,
/// the animation system advances the current state, fires the events its clip passed, takes the first
/// transition whose conditions hold, cross-fades, and writes the pose into the rig's joints. A disabled
/// animator stands still and leaves its joints where they are.
/// </summary>
public sealed partial class Animator : Component
{
    private const float EntryTime = -1e-6f; // just before 0, so an event at 0 fires on the first step

    private AnimatorController? _controller;
    private Rig? _rig;
    private Pose? _output;
    private Pose? _frozen;
    private const int PreparedPoses = 4;
    private readonly List<Pose> _posePool = new();
    private int _posesInUse;

    private AnimatorState? _current;
    private float _time;
    private AnimatorState? _previous;
    private float _previousTime;
    private bool _fadeFromFrozen;
    private float _fadeElapsed;
    private float _fadeDuration;

    /// <summary>Multiplies the playback of every state (0 freezes the clip but transitions still run).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Where in its cycle a looping state starts (0 to 1), so models entering the same gait together
    /// do not move in step.
    /// </summary>
    public float CycleOffset { get; set; }

    /// <summary>Advance on real time instead of game time (menus that play while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    public event Action<AnimatorEvent>? EventFired;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            ResetParameters();
            _previous = null;
            _current = null;
            if (value?.DefaultState is { } start) Enter(start, EntryTime);
        }
    }

    public Rig? Rig
    {
        get => _rig;
        set
        {
            _rig = value;
            _posePool.Clear();
            _posesInUse = 0;
            _output = value == null ? null : new Pose(value);
            _frozen = value == null ? null : new Pose(value);
            // A blend inside a cross-fade's two sides: the poses made now, so the first frames posed make none.
            if (value != null) for (int i = 0; i < PreparedPoses; i++) _posePool.Add(new Pose(value));
        }
    }

    public AnimatorState? CurrentState => _current;
    public string CurrentStateName => _current?.Name ?? "";
    public bool IsInState(string name) => _current != null && _current.Name == name;

    /// <summary>The current state's time as sampled: fraction of the loop, or 0 to 1 for a one-shot.</summary>
    public float NormalizedTime => _current == null ? 0f : _current.Motion.Wrap(MathF.Max(0f, _time));

    public bool IsInTransition => _fadeDuration > 0f && (_previous != null || _fadeFromFrozen);

    /// <summary>Weight of the current state in the cross-fade: 0 when it starts, 1 when it is alone.</summary>
    public float TransitionWeight => IsInTransition ? MathUtil.Clamp01(_fadeElapsed / _fadeDuration) : 1f;

    protected override void Awake() => AnimationSystem.Of(Runtime).Add(this);
    protected override void OnDestroy() => AnimationSystem.Of(Runtime).Remove(this);

    /// <summary>Switches to a state at once, without a cross-fade.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (FindOrWarn(state) is not { } s) return;
        EndFade();
        Enter(s, normalizedTime <= 0f ? EntryTime : normalizedTime);
    }

    /// <summary>Cross-fades to a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string state, float duration)
    {
        if (FindOrWarn(state) is { } s) BeginFade(s, duration);
    }

    /// <summary>Advances by a frame step, fires events, takes a transition and writes the pose.</summary>
    public void Advance(float deltaTime)
    {
        if (_current == null) return;
        float dt = deltaTime * Speed;
        float before = _time;
        _time = Step(_current, _time, dt);
        if (_previous != null) _previousTime = Step(_previous, _previousTime, dt);
        if (IsInTransition)
        {
            _fadeElapsed += dt;
            if (_fadeElapsed >= _fadeDuration) EndFade();
        }

        var playing = _current;
        playing.Motion.FireEvents(before, _time, this, playing.Name);
        if (playing == _current) TakeTransition(before);
        KeepLoopTimeSmall();
        WritePose();
    }

    private float Step(AnimatorState state, float time, float dt)
    {
        if (state.TimeParameter >= 0) return GetFloat(state.TimeParameter);
        float speed = state.Speed * (state.SpeedParameter >= 0 ? GetFloat(state.SpeedParameter) : 1f);
        float cycle = state.Motion.CycleSeconds(this);
        return cycle > 0f ? time + dt * speed / cycle : time;
    }

    private void TakeTransition(float before)
    {
        var any = _controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.Destination == _current && !t.CanTransitionToSelf) continue;
            if (TryFire(t, before)) return;
        }
        var own = _current!.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (TryFire(own[i], before)) return;
    }

    private bool TryFire(AnimatorTransition t, float before)
    {
        if (t.HasExitTime && !ReachedExitTime(t.ExitTime, before)) return false;
        if (!t.ConditionsHold(this)) return false;
        ConsumeTriggers(t);
        BeginFade(t.Destination, t.Duration);
        return true;
    }

    private bool ReachedExitTime(float exit, float before)
    {
        var s = _current!;
        if (!s.Motion.Loop || s.TimeParameter >= 0) return _time >= exit;
        if (exit >= 1f) return before < exit && exit <= _time;
        // A looping state reaches the exit time once per loop: k + exit in (before, now].
        return MathF.Floor(_time - exit) > MathF.Floor(before - exit) && _time >= exit;
    }

    private void BeginFade(AnimatorState next, float duration)
    {
        if (duration <= 0f || _current == null)
        {
            EndFade();
            Enter(next, EntryTime);
            return;
        }
        if (IsInTransition && _output != null)
        {
            // Interrupting a fade: fade from the pose shown now, so nothing jumps.
            _frozen!.CopyFrom(_output);
            _fadeFromFrozen = true;
            _previous = null;
        }
        else
        {
            _fadeFromFrozen = false;
            _previous = _current;
            _previousTime = _time;
        }
        _fadeElapsed = 0f;
        _fadeDuration = duration;
        Enter(next, EntryTime);
    }

    private void EndFade()
    {
        _previous = null;
        _fadeFromFrozen = false;
        _fadeDuration = 0f;
        _fadeElapsed = 0f;
    }

    private void Enter(AnimatorState state, float time)
    {
        _current = state;
        bool offset = time == EntryTime && state.Motion.Loop && state.TimeParameter < 0;
        _time = offset ? EntryTime + (CycleOffset - MathF.Floor(CycleOffset)) : time;
    }

    private void KeepLoopTimeSmall()
    {
        if (_current is { Motion.Loop: true, TimeParameter: < 0 } && _time >= 1f) _time -= MathF.Floor(_time);
        else if (_time > 1000f) _time = 1000f;
        if (_previous is { Motion.Loop: true } && _previousTime >= 1f) _previousTime -= MathF.Floor(_previousTime);
    }

    private void WritePose()
    {
        if (_rig == null || _output == null || _current == null) return;
        if (!IsInTransition)
        {
            _current.Motion.Sample(MathF.Max(0f, _time), _output, this);
        }
        else
        {
            var target = RentPose();
            _current.Motion.Sample(MathF.Max(0f, _time), target, this);
            Pose source;
            if (_fadeFromFrozen) source = _frozen!;
            else
            {
                source = RentPose();
                _previous!.Motion.Sample(MathF.Max(0f, _previousTime), source, this);
            }
            _output.Blend(source, target, TransitionWeight);
            ReturnPoses(_fadeFromFrozen ? 1 : 2);
        }
        _rig.Apply(_output);
    }

    internal Pose RentPose()
    {
        if (_posesInUse == _posePool.Count) _posePool.Add(new Pose(_rig!));
        return _posePool[_posesInUse++];
    }

    internal void ReturnPoses(int count) => _posesInUse -= count;

    internal void RaiseEvent(AnimationEventMarker marker, string state) =>
        EventFired?.Invoke(new AnimatorEvent(marker.Name, state, marker.Time));

    private AnimatorState? FindOrWarn(string state)
    {
        var s = _controller?.FindState(state);
        if (s == null) Runtime.Log.Warn($"Animator on '{Owner.Name}' has no state '{state}'.");
        return s;
    }
}
