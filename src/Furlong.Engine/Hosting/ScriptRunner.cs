using System.Globalization;
using System.Numerics;
using Furlong.Engine.Prefs;
using Furlong.Engine.UI;

namespace Furlong.Engine.Hosting;

public enum ScriptState { Running, Passed, Failed }

/// <summary>
/// Plays a script into a runtime as a person would: before each frame it runs every command that needs
/// no time and sets the input for the coming frame. A click presses where a finger would, at the
/// centre of the named object, and only when that object is visible, interactable and on top there.
/// <c>wait</c> and <c>hold</c> count game time and fail when it stands still for far longer than asked
/// (a time scale of 0); <c>until-…</c> time-outs count real time, so they end even while the game is
/// paused. The input it writes is the only input of the run.
/// </summary>
public sealed class ScriptRunner
{
    private const double Epsilon = 1e-6;
    private readonly Runtime _runtime;
    private readonly Script _script;
    private readonly Action<string>? _screenshot;
    private int _index, _phase;
    private double _deadline, _realStart;
    private Vector2 _pressAt;

    /// <param name="screenshot">Saves the next drawn frame to a file; null without a window (screenshots are skipped).</param>
    public ScriptRunner(Runtime runtime, Script script, Action<string>? screenshot = null)
    {
        _runtime = runtime;
        _script = script;
        _screenshot = screenshot;
    }

    public ScriptState State { get; private set; }

    /// <summary>Why the script failed: one line naming the script line.</summary>
    public string? Failure { get; private set; }

    /// <summary>Runs the commands due before the next frame; call once before every frame while <see cref="State"/> is running.</summary>
    public void BeforeFrame()
    {
        while (State == ScriptState.Running)
        {
            if (_index >= _script.Commands.Count) { State = ScriptState.Passed; return; }
            var command = _script.Commands[_index];
            if (!Step(command) || State != ScriptState.Running) return;
            _index++;
            _phase = 0;
        }
    }

    /// <summary>Stops the script as failed (the run ended under it).</summary>
    public void Abort(string reason)
    {
        if (State != ScriptState.Running) return;
        var at = _index < _script.Commands.Count ? _script.Commands[_index].Where : "end of script";
        Fail(at, reason);
    }

    private double GameTime => _runtime.Time.Time;
    private double RealTime => _runtime.Time.RealtimeSinceStartup;

    /// <summary>Advances one command; true when it is complete.</summary>
    private bool Step(ScriptCommand c)
    {
        var input = _runtime.Input;
        switch (c.Verb)
        {
            case ScriptVerb.Click:
                if (_phase == 0) { if (Press(c)) _phase = 1; return false; }
                if (_phase == 1) { input.SetPointer(_pressAt, false); _phase = 2; return false; }
                return true;
            case ScriptVerb.Hold:
                if (_phase == 0)
                {
                    if (!Press(c)) return false;
                    StartClock(GameTime + c.Seconds);
                    _phase = 1;
                    return false;
                }
                if (_phase == 1)
                {
                    if (!GameTimeReached(c)) return false;
                    input.SetPointer(_pressAt, false);
                    _phase = 2;
                    return false;
                }
                return true;
            case ScriptVerb.Key:
                if (_phase == 0) { input.SetKey(c.Key, true); _phase = 1; return false; }
                if (_phase == 1) { input.SetKey(c.Key, false); _phase = 2; return false; }
                return true;
            case ScriptVerb.Wait:
                if (_phase == 0) { StartClock(GameTime + c.Seconds); _phase = 1; }
                return GameTimeReached(c);
            case ScriptVerb.WaitReal:
                if (_phase == 0) { StartClock(RealTime + c.Seconds); _phase = 1; }
                return RealTime >= _deadline - Epsilon;
            case ScriptVerb.UntilScene:
                if (_phase == 0) { StartClock(RealTime + c.Seconds); _phase = 1; }
                if (_runtime.Scenes.ActiveScene is { } active && _runtime.Scenes.Registry.Find(c.Name) == active) return true;
                return TimedOut(c, $"scene '{c.Name}' not reached within {Format(c.Seconds)} s (active: '{_runtime.Scenes.ActiveSceneName}')");
            case ScriptVerb.UntilVisible:
                if (_phase == 0) { StartClock(RealTime + c.Seconds); _phase = 1; }
                if (ScriptTargets.Find(_runtime, c.Name) is { } shown && _runtime.Ui.IsVisible(shown)) return true;
                return TimedOut(c, $"'{c.Name}' not visible within {Format(c.Seconds)} s");
            case ScriptVerb.SetPref:
                SetPref(c);
                return true;
            case ScriptVerb.ExpectPref:
                return ExpectPref(c);
            case ScriptVerb.ExpectVisible:
            case ScriptVerb.ExpectHidden:
            {
                if (Target(c) is not { } o) return false;
                bool visible = _runtime.Ui.IsVisible(o);
                bool wanted = c.Verb == ScriptVerb.ExpectVisible;
                return visible == wanted || Fail(c.Where, wanted ? $"'{c.Name}' is hidden" : $"'{c.Name}' is visible");
            }
            case ScriptVerb.ExpectText:
            {
                if (Target(c) is not { } o) return false;
                var text = ScriptTargets.TextOf(o);
                if (text == null) return Fail(c.Where, $"'{c.Name}' has no text");
                return text == c.Value || Fail(c.Where, $"expected '{c.Value}', saw '{text}'");
            }
            case ScriptVerb.ExpectValue:
            {
                if (Target(c) is not { } o) return false;
                if (ScriptTargets.ValueOf(o) is not { } value) return Fail(c.Where, $"'{c.Name}' has no slider or bar value");
                return (value >= c.Min && value <= c.Max) || Fail(c.Where, $"expected a value within [{Format(c.Min)}, {Format(c.Max)}], saw {Format(value)}");
            }
            case ScriptVerb.Screenshot:
                if (_screenshot == null)
                {
                    _runtime.Log.Info($"script: screenshot {c.Name} skipped (no window)");
                    return true;
                }
                if (_phase == 0) { _screenshot(c.Name); _phase = 1; return false; }
                return true;
            default:
                return Fail(c.Where, "cannot be run");
        }
    }

