using System.Collections.Concurrent;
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
            Quote(AppName), "0", "''", Quote(notice.Title), Quote(notice.Body), "[]",
            notice.ImagePath is { } picture ? $"{{'image-path': <{Quote(new Uri(picture).AbsoluteUri)}>}}" : "{}", "-1",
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
    private string? Call(string method, params string[] args) =>
        SessionBus.Call(gdbus, Service, ObjectPath, method, args, out var failure) ?? Unavailable(failure!);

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
