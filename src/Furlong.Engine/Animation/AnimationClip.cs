namespace Furlong.Engine.Animation;

/// <summary>Writes a pose for a moment of a clip; <paramref name="t"/> runs from 0 to 1 over one cycle.</summary>
public delegate void PoseFunction(float t, Pose pose);

/// <summary>A named moment of a clip (a hoof strike, a jump's apex).</summary>
public readonly record struct AnimationEventMarker(float Time, string Name);

/// <summary>A procedural clip: a length, a loop flag, a pose function and its events.</summary>
public sealed class AnimationClip : Motion
{
    private readonly PoseFunction _pose;
    private readonly List<AnimationEventMarker> _events = new();

    public AnimationClip(string name, float length, bool loop, PoseFunction pose) : base(name)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a positive length.");
        Length = length;
        IsLooping = loop;
        _pose = pose;
    }

    /// <summary>Seconds of one cycle.</summary>
    public float Length { get; }
    public bool IsLooping { get; }
    public override bool Loop => IsLooping;
    public IReadOnlyList<AnimationEventMarker> Events => _events;

    /// <summary>Adds an event at a normalised moment in [0, 1).</summary>
    public AnimationClip WithEvent(float time, string name)
    {
        if (time < 0f || time >= 1f) throw new ArgumentOutOfRangeException(nameof(time), $"Event '{name}' of clip '{Name}' must lie in [0, 1).");
        _events.Add(new AnimationEventMarker(time, name));
        return this;
    }

    /// <summary>Samples into <paramref name="pose"/> from the rest pose.</summary>
    public void SamplePose(float normalizedTime, Pose pose)
    {
        pose.ResetToRest();
        _pose(Wrap(normalizedTime), pose);
    }

    internal override float CycleSeconds(Animator animator) => Length;

    internal override void Sample(float normalizedTime, Pose output, Animator animator) => SamplePose(normalizedTime, output);

    internal override void FireEvents(float from, float to, Animator animator, string stateName)
    {
        if (!(to > from)) return;
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (IsLooping)
            {
                // Every loop that passes the moment fires it once: k + e in (from, to].
                int first = (int)MathF.Floor(from - e.Time) + 1;
                int last = (int)MathF.Floor(to - e.Time);
                for (int k = Math.Max(first, 0); k <= last; k++) animator.RaiseEvent(e, stateName);
            }
            else if (from < e.Time && e.Time <= to)
            {
                animator.RaiseEvent(e, stateName);
            }
        }
    }
}
