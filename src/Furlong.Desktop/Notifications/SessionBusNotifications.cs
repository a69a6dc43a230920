using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Text;
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Platform;

namespace Furlong.Desktop.Notifications;

/// <summary>
/// The desktop's notification service (org.freedesktop.Notifications on the session bus), called
/// through <c>gdbus</c> with every value as its own argument, never through a shell. Calls run off
/// the game thread and are never waited on; when no service answers the log says so once and the
/// game carries on.
/// </summary>
internal sealed class SessionBusNotifications(Log log, string gdbus = "gdbus") : INotificationService
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const string AppName = "Furlong";

    private readonly ConcurrentQueue<uint> _shown = new();
    // One call at a time, in order: a withdrawal never overtakes the notification it withdraws.
    private Task _calls = Task.CompletedTask;
    private readonly object _order = new();
    private int _saidUnavailable;

    public void Send(DesktopNotice notice)
    {
        string[] args =
        [
            Quote(AppName), "0", Quote(notice.ImagePath ?? ""), Quote(notice.Title), Quote(notice.Body), "[]", "{}", "-1",
        ];
        Enqueue(() =>
        {
            if (Call("Notify", args) is { } reply && ParseId(reply) is { } id) _shown.Enqueue(id);
        });
    }

    public void WithdrawAll() => Enqueue(() =>
    {
        while (_shown.TryDequeue(out var id)) Call("CloseNotification", id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    });

    private void Enqueue(Action call)
    {
        lock (_order) _calls = _calls.ContinueWith(_ => call(), TaskScheduler.Default);
    }

    /// <summary>Runs one method call; its reply, or null when the service did not answer.</summary>
    private string? Call(string method, params string[] args)
    {
        var start = new ProcessStartInfo(gdbus) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, CreateNoWindow = true };
        // "--" ends gdbus's options, so a value such as the timeout -1 is read as a value.
        foreach (var a in new[] { "call", "--session", "--dest", Service, "--object-path", ObjectPath, "--method", Service + "." + method, "--" }) start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return Unavailable("gdbus did not start");
            string output = process.StandardOutput.ReadToEnd();
            string error = process.StandardError.ReadToEnd();
            if (!process.WaitForExit(10_000)) return Unavailable("the notification service did not answer");
            return process.ExitCode == 0 ? output : Unavailable(error.Trim());
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return Unavailable(e.Message);
        }
    }

    private string? Unavailable(string why)
    {
        if (Interlocked.Exchange(ref _saidUnavailable, 1) == 0) log.Info($"no desktop notification service answers ({why}); the game goes on without notifications");
        return null;
    }

    /// <summary>The id in a reply such as <c>(uint32 7,)</c>.</summary>
    internal static uint? ParseId(string reply)
    {
        int at = reply.IndexOf("uint32 ", StringComparison.Ordinal);
        if (at < 0) return null;
        int from = at + 7, to = from;
        while (to < reply.Length && char.IsAsciiDigit(reply[to])) to++;
        return uint.TryParse(reply.AsSpan(from, to - from), out var id) ? id : null;
    }

    /// <summary>A GVariant text string, so gdbus reads the value exactly as written.</summary>
    internal static string Quote(string value)
    {
        var b = new StringBuilder(value.Length + 2).Append('\'');
        foreach (char c in value)
        {
            if (c is '\'' or '\\') b.Append('\\');
            b.Append(c);
        }
        return b.Append('\'').ToString();
    }
}
