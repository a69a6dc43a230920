namespace Furlong.Engine.Animation;

/// <summary>
/// What a state plays: a clip, or a blend of clips. Time is normalised: 0 at the start, 1 at the end
/// of one cycle; a looping motion keeps counting past 1 and samples the fraction.
/// </summary>
public abstract class Motion
{
    protected Motion(string name) => Name = name;

    public string Name { get; }
    public abstract bool Loop { get; }

    /// <summary>Seconds of one cycle at the animator's current parameter values.</summary>
    internal abstract float CycleSeconds(Animator animator);

    internal abstract void Sample(float normalizedTime, Pose output, Animator animator);

    /// <summary>Fires the motion's events whose moments lie in (from, to] of unwrapped normalised time.</summary>
    internal abstract void FireEvents(float from, float to, Animator animator, string stateName);

    /// <summary>Normalised time as sampled: the fraction of a loop, or clamped to [0, 1].</summary>
    internal float Wrap(float t) => Loop ? t - MathF.Floor(t) : MathUtil.Clamp01(t);
}
