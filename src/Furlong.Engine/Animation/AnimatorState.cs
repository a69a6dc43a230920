namespace Furlong.Engine.Animation;

/// <summary>
/// A state of an animator controller: the motion it plays, its playback speed (optionally scaled by a
/// float parameter), and its outgoing transitions in the order they are checked. With a
/// <see cref="TimeParameter"/> the state's normalised time is read from that parameter instead of
/// the clock (a jump pose kept in step with the horse's flight).
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(AnimatorController controller, int index, string name, Motion motion)
    {
        Controller = controller;
        Index = index;
        Name = name;
        Motion = motion;
    }

    public AnimatorController Controller { get; }
    public int Index { get; }
    public string Name { get; }
    public Motion Motion { get; }
    public float Speed { get; set; } = 1f;
    public int SpeedParameter { get; private set; } = -1;
    public int TimeParameter { get; private set; } = -1;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Playback speed is multiplied by this float parameter each frame.</summary>
    public AnimatorState SpeedFrom(string parameter)
    {
        SpeedParameter = Controller.ParameterId(parameter);
        return this;
    }

    /// <summary>Normalised time follows this float parameter (0 to 1) instead of the clock.</summary>
    public AnimatorState TimeFrom(string parameter)
    {
        TimeParameter = Controller.ParameterId(parameter);
        return this;
    }

    public AnimatorTransition AddTransition(AnimatorState destination, float duration)
    {
        var t = new AnimatorTransition(Controller, destination, duration);
        _transitions.Add(t);
        return t;
    }

    public override string ToString() => Name;
}
