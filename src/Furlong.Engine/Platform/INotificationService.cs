namespace Furlong.Engine.Platform;

/// <summary>A desktop notification: title, text and an optional picture file.</summary>
public readonly record struct DesktopNotice(string Title, string Body, string? ImagePath = null);

/// <summary>The desktop's notification service. Sending never waits; a missing service is said once in the log.</summary>
public interface INotificationService
{
    void Send(DesktopNotice notice);

    /// <summary>Withdraws every notification this run has sent that is still shown.</summary>
    void WithdrawAll();
}

/// <summary>Notifications kept in memory (headless runs and tests): what was sent, and how often everything was withdrawn.</summary>
public sealed class RecordingNotifications : INotificationService
{
    private readonly List<DesktopNotice> _sent = new();

    public IReadOnlyList<DesktopNotice> Sent => _sent;
    public int Withdrawals { get; private set; }

    public void Send(DesktopNotice notice) => _sent.Add(notice);

    public void WithdrawAll() => Withdrawals++;
}