    private void StartClock(double deadline)
    {
        _deadline = deadline;
        _realStart = RealTime;
    }

    private bool GameTimeReached(ScriptCommand c)
    {
        if (GameTime >= _deadline - Epsilon) return true;
        // Game time that stands still (time scale 0) would wait for ever.
        if (RealTime - _realStart > c.Seconds * 10.0 + 5.0) Fail(c.Where, "game time is standing still (time scale 0?)");
        return false;
    }

    private bool TimedOut(ScriptCommand c, string reason) => RealTime >= _deadline - Epsilon && Fail(c.Where, reason);

    private SceneObject? Target(ScriptCommand c)
    {
        var o = ScriptTargets.Find(_runtime, c.Name);
        if (o == null) Fail(c.Where, $"no object named '{c.Name}'");
        return o;
    }

    /// <summary>Puts the pointer down at the centre of the named control, if a finger could press it there.</summary>
    private bool Press(ScriptCommand c)
    {
        if (Target(c) is not { } obj) return false;
        var ui = _runtime.Ui;
        if (!ui.IsVisible(obj)) return Fail(c.Where, $"'{c.Name}' is hidden");
        if (obj.GetComponent<IPointerTarget>() is not { } control) return Fail(c.Where, $"'{c.Name}' is not a control");
        if (!control.AcceptsPointer) return Fail(c.Where, $"'{c.Name}' is not interactable");
        ui.UpdateLayout();
        var at = ScriptTargets.Centre(obj);
        if (!ReferenceEquals(ui.PointerTargetAt(at), control))
            return Fail(c.Where, $"'{c.Name}' is covered by '{ui.RaycastAt(at)?.Owner.Name ?? "nothing"}'");
        _pressAt = at;
        _runtime.Input.SetPointer(at, true);
        return true;
    }

    private void SetPref(ScriptCommand c)
    {
        var prefs = _runtime.Prefs;
        switch (c.Kind)
        {
            case PrefKind.Int: prefs.SetInt(c.Name, int.Parse(c.Value, CultureInfo.InvariantCulture)); break;
            case PrefKind.Float: prefs.SetFloat(c.Name, float.Parse(c.Value, CultureInfo.InvariantCulture)); break;
            default: prefs.SetString(c.Name, c.Value); break;
        }
    }

    private bool ExpectPref(ScriptCommand c)
    {
        PrefEntry? found = null;
        foreach (var e in _runtime.Prefs.Entries()) if (e.Key == c.Name) { found = e; break; }
        if (found is not { } entry) return Fail(c.Where, $"'{c.Name}' is not saved");
        bool same = entry.Kind switch
        {
            PrefKind.Int => int.TryParse(c.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) && i.ToString(CultureInfo.InvariantCulture) == entry.Text,
            PrefKind.Float => double.TryParse(c.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var want)
                              && double.TryParse(entry.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var have)
                              && Math.Abs(want - have) <= 1e-4 * Math.Max(1.0, Math.Abs(want)),
            _ => entry.Text == c.Value,
        };
        return same || Fail(c.Where, $"expected '{c.Value}', saved {entry.Kind.ToString().ToLowerInvariant()} '{entry.Text}'");
    }

    private bool Fail(string where, string reason)
    {
        State = ScriptState.Failed;
        Failure = $"{where}: {reason}";
        return false;
    }

    private static string Format(float seconds) => seconds.ToString("0.##", CultureInfo.InvariantCulture);
}
