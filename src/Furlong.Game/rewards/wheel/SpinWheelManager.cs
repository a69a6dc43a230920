/*
 * Runs a prize wheel from the button press to the payout. Start loads the saved deadline and win
 * lists; Spin draws the winning index at once and works out the angle that shows it; Update eases
 * the wheel there through Turn, and Land pays the prize and sets the next deadline. The turn is
 * therefore only a show of a result already held in _landing. UpdateCooldownDisplay, run each
 * frame, compares the clock with _nextAvailable and chooses between the spin button and the video
 * button. rewardList and cooldownDuration must be set before Start, which checks the saved data
 * against them.
 */
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Platform;
using Furlong.Engine.UI;
using Furlong.Game.Ads;
using Furlong.Game.Content;
using Furlong.Game.Progress;

namespace Furlong.Game.Rewards.Wheel;

/// <summary>
/// The prize wheel of the main menu: one spin per cool-down (equal odds, drawn from the run's seeded
/// random source), a 4 s eased turn with the wheel sound following its speed, the prize paid into the
/// coins, a try-again segment, a rewarded video for a spin at once (key 12) and the list of recent wins.
/// The cool-down is a wall-clock (UTC) deadline, saved, so quitting the game does not end it.
/// </summary>
public sealed class SpinWheelManager : Behaviour
{
    public const int MAX_DISPLAYED_REWARDS = 20;
    public const float SpinSeconds = 4f;
    public const string TryAgainEvent = "SpinWheel_TryAgain";

    /// <summary>
    /// Indices into rewardList, without repeats, in the order first won. Both lists are saved as
    /// bare indices, so reordering rewardList changes which prizes old saves point to.
    /// </summary>
    private readonly List<int> _earned = new();
    /// <summary>
    /// The latest wins, oldest first, with repeats and free tries included; Remember keeps it to
    /// MAX_DISPLAYED_REWARDS.
    /// </summary>
    private readonly Queue<int> _recent = new();
    private SaveData _save = null!;
    private DateTime _nextAvailable;
    /// <summary>
    /// The whole seconds last painted, so that texts and buttons are not rewritten every frame.
    /// int.MinValue matches no real count and forces a repaint.
    /// </summary>
    private int _shownSeconds = int.MinValue;
    private float _elapsed, _start, _target, _previous;
    /// <summary>
    /// The prize index drawn by Spin and paid by Land; it must not change in between.
    /// </summary>
    private int _landing;

    public IReadOnlyList<RewardType> rewardList { get; set; } = [];
    public float cooldownDuration { get; set; } = 86400f;

    public WheelFace? spinnerWheel { get; set; }
    public SceneObject? spinPanel { get; set; }
    public SceneObject? rewardPopup { get; set; }
    public SceneObject? timerPanel { get; set; }
    public SceneObject? lastClaimedPanel { get; set; }
    public Button? spinButton { get; set; }
    public Button? tryAgainButton { get; set; }
    public Button? rewardedAdButton { get; set; }
    public Button? collectButton { get; set; }
    public Button? closeButton { get; set; }
    public Text? rewardText { get; set; }
    public Text? lastClaimedRewardText { get; set; }
    public Text? cooldownText { get; set; }

    /// <summary>The recent-wins list: its scroll view and one label per shown win, at most <see cref="MAX_DISPLAYED_REWARDS"/>; each label's parent is its item.</summary>
    public ScrollRect? rewardListScroll { get; set; }
    public List<Text> rewardListItems { get; } = new();

    public AudioSource? Sound { get; set; }
    public AudioClip? WheelClip { get; set; }
    public AudioClip? ClickClip { get; set; }
    public AudioClip? RewardClip { get; set; }

    /// <summary>A translated text in the player's language; the scene gives it.</summary>
    public Func<string, string> Translated { get; set; } = key => key;

    public bool isSpinning { get; private set; }
    public IReadOnlyList<int> earnedRewardIndices => _earned;
    public IReadOnlyCollection<int> recentEarnedRewardIndices => _recent;
    public DateTime NextAvailableUtc => _nextAvailable;

    public static SpinWheelManager? Live(Runtime runtime) => runtime.Services.Live<SpinWheelManager>();

    protected override void Awake()
    {
        _save = new SaveData(Runtime.Prefs);
        Runtime.Services.Publish(this);
    }

