using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>Rewarded-ad grants, daily tasks, the timed free rewards and the spin wheel.</summary>
public sealed class RewardSection(IPreferences store)
{
    private readonly CheckedReads _read = new(store);

    /// <summary>Which grant (0 to 14) the next completed rewarded ad performs.</summary>
    public int RewardKey { get => _read.Int(ProgressKeys.RewardKey, 0, 0, 14); set => store.SetInt(ProgressKeys.RewardKey, value); }

    public int TaskProgress(string taskId) => _read.Natural(ProgressKeys.TaskProgress(taskId));

    public void SetTaskProgress(string taskId, int progress) => store.SetInt(ProgressKeys.TaskProgress(taskId), progress);

    /// <summary>1 once the task's reward has been claimed.</summary>
    public int TaskClaimed(string taskId) => _read.Flag(ProgressKeys.TaskClaimed(taskId));

    public void SetTaskClaimed(string taskId, int claimed) => store.SetInt(ProgressKeys.TaskClaimed(taskId), claimed);

    /// <summary>1 when the free-reward sequence is reset and its reward waits (1 when absent), 0 while the timer runs.</summary>
    public int RewardReady { get => _read.Flag(ProgressKeys.RewardReady, 1); set => store.SetInt(ProgressKeys.RewardReady, value); }

    /// <summary>Free rewards taken in the current sequence, 0 to 5.</summary>
    public int RewardsClaimed { get => _read.Int(ProgressKeys.RewardsClaimed, 0, 0, 5); set => store.SetInt(ProgressKeys.RewardsClaimed, value); }

    /// <summary>Seconds left on the free-reward timer when last saved.</summary>
    public float TimerSeconds { get => _read.Float(ProgressKeys.TimerSeconds, 0f, 0f, float.MaxValue); set => store.SetFloat(ProgressKeys.TimerSeconds, value); }

    /// <summary>The moment the free-reward panel was last left, as a signed 64-bit decimal; " " (one space) when absent.</summary>
    public string SavedTimes { get => store.GetString(ProgressKeys.SavedTimes, " "); set => store.SetString(ProgressKeys.SavedTimes, value); }

    /// <summary>Seconds until the next spin when last saved (older saves: real-time seconds since app start).</summary>
    public float SpinCooldown { get => _read.Float(ProgressKeys.SpinCooldown, 0f, 0f, float.MaxValue); set => store.SetFloat(ProgressKeys.SpinCooldown, value); }

    /// <summary>The moment of the next allowed spin as UTC ticks in decimal; empty when never saved.</summary>
    public string SpinDeadlineUtc { get => store.GetString(ProgressKeys.SpinDeadlineUtc); set => store.SetString(ProgressKeys.SpinDeadlineUtc, value); }

    /// <summary>Every segment index ever won, joined by ",".</summary>
    public string EarnedSpinRewards { get => store.GetString(ProgressKeys.EarnedSpinRewards); set => store.SetString(ProgressKeys.EarnedSpinRewards, value); }

    /// <summary>The last 20 won segment indices at most, oldest first, joined by ",".</summary>
    public string RecentSpinRewards { get => store.GetString(ProgressKeys.RecentSpinRewards); set => store.SetString(ProgressKeys.RecentSpinRewards, value); }
}
