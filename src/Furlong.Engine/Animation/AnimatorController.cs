namespace Furlong.Engine.Animation;

/// <summary>
/// The definition of a state machine: parameters, states (the first added is the default), the
/// transitions between them and the any-state transitions checked before a state's own. A controller
/// holds no playback state, so many animators can share one.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, int> _parameterIds = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyState = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;
    public AnimatorState? DefaultState { get; set; }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (!_parameterIds.TryAdd(name, _parameters.Count))
            throw new InvalidOperationException($"Animator controller '{Name}' declares parameter '{name}' twice.");
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);
    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    /// <summary>The index of a declared parameter; an undeclared name is a build error of the controller.</summary>
    public int ParameterId(string name) =>
        _parameterIds.TryGetValue(name, out var id) ? id : throw new InvalidOperationException($"Animator controller '{Name}' has no parameter '{name}'.");

    public bool TryGetParameterId(string name, out int id) => _parameterIds.TryGetValue(name, out id);

    public AnimatorState AddState(string name, Motion motion)
    {
        var state = new AnimatorState(this, _states.Count, name, motion);
        if (!_stateByName.TryAdd(name, state)) throw new InvalidOperationException($"Animator controller '{Name}' has two states named '{name}'.");
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name) => _stateByName.GetValueOrDefault(name);

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration)
    {
        var t = new AnimatorTransition(this, destination, duration);
        _anyState.Add(t);
        return t;
    }
}
