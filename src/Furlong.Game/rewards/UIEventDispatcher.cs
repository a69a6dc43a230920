namespace Furlong.Game.Rewards;

/// <summary>
/// A class-wide event hub between screens. Each trigger raises its event only when something listens;
/// listeners subscribe while they are enabled and unsubscribe when disabled.
/// </summary>
public static class UIEventDispatcher
{
    /// <summary>Open the daily tasks panel; the argument says where it was opened from.</summary>
    public static event Action<int>? OnDailyTask;

    public static void TriggerDailyTask(int source) => OnDailyTask?.Invoke(source);

    /// <summary>Whether a daily tasks panel is listening.</summary>
    public static bool HasDailyTaskListeners => OnDailyTask != null;
}
