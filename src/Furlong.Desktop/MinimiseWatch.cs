using System.Runtime.InteropServices;

namespace Furlong.Desktop;

/// <summary>Tells when the game's window is minimised or restored, from SDL's window flags.</summary>
internal sealed class MinimiseWatch
{
    private const string Sdl = "libSDL2-2.0.so.0";
    private const uint Minimized = 0x40, Hidden = 0x08;

    private bool _minimised;

    /// <summary>True or false when the window was minimised or restored since the last call; null when unchanged.</summary>
    public bool? Changed(IntPtr window)
    {
        if (window == IntPtr.Zero) return null;
        // An unmapped window (no window manager to iconify it) counts as minimised too.
        bool now = (SDL_GetWindowFlags(window) & (Minimized | Hidden)) != 0;
        if (now == _minimised) return null;
        _minimised = now;
        return now;
    }

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern uint SDL_GetWindowFlags(IntPtr window);
}
