using System.Collections;

namespace Furlong.Engine.Routines;

/// <summary>A running timed routine: an iterator that yields waits, owned by a behaviour.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    /// <summary>Nested iterators; the top one is resumed.</summary>
    internal readonly Stack<IEnumerator> Stack = new();

    internal WaitKind Kind;
    internal double ResumeAt;
    internal ConditionWait? Condition;
    internal Routine? Awaited;
    internal int ResumeFrame;
}

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    Condition,
    EndOfFrame,
    Routine,
}