    protected override void OnDestroy() => Runtime.Services.Clear(this);

    protected override void Start()
    {
        _nextAvailable = SpinDeadline.Read(_save.Rewards, Now, cooldownDuration);
        LoadEarned();
        _recent.Clear();
        // Going through Remember trims a longer saved list to its newest entries; indices outside
        // the present rewardList are skipped.
        foreach (int i in SavedIndices.Read(_save.Rewards.RecentSpinRewards, rewardList.Count)) Remember(i);
        BuildRecentList();
        spinnerWheel?.Paint();
    }

    private DateTime Now => UtcClock.Now(Runtime);

    public bool IsSpinAvailable() => Now >= _nextAvailable;

    protected override void Update()
    {
        if (isSpinning) Turn();
        UpdateCooldownDisplay();
    }

    public void OpenSpinPanel()
    {
        PlayClick();
        spinPanel?.SetActive(true);
        ResetUIState();
    }

    /// <summary>Closes the panel; a turn in progress lands first so its prize is never lost.</summary>
    public void CloseSpinPanel()
    {
        PlayClick();
        if (isSpinning) Land();
        spinPanel?.SetActive(false);
    }

    public void Spin()
    {
        PlayClick();
        // An empty prize list has to stop here, since the draw and the 360 / n below need at least
        // one segment.
        if (isSpinning || !IsSpinAvailable() || rewardList.Count == 0) return;
        isSpinning = true;
        int n = rewardList.Count;
        _landing = Runtime.Random.Range(0, n);
        int turns = Runtime.Random.Range(5, 7);
        // Negative angles turn the wheel clockwise, and the whole turns do not alter where it
        // stops. With 8 prizes, 5 turns and index 3 the target is -(1800 + 135) = -1935, which
        // cancels the 135 degrees at which item 3 would stand.
        _target = -(turns * 360f + 360f / n * _landing);
        // Wrapped to 0 up to 360, so the turns of earlier spins do not count towards this one: a
        // wheel left at -1935 starts from 225.
        _start = Wrap(spinnerWheel?.Angle ?? 0f);
        _previous = _start;
        _elapsed = 0f;
        SetWheelAngle(_start);
        spinButton?.Owner.SetActive(false);
        if (Sound != null)
        {
            Sound.Clip = WheelClip;
            Sound.Pitch = 0.1f;
            Sound.Loop = true;
            Sound.Play();
        }
    }

    private void Turn()
    {
        float dt = Time.DeltaTime;
        // A frame that takes no time would give the wheel an infinite speed.
        if (dt <= 0f) return;
        _elapsed += dt;
        // The last frame goes straight to Land, which sets the exact target, so a long frame
        // cannot overshoot.
        if (_elapsed >= SpinSeconds)
        {
            Land();
            return;
        }
        float t = Math.Clamp(_elapsed / SpinSeconds, 0f, 1f);
        // Smooth start and stop: a quarter of the time covers about 0.16 of the way, half the time
        // covers 0.5.
        float e = t * t * (3f - 2f * t);
        float angle = _start + e * (_target - _start);
        SetWheelAngle(angle);
        float speed = MathF.Abs(ShortestDifference(angle, _previous)) / dt;
        // Pitch rises with speed and levels off at 720 degrees a second: 360 gives 0.55, 720 or
        // more gives 1.
        if (Sound != null) Sound.Pitch = 0.1f + 0.9f * Math.Min(1f, speed / 720f);
        _previous = angle;
    }

    /// <summary>
    /// Ends a turn, whether its time ran out or the panel was closed early; both ways pay the same
    /// prize, as it was drawn in Spin.
    /// </summary>
    private void Land()
    {
        SetWheelAngle(_target);
        // Cleared before UpdateCooldownDisplay below, which leaves the spin and video buttons as
        // they are during a turn when a cool-down is running.
        isSpinning = false;
        if (Sound != null)
        {
            Sound.Loop = false;
            Sound.Stop();
            Sound.Pitch = 1f;
        }
        // The prize and the new deadline are written in one batch. The cool-down counts from the
        // landing, not from the press.
        using (_save.BeginBatch())
        {
            OnRewardLanded(_landing);
            _nextAvailable = Now.AddSeconds(cooldownDuration);
            SpinDeadline.Write(_save.Rewards, _nextAvailable, Now);
        }
        UpdateCooldownDisplay();
    }

