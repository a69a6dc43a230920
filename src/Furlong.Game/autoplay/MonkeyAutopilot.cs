using Furlong.Engine;
using Furlong.Engine.Input;
using Furlong.Engine.UI;

namespace Furlong.Game.Autoplay;

/// <summary>
/// A player who presses anything: every moment it taps or holds a random control that a finger could
/// press now, or presses Escape or a game key, so it wanders through every scene the buttons lead to.
/// Its choices come from the run's seed, so a run repeats. It never presses the quit button (that would
/// only end the run early). A prompt or a full-screen ad takes every touch while it is up, so the monkey
/// answers the consent, privacy and notification prompts and leaves an ad the way it presses anything:
/// at random among their buttons. The summary counts its presses, the scenes it saw and the errors logged.
/// </summary>
public sealed class MonkeyAutopilot : IAutopilot
{
    /// <summary>Controls the monkey leaves alone, by object name.</summary>
    private static readonly HashSet<string> Untouched = new(StringComparer.Ordinal) { "QuitGame" };

    private static readonly Key[] GameKeys = [Key.Q, Key.E, Key.Space, Key.Left, Key.Right, Key.Up, Key.Down, Key.Enter];

    private readonly Runtime _runtime;
    private readonly Finger _finger;
    private readonly Random _random;
    private readonly List<SceneObject> _candidates = new();
    private readonly Stack<SceneObject> _walk = new();
    private readonly HashSet<string> _scenes = new(StringComparer.Ordinal);
    private double _nextMoveAt;
    private double _holdUntil = -1;
    private Key _keyDown = Key.None;
    private int _presses;

    public MonkeyAutopilot(Runtime runtime, int seed)
    {
        _runtime = runtime;
        _finger = new Finger(runtime);
        _random = new Random(seed);
    }

    public void BeforeFrame()
    {
        _finger.BeforeFrame();
        if (_runtime.Scenes.ActiveSceneName is { Length: > 0 } scene) _scenes.Add(scene);
        double now = _runtime.Time.UnscaledTime;
        if (_keyDown != Key.None)
        {
            _runtime.Input.SetKey(_keyDown, false);
            _keyDown = Key.None;
        }
        if (_holdUntil >= 0)
        {
            if (now < _holdUntil && _finger.Down is { } held && _finger.CanPress(held)) return;
            _finger.Lift();
            _holdUntil = -1;
        }
        if (now >= _nextMoveAt)
        {
            Move(now);
            _nextMoveAt = now + 0.15 + _random.NextDouble() * 0.65;
            Report();
        }
    }

    private void Move(double now)
    {
        int roll = _random.Next(100);
        if (roll < 10) PressKey(Key.Escape);
        else if (roll < 20) PressKey(GameKeys[_random.Next(GameKeys.Length)]);
        else if (Pick() is { } control)
        {
            bool hold = roll < 30;
            if (hold ? _finger.Hold(control) : _finger.Tap(control))
            {
                _presses++;
                if (hold) _holdUntil = now + 0.3 + _random.NextDouble() * 2.2;
            }
        }
    }

    private void PressKey(Key key)
    {
        _runtime.Input.SetKey(key, true);
        _keyDown = key;
        _presses++;
    }

    /// <summary>A random control a finger could press now, or null.</summary>
    private SceneObject? Pick()
    {
        _candidates.Clear();
        var roots = _runtime.Roots;
        for (int i = roots.Count - 1; i >= 0; i--) _walk.Push(roots[i]);
        while (_walk.Count > 0)
        {
            var o = _walk.Pop();
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            if (o.GetComponent<IPointerTarget>() != null && !Untouched.Contains(o.Name) && _finger.CanPress(o)) _candidates.Add(o);
            for (int c = o.ChildCount - 1; c >= 0; c--) _walk.Push(o.GetChild(c));
        }
        return _candidates.Count == 0 ? null : _candidates[_random.Next(_candidates.Count)];
    }

    private void Report()
    {
        var summary = _runtime.Summary;
        summary.Set("presses", _presses);
        summary.Set("scenes", _scenes.Count);
        summary.Set("errors", _runtime.Log.ErrorCount);
    }
}
