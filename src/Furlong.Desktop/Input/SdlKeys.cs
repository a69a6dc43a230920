/*
 * Translates SDL key codes to engine keys through one dictionary built at first use. WindowEvents
 * makes a queue for each value and looks up incoming codes here, and DesktopInput polls the same
 * values, so a key left out of Build is never reported.
 */
using Furlong.Engine.Input;

namespace Furlong.Desktop.Input;

/// <summary>The engine key of every SDL key code the game reads (letters follow the keyboard's layout).</summary>
internal static class SdlKeys
{
    /// <summary>
    /// SDL sets this bit in the code of a key without a character; the low bits are then its
    /// scancode.
    /// </summary>
    private const int ScancodeKey = 0x40000000;

    public static readonly IReadOnlyDictionary<int, Key> Engine = Build();

    private static Dictionary<int, Key> Build()
    {
        var map = new Dictionary<int, Key>();
        for (int i = 0; i < 26; i++) map['a' + i] = Key.A + i;
        for (int i = 0; i < 10; i++) map['0' + i] = Key.D0 + i;
        // Scancodes 58 to 69 are F1 to F12, so i = 11 gives 69, F12.
        for (int i = 0; i < 12; i++) map[ScancodeKey | (58 + i)] = Key.F1 + i;
        (int Code, Key Key)[] others =
        [
            (ScancodeKey | 80, Key.Left), (ScancodeKey | 79, Key.Right), (ScancodeKey | 82, Key.Up), (ScancodeKey | 81, Key.Down),
            (' ', Key.Space), ('\r', Key.Enter), (27, Key.Escape), (8, Key.Backspace),
            ('\t', Key.Tab), (127, Key.Delete), (ScancodeKey | 74, Key.Home), (ScancodeKey | 77, Key.End),
            (ScancodeKey | 225, Key.LeftShift), (ScancodeKey | 229, Key.RightShift),
            (ScancodeKey | 224, Key.LeftControl), (ScancodeKey | 228, Key.RightControl),
            (ScancodeKey | 226, Key.LeftAlt), (ScancodeKey | 230, Key.RightAlt),
        ];
        foreach (var (code, key) in others) map[code] = key;
        return map;
    }
}
