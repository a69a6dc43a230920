using System.Numerics;

namespace Furlong.Engine.Input;

/// <summary>
/// The input of the current frame as the game reads it: the pointer as a single touch, keys, typed
/// text, the scroll wheel, device tilt and a gamepad stick. A backend (the window, a script, a test)
/// writes raw state through the <c>Set…</c> calls; <see cref="BeginFrame"/> at the frame's input poll
/// turns it into this frame's pressed and released edges.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _held = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _wasHeld = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _rawHeld = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _pressedSinceLastFrame = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _stale = new bool[Enum.GetValues<Key>().Length];
    private readonly System.Text.StringBuilder _rawText = new();
    private readonly System.Text.StringBuilder _text = new();
    private bool _rawPointerHeld, _pointerPressedSinceLastFrame;
    private Vector2 _rawPointer;
    private float _rawScroll;

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }

    /// <summary>Wheel movement this frame, in notches (positive: away from the user).</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public string TypedText => _text.ToString();
    public bool HasTypedText => _text.Length > 0;

    /// <summary>Device acceleration in g (x tilts right), emulated on the desktop.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>Left stick of a gamepad, each axis in [-1, 1].</summary>
    public Vector2 GamepadStick { get; set; }

    /// <summary>
    /// While set (a full-screen overlay takes all input), the frame reads no key and no typed text; a key
    /// held meanwhile counts as pressed again only after it is let go.
    /// </summary>
    public bool KeysHeldBack { get; set; }

    /// <summary>Right stick of a gamepad (looking about), each axis in [-1, 1].</summary>
    public Vector2 GamepadLookStick { get; set; }

    /// <summary>The secondary (right) mouse button is held.</summary>
    public bool SecondaryHeld { get; set; }

    public bool GetKey(Key key) => _held[(int)key];
    public bool GetKeyDown(Key key) => _held[(int)key] && !_wasHeld[(int)key];
    public bool GetKeyUp(Key key) => !_held[(int)key] && _wasHeld[(int)key];

    /// <summary>The device back key (Escape) was pressed this frame.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    /// <summary>The device back key is held.</summary>
    public bool BackHeld => GetKey(Key.Escape);

    /// <summary>Virtual axes: "Horizontal", "Vertical" (keys and stick) and "Mouse X", "Mouse Y" (pointer motion).</summary>
    public float GetAxis(string axis) => axis switch
    {
        "Horizontal" => Combine(Axis(Key.D, Key.A) + Axis(Key.Right, Key.Left), GamepadStick.X),
        "Vertical" => Combine(Axis(Key.W, Key.S) + Axis(Key.Up, Key.Down), GamepadStick.Y),
        "Mouse X" => PointerDelta.X * 0.1f,
        "Mouse Y" => -PointerDelta.Y * 0.1f,
        _ => 0f,
    };

    /// <summary>Virtual buttons: "Fire1" (pointer or left control), "Submit" (Enter, Space), "Cancel" (Escape).</summary>
    public bool GetButton(string button) => button switch
    {
        "Fire1" => PointerHeld || GetKey(Key.LeftControl),
        "Submit" => GetKey(Key.Enter) || GetKey(Key.Space),
        "Cancel" => GetKey(Key.Escape),
        _ => false,
    };

    public bool GetButtonDown(string button) => button switch
    {
        "Fire1" => PointerDown || GetKeyDown(Key.LeftControl),
        "Submit" => GetKeyDown(Key.Enter) || GetKeyDown(Key.Space),
        "Cancel" => GetKeyDown(Key.Escape),
        _ => false,
    };

    private float Axis(Key positive, Key negative) => (GetKey(positive) ? 1f : 0f) - (GetKey(negative) ? 1f : 0f);

    private static float Combine(float keys, float stick) => Math.Clamp(MathF.Abs(stick) > MathF.Abs(keys) ? stick : keys, -1f, 1f);

    // Backend side ------------------------------------------------------------------------------

    public void SetKey(Key key, bool held)
    {
        _rawHeld[(int)key] = held;
        if (held) _pressedSinceLastFrame[(int)key] = true;
    }

    public void SetPointer(Vector2 position, bool held)
    {
        _rawPointer = position;
        if (held && !_rawPointerHeld) _pointerPressedSinceLastFrame = true;
        _rawPointerHeld = held;
    }

    public void AddScroll(float notches) => _rawScroll += notches;

    public void AddText(char c) => _rawText.Append(c);

    public void ReleaseAll()
    {
        Array.Clear(_rawHeld);
        _rawPointerHeld = false;
    }

    /// <summary>Takes the raw state written since the last frame as this frame's input.</summary>
    public void BeginFrame()
    {
        Array.Copy(_held, _wasHeld, _held.Length);
        for (int i = 0; i < _held.Length; i++)
        {
            // A key tapped between two frames still counts as pressed for one frame.
            _held[i] = _rawHeld[i] || (_pressedSinceLastFrame[i] && !_wasHeld[i]);
            _pressedSinceLastFrame[i] = false;
            if (KeysHeldBack) _stale[i] = _rawHeld[i];
            else if (!_rawHeld[i]) _stale[i] = false;
            if (KeysHeldBack || _stale[i]) _held[i] = false;
        }

        var previous = PointerPosition;
        PointerPosition = _rawPointer;
        PointerDelta = PointerPosition - previous;
        // A press released again before the frame still counts as held for one frame.
        bool wasHeld = PointerHeld;
        PointerHeld = _rawPointerHeld || (_pointerPressedSinceLastFrame && !wasHeld);
        PointerDown = PointerHeld && !wasHeld;
        PointerUp = !PointerHeld && wasHeld;
        _pointerPressedSinceLastFrame = false;

        ScrollDelta = _rawScroll;
        _rawScroll = 0f;
        _text.Clear();
        if (!KeysHeldBack) _text.Append(_rawText);
        _rawText.Clear();
    }
}
