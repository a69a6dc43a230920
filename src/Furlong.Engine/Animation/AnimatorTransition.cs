namespace Furlong.Engine.Animation;

/// <summary>
/// A move to another state that cross-fades over <see cref="Duration"/> seconds once all its
/// conditions hold (and, with an exit time, once the source state's normalised time has reached it).
/// A transition without conditions and without an exit time never fires.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();
    private readonly AnimatorController _controller;

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination, float duration)
    {
        _controller = controller;
        Destination = destination;
        Duration = MathF.Max(0f, duration);
    }

    public AnimatorState Destination { get; }
    public float Duration { get; }
    public bool HasExitTime { get; private set; }
    public float ExitTime { get; private set; }

    /// <summary>Only for any-state transitions: may fire while the destination is already playing.</summary>
    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(_controller.ParameterId(parameter), mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, ConditionMode.If);

    /// <summary>Fires once the source state reaches this normalised time (each loop, for a looping state below 1).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = MathF.Max(0f, normalizedTime);
        return this;
    }

    internal bool ConditionsHold(Animator animator)
    {
        if (_conditions.Count == 0 && !HasExitTime) return false;
        for (int i = 0; i < _conditions.Count; i++)
        {
            var c = _conditions[i];
            if (!c.Holds(animator.GetFloat(c.Parameter))) return false;
        }
        return true;
    }
}