    private void OnRewardLanded(int i)
    {
        var prize = rewardList[i];
        if (rewardText != null) rewardText.Value = Format("wheel.won", prize);
        rewardPopup?.SetActive(true);
        if (!_earned.Contains(i)) _earned.Add(i);
        // Has to come before ApplyPrize, whose ShowLastPrize looks for the newest win in _recent.
        Remember(i);
        _save.Rewards.RecentSpinRewards = SavedIndices.Write(_recent);
        ApplyPrize(i);
        _save.Rewards.EarnedSpinRewards = SavedIndices.Write(_earned);
        BuildRecentList();
    }

    private void ApplyPrize(int i)
    {
        var prize = rewardList[i];
        bool freeTry = prize.Kind == RewardType.FreeTry;
        if (prize.Pays) _save.Currency.TotalBucks += prize.Reward;
        // Replaces the "won" text that OnRewardLanded has just set.
        if (freeTry && rewardText != null) rewardText.Value = Translated("wheel.tryAgain");
        tryAgainButton?.Owner.SetActive(freeTry);
        collectButton?.Owner.SetActive(!freeTry);
        if (!freeTry) ShowLastPrize();
    }

    /// <summary>The newest paying win of the recent queue; hidden while there is none.</summary>
    private void ShowLastPrize()
    {
        // The queue runs oldest to newest, so the last match wins: for 2, 0, 5 with 5 a free try,
        // prize 0 is shown.
        int last = -1;
        foreach (int i in _recent)
            if (rewardList[i].Kind != RewardType.FreeTry) last = i;
        lastClaimedPanel?.SetActive(last >= 0);
        if (last >= 0 && lastClaimedRewardText != null) lastClaimedRewardText.Value = PrizeText(rewardList[last]);
    }

    public void CollectReward()
    {
        PlayReward();
        rewardPopup?.SetActive(false);
        ResetUIState();
    }

    /// <summary>The try-again button: the rewarded video becomes the way to the next spin.</summary>
    public void SpinAgain()
    {
        PlayClick();
        rewardPopup?.SetActive(false);
        if (rewardText != null) rewardText.Value = "";
        spinButton?.Owner.SetActive(false);
        rewardedAdButton?.Owner.SetActive(true);
        timerPanel?.SetActive(true);
        Runtime.Services.Find<IAnalytics>()?.LogEvent(TryAgainEvent);
    }

    public void WatchAdToSpin()
    {
        PlayClick();
        // Without a live ads manager nothing but the click happens. The cool-down is not touched
        // here; RewardedRespin ends it.
        AdsManager.Live(Runtime)?.ShowRewardedVideAdGeneric(RewardKeys.SpinAgain);
    }

    /// <summary>After the rewarded video: the cool-down ends now, and that is saved.</summary>
    public void RewardedRespin()
    {
        // One second in the past makes IsSpinAvailable true at once, and SpinDeadline.Write then
        // stores a remaining wait of 0.
        _nextAvailable = Now.AddSeconds(-1);
        SpinDeadline.Write(_save.Rewards, _nextAvailable, Now);
        UpdateCooldownDisplay();
    }

    /// <summary>
    /// Puts the panel into its ready-to-spin look first; the closing UpdateCooldownDisplay then
    /// hides the spin button again if a cool-down is still running.
    /// </summary>
    private void ResetUIState()
    {
        rewardPopup?.SetActive(false);
        if (rewardText != null) rewardText.Value = "";
        spinButton?.Owner.SetActive(true);
        rewardedAdButton?.Owner.SetActive(false);
        tryAgainButton?.Owner.SetActive(false);
        collectButton?.Owner.SetActive(true);
        closeButton?.Owner.SetActive(true);
        timerPanel?.SetActive(false);
        LoadEarned();
        BuildRecentList();
        // Without this the display could skip its repaint because the second has not changed,
        // leaving the buttons as set above.
        _shownSeconds = int.MinValue;
        UpdateCooldownDisplay();
    }

