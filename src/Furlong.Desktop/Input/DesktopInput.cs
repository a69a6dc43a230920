using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using Furlong.Engine;
using Furlong.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using XnaKey = Microsoft.Xna.Framework.Input.Keys;

namespace Furlong.Desktop.Input;

/// <summary>
/// The window's input as the engine reads it, polled once per frame: the mouse as a single touch and
/// its wheel, the keyboard, typed text from the window's text event, tilt from Q/E or a gamepad's left
/// stick, the stick as the gamepad axes and the pad's Back as Escape. F11 toggles full screen.
/// </summary>
internal sealed class DesktopInput
{
    private readonly TiltEmulator _tilt = new();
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
        if (scripted) return;

        var input = runtime.Input;
        var keys = Keyboard.GetState();
        var pad = GamePad.GetState(PlayerIndex.One);
        bool padBack = pad.IsConnected && pad.Buttons.Back == ButtonState.Pressed;

        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            var (from, to) = pairs[i];
            input.SetKey(to, windowActive && (keys.IsKeyDown(from) || (to == Key.Escape && padBack)));
        }
        bool f11 = keys.IsKeyDown(XnaKey.F11);
        FullScreenToggled = f11 && !_f11WasDown;
        _f11WasDown = f11;

        var mouse = Mouse.GetState();
        input.SetPointer(new Vector2(mouse.X, mouse.Y), windowActive && mouse.LeftButton == ButtonState.Pressed);
        if (_wheelKnown && mouse.ScrollWheelValue != _lastWheel) input.AddScroll((mouse.ScrollWheelValue - _lastWheel) / 120f);
        _lastWheel = mouse.ScrollWheelValue;
        _wheelKnown = true;

        var stick = pad.IsConnected ? pad.ThumbSticks.Left : Microsoft.Xna.Framework.Vector2.Zero;
        input.GamepadStick = new Vector2(stick.X, stick.Y);
        _tilt.Step(windowActive && keys.IsKeyDown(XnaKey.Q), windowActive && keys.IsKeyDown(XnaKey.E), dt);
        float tilt = MathF.Abs(stick.X) > MathF.Abs(_tilt.X) ? stick.X : _tilt.X;
        input.Acceleration = new Vector3(tilt, 0f, -1f);

    }
}
