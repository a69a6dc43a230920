using System.Runtime.InteropServices;
using Furlong.Engine.Input;

namespace Furlong.Desktop.Input;

/// <summary>
/// Every mouse-button and key event of the window, taken from SDL's event stream as it is pumped
/// (a polled state misses a press released within one frame). The watch runs on the thread that pumps
/// events, the game's own; the queues are locked all the same.
/// </summary>
internal sealed class WindowEvents : IDisposable
{
    private const string Sdl = "libSDL2-2.0.so.0";
    private const uint KeyDownEvent = 0x300, KeyUpEvent = 0x301, ButtonDownEvent = 0x401, ButtonUpEvent = 0x402;
    private const byte LeftButton = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventWatch(IntPtr userData, IntPtr sdlEvent);

    private readonly EventWatch _watch; // kept alive for as long as SDL holds it
    private readonly object _gate = new();
    private readonly TransitionQueue<(int X, int Y)> _pointer = new();
    private readonly Dictionary<Key, TransitionQueue<bool>> _keys = new();

    public WindowEvents()
    {
        foreach (var key in SdlKeys.Engine.Values) _keys[key] = new TransitionQueue<bool>();
        _watch = OnEvent;
        SDL_AddEventWatch(_watch, IntPtr.Zero);
    }

    /// <summary>The left button as this frame sees it.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>Where the button went down or up, when it did this frame.</summary>
    public (int X, int Y)? PointerAt { get; private set; }

    public bool KeyDown(Key key) => _keys.TryGetValue(key, out var q) && q.Down;

    /// <summary>Moves every queue to this frame; without focus (or input of its own) everything reads released.</summary>
    public void Step(bool windowActive)
    {
        lock (_gate)
        {
            if (!windowActive)
            {
                _pointer.Release();
                foreach (var q in _keys.Values) q.Release();
            }
            PointerAt = _pointer.Step() ? _pointer.Where : null;
            PointerDown = _pointer.Down;
            foreach (var q in _keys.Values) q.Step();
        }
    }

    private int OnEvent(IntPtr userData, IntPtr e)
    {
        uint type = (uint)Marshal.ReadInt32(e, 0);
        switch (type)
        {
            // SDL_MouseButtonEvent: button at 16, x and y at 20 and 24.
            case ButtonDownEvent or ButtonUpEvent when Marshal.ReadByte(e, 16) == LeftButton:
                lock (_gate) _pointer.Add(type == ButtonDownEvent, (Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24)));
                break;
            // SDL_KeyboardEvent: repeat at 13, the key code at 20.
            case KeyDownEvent or KeyUpEvent when Marshal.ReadByte(e, 13) == 0
                                                 && SdlKeys.Engine.TryGetValue(Marshal.ReadInt32(e, 20), out var key):
                lock (_gate) _keys[key].Add(type == KeyDownEvent, true);
                break;
        }
        return 1;
    }

    public void Dispose() => SDL_DelEventWatch(_watch, IntPtr.Zero);

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_AddEventWatch(EventWatch watch, IntPtr userData);

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_DelEventWatch(EventWatch watch, IntPtr userData);
}
