using Furlong.Engine;
using Furlong.Game.Content;
using Furlong.Game.Progress;

namespace Furlong.Game.Rewards;

/// <summary>
/// The daily tasks of the run and their saved progress: the one place progress changes. It lives on the
/// long-lived rewards object; the first live tracker publishes itself in its runtime's services and
/// reporters skip the report when there is none. Tasks never renew: each is claimed once for the life
/// of the save.
/// </summary>
public class PlayerTaskProgress : Behaviour
{
    /// <summary>The task table; the rewards object gives it before the tracker wakes.</summary>
    public IReadOnlyList<TaskEntry> Table { get; set; } = [];

    /// <summary>The tasks in panel order (a completed one moves to the front); shared with the task panel.</summary>
    public List<DailyTaskData> playerTasks { get; } = new();

    /// <summary>Raised on every report that leaves an unclaimed task complete, with its identifier.</summary>
    public event Action<string>? OnTaskCompleted;

    public static PlayerTaskProgress? Live(Runtime runtime) => runtime.Services.Live<PlayerTaskProgress>();

    protected override void Awake()
    {
        Runtime.Services.Publish<PlayerTaskProgress>(this);
        LoadTaskProgress();
    }

    protected override void OnDestroy() => Runtime.Services.Clear<PlayerTaskProgress>(this);

    public DailyTaskData? GetTaskData(string taskId) => playerTasks.Find(t => t.taskID == taskId);

    /// <summary>Adds <paramref name="amount"/> to the task's progress, kept within 0 and its goal; a claimed or unknown task ignores it.</summary>
    public virtual void IncrementTask(string taskId, int amount)
    {
        if (GetTaskData(taskId) is not { isClaimed: false } task) return;
        task.currentProgress = (int)Math.Clamp((long)task.currentProgress + amount, 0, task.totalRequired);
        SaveTaskProgress();
        if (task.IsCompleted) OnTaskCompleted?.Invoke(taskId);
    }

    /// <summary>Pays a completed task once; false (nothing changes) when it is open or already claimed.</summary>
    public bool Claim(DailyTaskData task)
    {
        if (!task.IsCompleted || task.isClaimed) return false;
        var save = new SaveData(Runtime.Prefs);
        using (save.BeginBatch())
        {
            task.isClaimed = true;
            Write(save);
            if (task.rewardType == RewardedCurrency.Coins) save.Currency.TotalBucks += task.rewardAmount;
        }
        return true;
    }

    public void SaveTaskProgress()
    {
        var save = new SaveData(Runtime.Prefs);
        using (save.BeginBatch()) Write(save);
    }

    public void LoadTaskProgress()
    {
        var rewards = new SaveData(Runtime.Prefs).Rewards;
        playerTasks.Clear();
        foreach (var entry in Table)
        {
            var task = new DailyTaskData(entry);
            task.currentProgress = Math.Min(rewards.TaskProgress(entry.Id), entry.Required);
            task.isClaimed = rewards.TaskClaimed(entry.Id) == 1;
            playerTasks.Add(task);
        }
    }

    private void Write(SaveData save)
    {
        foreach (var task in playerTasks)
        {
            save.Rewards.SetTaskProgress(task.taskID, task.currentProgress);
            save.Rewards.SetTaskClaimed(task.taskID, task.isClaimed ? 1 : 0);
        }
    }
}