    private void UpdateCooldownDisplay()
    {
        double remaining = (_nextAvailable - Now).TotalSeconds;
        if (remaining <= 0)
        {
            if (_shownSeconds == 0) return;
            _shownSeconds = 0;
            if (cooldownText != null) cooldownText.Value = Translated("wheel.ready");
            if (!isSpinning) spinButton?.Owner.SetActive(true);
            rewardedAdButton?.Owner.SetActive(false);
            timerPanel?.SetActive(false);
            return;
        }
        // The cap keeps the cast to int in range for a very long cool-down.
        int whole = (int)Math.Min(remaining, int.MaxValue);
        if (whole == _shownSeconds) return;
        _shownSeconds = whole;
        timerPanel?.SetActive(true);
        if (cooldownText != null) cooldownText.Value = Translated("wheel.nextSpin") + CountDown(remaining);
        if (!isSpinning)
        {
            spinButton?.Owner.SetActive(false);
            rewardedAdButton?.Owner.SetActive(true);
        }
    }

    /// <summary>The hours, minutes and seconds of <paramref name="seconds"/> as "hh:mm:ss"; whole days are not shown.</summary>
    public static string CountDown(double seconds)
    {
        // Fractions are dropped and negative values count as 0: 3725.9 gives "01:02:05".
        var left = TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds)));
        return $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
    }

    private void LoadEarned()
    {
        _earned.Clear();
        // Repeats in the saved text are dropped, so "3,1,3" loads as 3, 1.
        foreach (int i in SavedIndices.Read(_save.Rewards.EarnedSpinRewards, rewardList.Count))
            if (!_earned.Contains(i)) _earned.Add(i);
        ShowLastPrize();
    }

    private void Remember(int i)
    {
        // The oldest win leaves before the new one enters, so the count never passes the maximum.
        if (_recent.Count >= MAX_DISPLAYED_REWARDS) _recent.Dequeue();
        _recent.Enqueue(i);
    }

    /// <summary>The coin and gem wins of the recent queue, oldest first, scrolled to the newest.</summary>
    private void BuildRecentList()
    {
        int shown = 0;
        foreach (int i in _recent)
        {
            // Skipped wins use up no label, so the filled labels stay together at the front and
            // the loop below can hide the rest.
            if (!rewardList[i].Pays || shown >= rewardListItems.Count) continue;
            var item = rewardListItems[shown++];
            item.Owner.Parent?.SetActive(true);
            item.Value = PrizeText(rewardList[i]);
        }
        for (int k = shown; k < rewardListItems.Count; k++) rewardListItems[k].Owner.Parent?.SetActive(false);
        if (rewardListScroll != null) rewardListScroll.VerticalNormalizedPosition = 0f;
    }

    private string PrizeText(RewardType prize) => $"{prize.Reward} {UnitText(prize)}";

    /// <summary>
    /// The translated text receives the amount as {0} and the unit as {1}; a higher placeholder
    /// would make string.Format throw.
    /// </summary>
    private string Format(string key, RewardType prize) => string.Format(Translated(key), prize.Reward, UnitText(prize));

    private string UnitText(RewardType prize) => prize.Kind switch
    {
        RewardType.Coins => Translated("rewards.unit.coins"),
        RewardType.Gems => Translated("rewards.unit.gems"),
        RewardType.FreeTry => Translated("rewards.unit.freeTry"),
        _ => prize.Unit,
    };

    private void SetWheelAngle(float angle)
    {
        if (spinnerWheel != null) spinnerWheel.Angle = angle;
    }

    private void PlayClick()
    {
        // All sounds share one source, so a click stays silent rather than cut off the wheel or
        // the reward sound.
        if (Sound == null || Sound.IsPlaying) return;
        Sound.Pitch = 1f;
        Sound.Clip = ClickClip;
        Sound.Play();
    }

    private void PlayReward()
    {
        if (Sound == null) return;
        // Unlike a click, the reward sound interrupts whatever is playing, and resets the loop and
        // pitch a spin may have changed.
        Sound.Stop();
        Sound.Loop = false;
        Sound.Pitch = 1f;
        Sound.Clip = RewardClip;
        Sound.Play();
    }

    /// <summary>
    /// The remainder keeps the sign of its left side, hence the added 360: -90 becomes 270.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private static float ShortestDifference(float a, float b)
    {
        // Gives the signed short way round, above -180 and up to 180: from 350 to 10 is 20, not
        // -340.
        float d = Wrap(a - b);
        return d > 180f ? d - 360f : d;
    }
}
