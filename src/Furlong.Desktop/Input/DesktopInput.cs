using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using Furlong.Engine;
using Furlong.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Furlong.Desktop.Input;

/// <summary>
/// The window's input as the engine reads it, once per frame: the left button as a single touch and
/// the keys from the window's event stream (each press counts once, however short), the pointer's
/// position and wheel, typed text from the window's text event, tilt from Q/E or a gamepad's left
/// stick, the stick as the gamepad axes, the right stick and right mouse button for looking about, the pad's
/// Back and Start as Escape and its face buttons as keys (<see cref="PadHolds"/>). F11 toggles full screen.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private readonly TiltEmulator _tilt = new();
    private readonly WindowEvents _events = new();
    private int _lastWheel;
    private bool _wheelKnown;
    private bool _f11WasDown;
    private bool _userInput = true;

    public DesktopInput(GameWindow window, InputState input)
    {
        window.TextInput += (_, e) =>
        {
            // Editing keys arrive as keys; only printable characters are text.
            if (_userInput && !char.IsControl(e.Character)) input.AddText(e.Character);
        };
    }

    /// <summary>F11 went down this frame.</summary>
    public bool FullScreenToggled { get; private set; }

    /// <param name="scripted">A script plays: only the window size is read, the script's input is the only input.</param>
    /// <param name="windowActive">The window has focus; without it keys and buttons read as released.</param>
    public void Poll(Runtime runtime, bool scripted, bool windowActive, int width, int height, float dt)
    {
        _userInput = !scripted;
        var device = runtime.Device;
        device.ScreenWidth = width;
        device.ScreenHeight = height;
        device.SafeArea = (0, 0, width, height); // a desktop window has no notch
        if (scripted)
        {
            _events.Step(windowActive: false);
            return;
        }

        var input = runtime.Input;
        _events.Step(windowActive);
        var pad = GamePad.GetState(PlayerIndex.One);
        bool padBack = windowActive && pad.IsConnected && pad.Buttons.Back == ButtonState.Pressed;

        foreach (var key in SdlKeys.Engine.Values) input.SetKey(key, _events.KeyDown(key) || (key == Key.Escape && padBack) || PadHolds(pad, windowActive, key));
        bool f11 = _events.KeyDown(Key.F11);
        FullScreenToggled = f11 && !_f11WasDown;
        _f11WasDown = f11;

        var mouse = Mouse.GetState();
        // A queued press or release happened where the event says; between them the pointer follows the mouse.
        var (x, y) = _events.PointerAt ?? (mouse.X, mouse.Y);
        input.SetPointer(new Vector2(x, y), _events.PointerDown);
        if (_wheelKnown && mouse.ScrollWheelValue != _lastWheel) input.AddScroll((mouse.ScrollWheelValue - _lastWheel) / 120f);
        _lastWheel = mouse.ScrollWheelValue;
        _wheelKnown = true;

        var stick = pad.IsConnected ? pad.ThumbSticks.Left : Microsoft.Xna.Framework.Vector2.Zero;
        input.GamepadStick = new Vector2(stick.X, stick.Y);
        var look = pad.IsConnected ? pad.ThumbSticks.Right : Microsoft.Xna.Framework.Vector2.Zero;
        input.GamepadLookStick = new Vector2(look.X, look.Y);
        input.SecondaryHeld = windowActive && mouse.RightButton == ButtonState.Pressed;
        _tilt.Step(_events.KeyDown(Key.Q), _events.KeyDown(Key.E), dt);
        float tilt = MathF.Abs(stick.X) > MathF.Abs(_tilt.X) ? stick.X : _tilt.X;
        input.Acceleration = new Vector3(tilt, 0f, -1f);
    }

    /// <summary>Pad buttons stand for keys: A Space, X left Ctrl ("Fire1"), Y E, the left shoulder or stick left Shift, Start Escape.</summary>
    private static bool PadHolds(GamePadState pad, bool windowActive, Key key)
    {
        if (!windowActive || !pad.IsConnected) return false;
        var b = pad.Buttons;
        return key switch
        {
            Key.Space => b.A == ButtonState.Pressed,
            Key.LeftControl => b.X == ButtonState.Pressed,
            Key.E => b.Y == ButtonState.Pressed,
            Key.LeftShift => b.LeftShoulder == ButtonState.Pressed || b.LeftStick == ButtonState.Pressed,
            Key.Escape => b.Start == ButtonState.Pressed,
            _ => false,
        };
    }

    public void Dispose() => _events.Dispose();
}
