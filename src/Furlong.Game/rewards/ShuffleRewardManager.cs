using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Platform;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Ads;
using Furlong.Game.Content;
using Furlong.Game.Progress;
using Furlong.Game.Rewards.Shuffle;

namespace Furlong.Game.Rewards;

/// <summary>
/// The shuffle reward: a carousel of coin prizes that opens after odd career levels, after some
/// multiplayer races and when coins are short for a purchase. A shuffle turns the circle for 2 s and
/// pays the prize that stops at the top. One shuffle per scene visit is free; after it a rewarded
/// video (key 11) gives one more. It lives on the long-lived rewards object and serves every scene;
/// the first live manager publishes itself and callers skip it when there is none.
/// </summary>
public class ShuffleRewardManager : Behaviour
{
    public const string RewardedShuffleEvent = "ShuffleReward_RewardedAdShuffle";
    private const float BalanceDelay = 1f;

    private readonly HashSet<string> _usedFreeSpinInScene = new(StringComparer.Ordinal);
    private readonly Action<SceneDefinition> _onSceneLoaded;
    private readonly Action _showBalance;
    private float _elapsed, _start, _end;

    public ShuffleRewardManager()
    {
        _onSceneLoaded = SceneLoaded;
        _showBalance = ShowBalance;
    }

    public IReadOnlyList<RewardType> rewardList { get; set; } = [];
    public float stopDuration { get; set; } = 2f;
    public float basePitch { get; set; } = 1f;
    public float pitchRange { get; set; } = 0.3f;

    public SceneObject? shufflePanel { get; set; }
    public RewardCarousel? rewardContainer { get; set; }
    public SceneObject? CollectedReward { get; set; }
    public Text? RewardText { get; set; }
    public Text? rewarTop { get; set; }
    public Button? shuffleButton { get; set; }
    public Button? adShuffleButton { get; set; }

    public AudioSource? Sound { get; set; }
    public AudioClip? ShuffleClip { get; set; }
    public AudioClip? RewardClip { get; set; }
    public AudioClip? ClickClip { get; set; }

    /// <summary>A translated text in the player's language; the scene gives it.</summary>
    public Func<string, string> Translated { get; set; } = key => key;

    public bool isShuffling { get; private set; }
    public int selectedRewardIndex { get; private set; } = -1;
    public string currentSceneName { get; private set; } = "";
    public SceneObject? previousPanel { get; private set; }

    public bool IsOpen => shufflePanel is { ActiveSelf: true };

    public static ShuffleRewardManager? Live(Runtime runtime) => runtime.Services.Live<ShuffleRewardManager>();

    protected override void Awake()
    {
        Runtime.Services.Publish<ShuffleRewardManager>(this);
        Runtime.Scenes.SceneLoaded += _onSceneLoaded;
        if (Runtime.Scenes.ActiveScene is { } active) currentSceneName = active.Name;
    }

    protected override void OnDestroy()
    {
        Runtime.Scenes.SceneLoaded -= _onSceneLoaded;
        Runtime.Services.Clear<ShuffleRewardManager>(this);
    }

    protected override void Start()
    {
        RefreshButtons();
        ShowBalance();
        rewardContainer?.Paint();
    }

    /// <summary>Every visit of a scene grants its free shuffle again.</summary>
    private void SceneLoaded(SceneDefinition scene)
    {
        currentSceneName = scene.Name;
        _usedFreeSpinInScene.Remove(scene.Name);
        if (IsOpen) RefreshButtons();
    }

    private bool FreeShuffleUsed => _usedFreeSpinInScene.Contains(currentSceneName);

    private void RefreshButtons()
    {
        shuffleButton?.Owner.SetActive(!FreeShuffleUsed);
        if (shuffleButton != null) shuffleButton.Interactable = true;
        adShuffleButton?.Owner.SetActive(FreeShuffleUsed);
    }

    /// <summary>Opens the carousel over <paramref name="panelToHide"/>, which shows again when it closes.</summary>
    public virtual void OpenShufflePanel(SceneObject? panelToHide = null)
    {
        AdsManager.Live(Runtime)?.hideBoxBanner();
        previousPanel = panelToHide;
        panelToHide?.SetActive(false);
        ShowBalance();
        Schedule(_showBalance, BalanceDelay);
        shufflePanel?.SetActive(true);
        CollectedReward?.SetActive(false);
        PlayClick();
        RefreshButtons();
    }

