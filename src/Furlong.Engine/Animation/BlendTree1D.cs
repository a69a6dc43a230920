namespace Furlong.Engine.Animation;

/// <summary>
/// Blends motions by one float parameter (walk, canter and gallop by "Speed"). Children sit at rising
/// thresholds; a value between two thresholds mixes those two, beyond the ends the end motion plays
/// alone. All children share one normalised time, so their cycles stay in step, and the cycle length
/// is the weighted mix of theirs. Events come from the child with the larger weight.
/// </summary>
public sealed class BlendTree1D : Motion
{
    private readonly List<(Motion Motion, float Threshold)> _children = new();
    private readonly int _parameter;

    public BlendTree1D(string name, AnimatorController controller, string parameter) : base(name)
    {
        _parameter = controller.ParameterId(parameter);
    }

    public BlendTree1D Add(Motion motion, float threshold)
    {
        if (_children.Count > 0 && threshold <= _children[^1].Threshold)
            throw new ArgumentException($"Blend tree '{Name}': thresholds must rise ('{motion.Name}' at {threshold}).");
        _children.Add((motion, threshold));
        return this;
    }

    public override bool Loop => _children.Count > 0 && _children[0].Motion.Loop;

    /// <summary>The two children mixed at a value and the weight of the second (0 when one plays alone).</summary>
    internal (int A, int B, float WeightB) Segment(float value)
    {
        if (_children.Count == 0) throw new InvalidOperationException($"Blend tree '{Name}' has no motions.");
        if (value <= _children[0].Threshold) return (0, 0, 0f);
        int last = _children.Count - 1;
        if (value >= _children[last].Threshold) return (last, last, 0f);
        int i = 0;
        while (value > _children[i + 1].Threshold) i++;
        float span = _children[i + 1].Threshold - _children[i].Threshold;
        return (i, i + 1, (value - _children[i].Threshold) / span);
    }

    internal override float CycleSeconds(Animator animator)
    {
        var (a, b, w) = Segment(animator.GetFloat(_parameter));
        float la = _children[a].Motion.CycleSeconds(animator);
        return a == b ? la : la + (_children[b].Motion.CycleSeconds(animator) - la) * w;
    }

    internal override void Sample(float normalizedTime, Pose output, Animator animator)
    {
        var (a, b, w) = Segment(animator.GetFloat(_parameter));
        if (a == b || w <= 0f)
        {
            _children[a].Motion.Sample(normalizedTime, output, animator);
            return;
        }
        var first = animator.RentPose();
        var second = animator.RentPose();
        _children[a].Motion.Sample(normalizedTime, first, animator);
        _children[b].Motion.Sample(normalizedTime, second, animator);
        output.Blend(first, second, w);
        animator.ReturnPoses(2);
    }

    internal override void FireEvents(float from, float to, Animator animator, string stateName)
    {
        var (a, b, w) = Segment(animator.GetFloat(_parameter));
        _children[w > 0.5f ? b : a].Motion.FireEvents(from, to, animator, stateName);
    }
}
