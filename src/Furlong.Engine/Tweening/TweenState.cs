using System.Numerics;

namespace Furlong.Engine.Tweening;

/// <summary>What a tween drives.</summary>
internal enum TweenTarget { Float, Position, LocalPosition, LocalScale, LocalEuler, LocalRotation }

internal enum TweenPhase { Delay, Playing, Interval }

/// <summary>One running tween. Pooled by the tween system; a new id on every reuse keeps old handles from reaching it.</summary>
internal sealed class TweenState
{
    public int Id;
    public SceneObject? Owner;
    public TweenTarget Target;
    public Action<float>? Setter;

    /// <summary>Start and end values (a float tween uses X). Transform tweens read their start when the delay ends.</summary>
    public Vector3 From, To;
    public Quaternion FromRotation, ToRotation;

    public float Duration;
    public float Delay;
    public bool DelayEveryLoop;
    public int Loops = 1; // -1: forever
    public LoopMode LoopMode;
    public float LoopInterval;
    public Ease Ease;
    public bool Unscaled;
    public Action? Completed;

    public TweenPhase Phase;
    public double PhaseTime; // seconds spent in the current phase; double so loop ends land on their frame
    public int LoopsDone;
    public bool Started;
    public bool Dead;

    public void Reset()
    {
        Id = 0;
        Owner = null;
        Setter = null;
        Completed = null;
        From = To = Vector3.Zero;
        FromRotation = ToRotation = Quaternion.Identity;
        Duration = Delay = LoopInterval = 0f;
        PhaseTime = 0;
        DelayEveryLoop = Unscaled = Started = Dead = false;
        Loops = 1;
        LoopsDone = 0;
        LoopMode = LoopMode.Restart;
        Ease = Ease.Linear;
        Phase = TweenPhase.Delay;
    }
}
