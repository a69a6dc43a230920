using System.Runtime.InteropServices;
using Furlong.Engine.Diagnostics;

namespace Furlong.Desktop;

/// <summary>
/// Keeps the screen from sleeping only during active play. SDL's screensaver switch holds off the X
/// server's blanking and, where the desktop runs one, asks its screensaver service on the session bus
/// (org.freedesktop.ScreenSaver) to wait; the first hold checks that such a service is there and says
/// once in the log when none answers. SDL keeps the screen awake from the window's start, so the
/// first call with nothing to hold gives the screensaver back.
/// </summary>
internal sealed class ScreenAwake(Log log, string gdbus = "gdbus")
{
    private const string Sdl = "libSDL2-2.0.so.0";
    private const string ScreenSaverService = "org.freedesktop.ScreenSaver";

    private bool? _holding;
    private bool _checked;

    /// <summary>Holds the screen awake while <paramref name="activePlay"/>; acts on a change only.</summary>
    public void Follow(bool activePlay)
    {
        if (_holding == activePlay) return;
        _holding = activePlay;
        if (!activePlay)
        {
            SDL_EnableScreenSaver();
            return;
        }
        SDL_DisableScreenSaver();
        if (_checked) return;
        _checked = true;
        Task.Run(CheckService);
    }

    private void CheckService()
    {
        string? reply = SessionBus.Call(gdbus, "org.freedesktop.DBus", "/org/freedesktop/DBus", "NameHasOwner", ["'" + ScreenSaverService + "'"], out var failure);
        if (reply == null) log.Info($"no session bus answers ({failure}): during races only the X server's own screen blanking is held off");
        else if (!reply.Contains("true", StringComparison.Ordinal)) log.Info($"no {ScreenSaverService} on the session bus: during races only the X server's own screen blanking is held off");
    }

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_EnableScreenSaver();

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_DisableScreenSaver();
}
