using System.ComponentModel;
using System.Diagnostics;
using Furlong.Engine.Diagnostics;

namespace Furlong.Engine.Platform;

/// <summary>
/// The desktop's browser: runs <c>xdg-open</c> (or <paramref name="command"/>) with the address as its
/// one argument, never through a shell, and does not wait for it.
/// </summary>
public sealed class XdgUrlOpener(Log log, string command = "xdg-open") : UrlOpener(log)
{
    protected override bool Launch(Uri address)
    {
        var start = new ProcessStartInfo(command) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warn($"Could not open '{address.AbsoluteUri}' with {command}: {e.Message}");
            return false;
        }
    }
}
