using Furlong.Game.Content;

namespace Furlong.Game.Rewards;

/// <summary>The currency a task pays in; only coins reach the balance.</summary>
public enum RewardedCurrency { Gems = 0, Coins = 1 }

/// <summary>One task as the run holds it: its table entry, its progress (0 to the goal) and whether it was claimed.</summary>
public sealed class DailyTaskData(TaskEntry entry)
{
    public TaskEntry Entry { get; } = entry;
    public string taskID => Entry.Id;
    public int totalRequired => Entry.Required;
    public int rewardAmount => Entry.Reward;
    public RewardedCurrency rewardType => Entry.Currency == TaskEntry.CoinsCurrency ? RewardedCurrency.Coins : RewardedCurrency.Gems;

    public int currentProgress { get; set; }
    public bool isClaimed { get; set; }

    public bool IsCompleted => currentProgress >= totalRequired;
}
