using Furlong.Game.Content;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Ads;
using Furlong.Game.Progress;

namespace Furlong.Game.Rewards.Journey;

/// <summary>
/// The journey of five free rewards in the main menu (the menu holds it in <c>freeRewardHandler</c>). Slot 0 is free and starts the reset timer; while
/// it runs, slots 1 to 4 are taken one by one for a rewarded video (key 14). When the timer runs out the
/// journey starts over ("READY!"). The timer is saved with the wall-clock moment the panel was left, and
/// the time away is taken off every time the panel opens, in this run or a later one.
/// </summary>
public sealed class FreeRewardHandler : Behaviour
{
    public const int SlotCount = JourneyTable.Slots;

    private SaveData _save = null!;
    private int _shownSeconds = -1;

    /// <summary>Coins of each slot and the reset timer's length; the scene gives them from the reward table.</summary>
    public IReadOnlyList<int> rewardAmounts { get; set; } = [];
    public float DefaultTimerOFReset { get; set; } = 30f;

    public List<SingleReward> Rewardss { get; } = new();

    /// <summary>The journey's five stages, "0" to "4": stage j shows once the player has come that far.</summary>
    public List<SceneObject> JourneyStages { get; } = new();
    public Text? Timer1 { get; set; }

    /// <summary>"READY!" in the player's language; the scene gives it.</summary>
    public Func<string> ReadyText { get; set; } = () => "READY!";

    public bool RewardReady { get; private set; }
    public int RewardsClaimedCount { get; private set; }
    public float currentTimer { get; private set; }
    public int currentRewardNum { get; private set; }

    protected override void Awake() => _save = new SaveData(Runtime.Prefs);

    /// <summary>Every opening restores the journey from the save and takes off the wall-clock time since it was left.</summary>
    protected override void OnEnable()
    {
        _shownSeconds = -1;
        var rewards = _save.Rewards;
        RewardReady = rewards.RewardReady != 0;
        RewardsClaimedCount = rewards.RewardsClaimed;
        if (RewardReady) currentTimer = 0f;
        else
        {
            float left = Math.Min(rewards.TimerSeconds, DefaultTimerOFReset);
            // No readable moment: the time away is unlimited. A moment in the future (the clock set back) is no time away.
            double away = SavedMoment.Read(rewards.SavedTimes) is { } then
                ? Math.Max(0.0, (UtcClock.Now(Runtime) - then).TotalSeconds)
                : double.PositiveInfinity;
            currentTimer = away >= left ? 0f : (float)(left - away);
        }
        FreeRewardOpened();
    }

    protected override void OnDisable()
    {
        using (_save.BeginBatch())
        {
            _save.Rewards.TimerSeconds = currentTimer;
            _save.Rewards.RewardsClaimed = RewardsClaimedCount;
            _save.Rewards.SavedTimes = SavedMoment.Write(UtcClock.Now(Runtime));
        }
    }

    protected override void Update()
    {
        if (RewardReady) return;
        if (currentTimer > 0f)
        {
            currentTimer = Math.Max(0f, currentTimer - Time.UnscaledDeltaTime);
            ShowTimer();
        }
        else ResetAll_RewardIsReady();
    }

    /// <summary>Lays the slots out for the rewards taken so far.</summary>
    public void FreeRewardOpened()
    {
        int k = RewardsClaimedCount;
        if (k is < 0 or > SlotCount) return;
        Lay(k);
        if (RewardReady) ShowReady();
        else ShowTimer();
    }

    /// <summary>The panel's close button; leaving saves the timer with the moment.</summary>
    public void CloseFreeRewards() => Owner.SetActive(false);

    /// <summary>Slot 0: free while the journey is ready; starts the reset timer.</summary>
    public void ClaimFreeReward()
    {
        if (!RewardReady) return;
        currentRewardNum = 0;
        RewardReady = false;
        currentTimer = DefaultTimerOFReset;
        using (_save.BeginBatch())
        {
            _save.Rewards.RewardReady = 0;
            _save.Rewards.TimerSeconds = currentTimer;
            _save.Rewards.SavedTimes = SavedMoment.Write(UtcClock.Now(Runtime));
            GiveReward();
        }
    }

    /// <summary>Slots 1 to 4: a rewarded video pays the slot whose turn it is; without the ads facade it pays at once.</summary>
    public void ClaimRewardedAdReward(int rewardnum)
    {
        if (RewardReady || rewardnum != RewardsClaimedCount || rewardnum is < 1 or >= SlotCount) return;
        currentRewardNum = rewardnum;
        if (AdsManager.Live(Runtime) is { } ads) ads.ShowRewardedVideAdMust(RewardKeys.FreeRewardSlot);
        else GiveReward();
    }

    /// <summary>
    /// Pays slot <see cref="currentRewardNum"/> while the journey runs and it is that slot's turn (the
    /// rewarded grant of key 14 ends here), so a grant nobody asked for pays nothing.
    /// </summary>
    public void GiveReward()
    {
        int n = currentRewardNum;
        if (RewardReady || n != RewardsClaimedCount || n >= rewardAmounts.Count) return;
        using (_save.BeginBatch())
        {
            _save.Currency.TotalBucks += rewardAmounts[n];
            RewardsClaimedCount = Math.Min(RewardsClaimedCount + 1, SlotCount);
            _save.Rewards.RewardsClaimed = RewardsClaimedCount;
        }
        Lay(n + 1);
    }

    /// <summary>Slots before <paramref name="claimed"/> taken, that one claimable, the rest locked; the road's stages to match (none once all are taken).</summary>
    private void Lay(int claimed)
    {
        for (int i = 0; i < Rewardss.Count; i++)
            Rewardss[i].SetStatus(i < claimed ? SingleReward.Claimed : i == claimed ? SingleReward.Claimable : SingleReward.Locked);
        ShowStages(claimed == SlotCount ? -1 : claimed);
    }

    private void ResetAll_RewardIsReady()
    {
        RewardReady = true;
        RewardsClaimedCount = 0;
        using (_save.BeginBatch())
        {
            _save.Rewards.RewardReady = 1;
            _save.Rewards.RewardsClaimed = 0;
            _save.Rewards.TimerSeconds = currentTimer;
        }
        Lay(0);
        ShowReady();
    }

    private void ShowStages(int upTo)
    {
        for (int j = 0; j < JourneyStages.Count; j++) JourneyStages[j].SetActive(j <= upTo);
    }

    private void ShowReady()
    {
        _shownSeconds = -1;
        if (Timer1 != null) Timer1.Value = ReadyText();
    }

    private void ShowTimer()
    {
        int whole = (int)currentTimer;
        if (whole == _shownSeconds) return;
        _shownSeconds = whole;
        if (Timer1 != null) Timer1.Value = Clock(whole);
    }

    /// <summary>Whole seconds as "hh:mm:ss".</summary>
    public static string Clock(int seconds) => $"{seconds / 3600:00}:{seconds % 3600 / 60:00}:{seconds % 60:00}";
}