    /// <summary>The shuffle button.</summary>
    public void ShuffleRewards()
    {
        PlayClick();
        if (isShuffling || rewardList.Count == 0) return;
        _usedFreeSpinInScene.Add(currentSceneName);
        isShuffling = true;
        if (shuffleButton != null) shuffleButton.Interactable = false;
        int turns = Runtime.Random.Range(3, 6);
        float offset = Runtime.Random.Range(0f, 360f);
        _start = rewardContainer?.Angle ?? 0f;
        _end = _start + turns * 360f + offset;
        _elapsed = 0f;
        if (Sound != null)
        {
            Sound.Clip = ShuffleClip;
            Sound.Loop = true;
            Sound.Pitch = basePitch;
            Sound.Play();
        }
    }

    protected override void Update()
    {
        if (!isShuffling) return;
        _elapsed += Time.UnscaledDeltaTime;
        float t = _elapsed / stopDuration;
        float c = Math.Clamp(t, 0f, 1f);
        SetAngle(_start + c * c * (3f - 2f * c) * (_end - _start));
        if (Sound != null) Sound.Pitch = basePitch + MathF.Sin(MathF.PI * c) * pitchRange;
        if (_elapsed >= stopDuration) Stop();
    }

    private void Stop()
    {
        float a = ((rewardContainer?.Angle ?? _end) % 360f + 360f) % 360f;
        SetAngle(a);
        StopSound();
        selectedRewardIndex = LandingIndex(a, rewardList.Count);
        isShuffling = false;
        OnRewardLanded(selectedRewardIndex);
    }

    /// <summary>The item at the top when the circle stands at <paramref name="angle"/> degrees (halves go to the even neighbour).</summary>
    public static int LandingIndex(float angle, int count)
    {
        float sector = 360f / count;
        float a = ((angle % 360f) + 360f) % 360f;
        int nearest = (int)Math.Round(((360f - a) % 360f) / sector, MidpointRounding.ToEven);
        return nearest % count;
    }

    private void OnRewardLanded(int index)
    {
        var prize = rewardList[index];
        if (Sound != null)
        {
            Sound.Pitch = basePitch;
            Sound.PlayOneShot(RewardClip);
        }
        CollectedReward?.SetActive(true);
        if (RewardText != null) RewardText.Value = string.Format(Translated("wheel.won"), prize.Reward, Translated("rewards.unit.coins"));
        new SaveData(Runtime.Prefs).Currency.TotalBucks += prize.Reward;
        shuffleButton?.Owner.SetActive(false);
        adShuffleButton?.Owner.SetActive(true);
        Schedule(_showBalance, BalanceDelay);
    }

    /// <summary>The ad button: a rewarded video for one more shuffle.</summary>
    public void WatchAdToShuffle()
    {
        PlayClick();
        AdsManager.Live(Runtime)?.ShowRewardedVideAdGeneric(RewardKeys.ShuffleAgain);
    }

    /// <summary>After the rewarded video (key 11): the shuffle button again, for one more.</summary>
    public void OnRewardedComplete()
    {
        CollectedReward?.SetActive(false);
        adShuffleButton?.Owner.SetActive(false);
        shuffleButton?.Owner.SetActive(true);
        if (shuffleButton != null) shuffleButton.Interactable = true;
        Runtime.Services.Find<IAnalytics>()?.LogEvent(RewardedShuffleEvent);
    }

    /// <summary>The close button: a shuffle in progress stops where it is and pays nothing.</summary>
    public void CloseShufflePanel()
    {
        AdsManager.Live(Runtime)?.ShowGenericVideoAdSecond();
        PlayClick();
        if (isShuffling) StopSound();
        isShuffling = false;
        CancelScheduled(_showBalance);
        if (shuffleButton != null) shuffleButton.Interactable = true;
        shufflePanel?.SetActive(false);
        if (previousPanel.IsAlive()) previousPanel!.SetActive(true);
        previousPanel = null;
    }

    private void ShowBalance() => rewarTop?.SetNumber(new SaveData(Runtime.Prefs).Currency.TotalBucks);

    private void SetAngle(float angle)
    {
        if (rewardContainer != null) rewardContainer.Angle = angle;
    }

    private void StopSound()
    {
        if (Sound == null) return;
        Sound.Pitch = basePitch;
        Sound.Loop = false;
        Sound.Stop();
    }

    private void PlayClick()
    {
        if (Sound == null || isShuffling) return;
        Sound.PlayOneShot(ClickClip);
    }
}
