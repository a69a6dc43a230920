/*
 * Holds this animator's own parameter values as floats in one array indexed by parameter id, so
 * animators sharing a controller stay independent. Assigning Controller refills the array with
 * defaults, discarding earlier values; Step then reads speed and time parameters from it during
 * Advance. TryFire clears a transition's triggers just before its fade begins.
 */
namespace Furlong.Engine.Animation;

public sealed partial class Animator
{
    private float[] _values = [];
    private HashSet<string>? _reportedUnknown;

    private void ResetParameters()
    {
        var parameters = _controller?.Parameters;
        _values = new float[parameters?.Count ?? 0];
        for (int i = 0; i < _values.Length; i++) _values[i] = parameters![i].DefaultValue;
    }

    /// <summary>The index of a parameter for allocation-free per-frame setting; -1 (and one log line) when unknown.</summary>
    public int ParameterId(string name)
    {
        if (_controller != null && _controller.TryGetParameterId(name, out var id)) return id;
        _reportedUnknown ??= new HashSet<string>(StringComparer.Ordinal);
        // Add returns false for a name already in the set, so repeated lookups stay quiet, even
        // after a controller change.
        if (_reportedUnknown.Add(name)) Runtime.Log.Warn($"Animator on '{Owner.Name}' has no parameter '{name}'.");
        return -1;
    }

    /// <summary>
    /// The unsigned cast turns -1 into 4294967295, so one comparison rejects negative and too-large
    /// ids; unknown parameters read as 0.
    /// </summary>
    public float GetFloat(int id) => (uint)id < (uint)_values.Length ? _values[id] : 0f;
    public float GetFloat(string name) => GetFloat(ParameterId(name));
    /// <summary>
    /// Round sends halves to the even neighbour: 2.5 gives 2, 3.5 gives 4.
    /// </summary>
    public int GetInteger(string name) => (int)MathF.Round(GetFloat(name));
    public bool GetBool(string name) => GetFloat(name) != 0f;

    public void SetFloat(int id, float value)
    {
        if ((uint)id < (uint)_values.Length) _values[id] = value;
    }

    public void SetFloat(string name, float value) => SetFloat(ParameterId(name), value);
    public void SetInteger(string name, int value) => SetFloat(ParameterId(name), value);
    public void SetBool(int id, bool value) => SetFloat(id, value ? 1f : 0f);
    public void SetBool(string name, bool value) => SetFloat(ParameterId(name), value ? 1f : 0f);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires.</summary>
    public void SetTrigger(int id) => SetFloat(id, 1f);
    public void SetTrigger(string name) => SetFloat(ParameterId(name), 1f);
    public void ResetTrigger(string name) => SetFloat(ParameterId(name), 0f);

    private void ConsumeTriggers(AnimatorTransition t)
    {
        var parameters = _controller!.Parameters;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            int p = conditions[i].Parameter;
            // Bools and numbers tested by the same transition keep their values.
            if (parameters[p].Type == AnimatorParameterType.Trigger) _values[p] = 0f;
        }
    }
}
