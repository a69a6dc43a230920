/*
 * Copies a MonoGame keyboard snapshot into the engine's input state through a fixed table of key
 * pairs. Poll sets each mapped key to down or up, then compares F11 with its state at the previous
 * call to find a fresh press. It must therefore run exactly once per frame: a second call in a
 * frame would clear the toggle.
 */
using Furlong.Engine.Input;
using Microsoft.Xna.Framework.Input;
using XnaKey = Microsoft.Xna.Framework.Input.Keys;

namespace Furlong.Desktop;

/// <summary>Maps the window's keyboard onto the engine's keys once per frame.</summary>
internal sealed class KeyboardInput
{
    private static readonly (XnaKey From, Key To)[] Map = BuildMap();
    private bool _f11WasDown;

    /// <summary>F11 went down this frame.</summary>
    public bool FullScreenToggled { get; private set; }

    public void Poll(InputState input, KeyboardState state)
    {
        foreach (var (from, to) in Map) input.SetKey(to, state.IsKeyDown(from));
        bool f11 = state.IsKeyDown(XnaKey.F11);
        // True only on the change from up to down: F11 held for three polls gives true, false,
        // false.
        FullScreenToggled = f11 && !_f11WasDown;
        _f11WasDown = f11;
    }

    private static (XnaKey, Key)[] BuildMap()
    {
        var map = new List<(XnaKey, Key)>();
        // Both enums must keep letters, digits and function keys consecutive for these offsets to
        // match.
        for (int i = 0; i < 26; i++) map.Add((XnaKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) map.Add((XnaKey.D0 + i, Key.D0 + i));
        for (int i = 0; i < 12; i++) map.Add((XnaKey.F1 + i, Key.F1 + i));
        map.AddRange([
            (XnaKey.Left, Key.Left), (XnaKey.Right, Key.Right), (XnaKey.Up, Key.Up), (XnaKey.Down, Key.Down),
            (XnaKey.Space, Key.Space), (XnaKey.Enter, Key.Enter), (XnaKey.Escape, Key.Escape), (XnaKey.Back, Key.Backspace),
            (XnaKey.Tab, Key.Tab), (XnaKey.Delete, Key.Delete), (XnaKey.Home, Key.Home), (XnaKey.End, Key.End),
            (XnaKey.LeftShift, Key.LeftShift), (XnaKey.RightShift, Key.RightShift),
            (XnaKey.LeftControl, Key.LeftControl), (XnaKey.RightControl, Key.RightControl),
            (XnaKey.LeftAlt, Key.LeftAlt), (XnaKey.RightAlt, Key.RightAlt),
        ]);
        return map.ToArray();
    }
}
