/*
 * Pairs each MonoGame key with its engine key in one table, built once when the class is first
 * used: Build adds the letters, digits and function keys as runs, then the rest by name.
 */
using Furlong.Engine.Input;
using XnaKey = Microsoft.Xna.Framework.Input.Keys;

namespace Furlong.Desktop.Input;

/// <summary>The window's keys for every engine key.</summary>
internal static class KeyMap
{
    public static readonly (XnaKey From, Key To)[] Pairs = Build();

    private static (XnaKey, Key)[] Build()
    {
        var map = new List<(XnaKey, Key)>();
        // Adding i to both sides works only while both enums number these keys in a row: i = 2
        // pairs C with C.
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
