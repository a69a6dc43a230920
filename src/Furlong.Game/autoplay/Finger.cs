using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Hosting;

namespace Furlong.Game.Autoplay;

/// <summary>
/// One finger on the screen, as an autopilot uses it: it presses a control at the centre of its
/// rectangle, and only when the control is visible, interactable and on top there (the same path as a
/// play script's click). A tap is a press in one frame and the release in the next; a hold stays down
/// until released. Pressing another control first lifts the finger for a frame, so every press is a
/// fresh touch.
/// </summary>
public sealed class Finger(Runtime runtime)
{
    private SceneObject? _down;
    private Vector2 _at;
    private bool _tapping, _justLifted;

    /// <summary>The control the finger is on, or null.</summary>
    public SceneObject? Down => _down;

    /// <summary>Whether a finger could press <paramref name="control"/> now.</summary>
    public bool CanPress(SceneObject? control) => control != null && ScriptTargets.CanPress(runtime, control);

    /// <summary>Keeps <paramref name="control"/> pressed; false when it cannot be pressed (or the finger must lift first).</summary>
    public bool Hold(SceneObject? control)
    {
        if (_down == control && control != null && !_tapping) return true;
        if (_down != null)
        {
            Lift();
            return false;
        }
        if (_justLifted || !CanPress(control)) return false;
        _down = control;
        _at = Centre(control!);
        _tapping = false;
        runtime.Input.SetPointer(_at, true);
        return true;
    }

    /// <summary>Presses <paramref name="control"/> this frame and lifts next frame; false when it cannot be pressed now.</summary>
    public bool Tap(SceneObject? control)
    {
        if (_down != null)
        {
            Lift();
            return false;
        }
        if (!Hold(control)) return false;
        _tapping = true;
        return true;
    }

    /// <summary>Call once before every frame: a tap lifts the frame after its press.</summary>
    public void BeforeFrame()
    {
        _justLifted = false;
        if (_tapping) Lift();
    }

    public void Lift()
    {
        if (_down == null) return;
        runtime.Input.SetPointer(_at, false);
        _down = null;
        _tapping = false;
        _justLifted = true;
    }

    private Vector2 Centre(SceneObject control)
    {
        runtime.Ui.UpdateLayout();
        return ScriptTargets.Centre(control);
    }
}
