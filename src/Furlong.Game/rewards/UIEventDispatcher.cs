namespace Furlong.Game.Rewards;

/// <summary>
/// An event hub between screens, one per runtime (<c>Runtime.Services.Get&lt;UIEventDispatcher&gt;()</c>).
/// Each trigger raises its event only when something listens; listeners subscribe while they are
/// enabled and unsubscribe when disabled.
/// </summary>
public sealed class UIEventDispatcher
{
    /// <summary>Open the daily tasks panel; the argument says where it was opened from.</summary>
    public event Action<int>? OnDailyTask;

    public void TriggerDailyTask(int source) => OnDailyTask?.Invoke(source);

    /// <summary>Whether a daily tasks panel is listening.</summary>
    public bool HasDailyTaskListeners => OnDailyTask != null;
}
