using Furlong.Engine.Timing;

namespace Furlong.Engine.Hosting;

/// <summary>
/// Runs a runtime without a window: fixed 1/60 s frames as fast as the CPU allows, with a manual wall
/// clock that advances one frame per tick (so real-time waits pass at the same pace as game time at
/// scale 1). Tests and the <c>--headless</c> option drive the game through it.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameStep = 1f / 60f;

    public HeadlessHost(Runtime runtime, ManualWallClock clock)
    {
        Runtime = runtime;
        Clock = clock;
    }

    public Runtime Runtime { get; }
    public ManualWallClock Clock { get; }

    /// <summary>Called before each frame (scripted input, autopilots).</summary>
    public event Action? BeforeFrame;

    public void Step()
    {
        BeforeFrame?.Invoke();
        Clock.Advance(FrameStep);
        Runtime.Tick(FrameStep);
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !Runtime.Device.QuitRequested; i++) Step();
    }

    /// <summary>Runs until <paramref name="seconds"/> of game time have passed (or a frame cap, when time stands still).</summary>
    public void RunSeconds(float seconds)
    {
        double until = Runtime.Time.Time + seconds;
        long cap = (long)(seconds / FrameStep) * 50 + 600;
        for (long i = 0; i < cap && Runtime.Time.Time < until - 1e-6 && !Runtime.Device.QuitRequested; i++) Step();
    }

    /// <summary>Runs until the condition holds; false when <paramref name="maxFrames"/> pass first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (Runtime.Device.QuitRequested) return condition();
            Step();
        }
        return condition();
    }
}
