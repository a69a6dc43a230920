namespace Furlong.Engine.Routines;

/// <summary>
/// What a routine may yield. <c>yield return null</c> waits one frame; an <see cref="System.Collections.IEnumerator"/>
/// or a <see cref="Routine"/> runs another routine to its end first. Game-time waits follow the time
/// scale; real-time waits do not. The two clocks are never mixed in one wait.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes in the end-of-frame phase of the current frame.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resumes on the next frame (the same as yielding null).</summary>
    public static readonly object? NextFrame = null;

    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realTime: false);

    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, realTime: true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, expected: false);
}

internal sealed class EndOfFrameWait : Wait;

internal sealed class SecondsWait(float seconds, bool realTime) : Wait
{
    public float Duration { get; } = seconds;
    public bool RealTime { get; } = realTime;
}

internal sealed class ConditionWait(Func<bool> condition, bool expected) : Wait
{
    public bool Satisfied() => condition() == expected;
}
