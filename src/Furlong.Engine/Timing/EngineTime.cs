namespace Furlong.Engine.Timing;

/// <summary>
/// The engine's two clocks. Game time is scaled by <see cref="TimeScale"/> (0 pauses it); real time is
/// not. A frame's real step is clamped to <see cref="MaxFrameStep"/> so a stall cannot move a horse
/// through a volume in one step. Times are kept in double so long sessions do not drift.
/// </summary>
public sealed class EngineTime
{
    public const float MaxFrameStep = 0.1f;
    public const float FixedStep = 1f / 60f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled (real, clamped) seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since start, advanced by clamped frame steps.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start, read from the wall clock (not clamped).</summary>
    public double RealtimeSinceStartup => _clock.Now - _startedAt;

    public int FrameCount { get; private set; }

    /// <summary>Scaled time accumulated for fixed steps.</summary>
    public double FixedTime { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    private readonly IWallClock _clock;
    private readonly double _startedAt;

    public EngineTime(IWallClock clock)
    {
        _clock = clock;
        _startedAt = clock.Now;
    }

    internal void BeginFrame(float realStep)
    {
        if (realStep < 0f || float.IsNaN(realStep)) realStep = 0f;
        UnscaledDeltaTime = MathF.Min(realStep, MaxFrameStep);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
