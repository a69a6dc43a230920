using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Routines;
using Furlong.Game.Ads;
using Furlong.Game.Menus;
using Furlong.Game.Progress;
using Furlong.Game.Rewards;

namespace Furlong.Game.Race;

// The win and loss sequences: applause, fireworks, the podium and the level-complete panel.
public sealed partial class DefaultGameManager
{
    private const int DoublePrizeMemoryMb = 1024;
    private const int LastShuffleLevel = 15;
    private static readonly Wait FirstBeat = Wait.Seconds(1f);
    private static readonly Wait FireworkGap = Wait.Seconds(0.2f);
    private static readonly Wait FireworkHold = Wait.Seconds(1f);
    private static readonly Wait FireworkAfter = Wait.Seconds(0.5f);
    private static readonly Wait PodiumHold = Wait.Seconds(6f);

    public SceneObject? LevelCompletePanel;

    /// <summary>Shows the level-complete panel's winner or loser part.</summary>
    public ShowUiWithMe? levelCompleteSwitch;
    public SceneObject? particle1, Particle2, particle3;
    public SceneObject? stageComplete;
    public SceneObject? GetWiningReward;
    public SceneObject? get2xReward;

    /// <summary>The win sequence has started.</summary>
    public bool once;

    /// <summary>The loss sequence has started.</summary>
    public bool failonce;

    /// <summary>The result interstitial has been shown.</summary>
    public bool onceAd;

    /// <summary>Starts the win sequence (once per race).</summary>
    public void complete()
    {
        if (once) return;
        once = true;
        if (levelCompleteSwitch != null) levelCompleteSwitch.IAmWinner = true;
        StartRoutine(showComplete());
    }

    /// <summary>Starts the loss sequence (once per race).</summary>
    public void fail()
    {
        if (failonce) return;
        failonce = true;
        if (levelCompleteSwitch != null) levelCompleteSwitch.IAmWinner = false;
        StartRoutine(showfail());
    }

    /// <summary>About nine seconds from the finish to the level-complete panel (or the shuffle reward after odd levels).</summary>
    private IEnumerator showComplete()
    {
        gm?.UpdateLevel();
        gm?.AudienceClap?.Play();
        int level = _save.MenuToRace.CurrentLevel;
        MarkFinished(_save, level);
        get2xReward?.SetActive(_save.FirstRun.PlayservicesAvailable == 1 && Runtime.Device.MemoryMb >= DoublePrizeMemoryMb);
        OptionalPanels?.SetActive(false);
        yield return FirstBeat;

        yield return Fireworks();

        stageComplete?.SetActive(true);
        yield return PodiumHold;

        LevelCompletePanel?.SetAsLastSibling();
        if (gm.IsAlive() && gm!.playerHorse != null && gm.currentPlayerHorse.IsAlive()) gm.playerHorse.Vertical = 0f;

        if (level % 2 == 1 && level <= LastShuffleLevel)
        {
            if (ShuffleRewardManager.Live(Runtime) is { } shuffle) shuffle.OpenShufflePanel(LevelCompletePanel);
            // Without a shuffle reward the panel would stay hidden behind the podium and the player
            // could not go on: show it instead.
            else LevelCompletePanel?.SetActive(true);
        }
        else if (!onceAd)
        {
            onceAd = true;
            LevelCompletePanel?.SetActive(true);
            ShowResultAds();
        }
    }

    /// <summary>Three bursts a fifth of a second apart, held a second, then gone.</summary>
    private IEnumerator Fireworks()
    {
        particle1?.SetActive(true);
        yield return FireworkGap;
        Particle2?.SetActive(true);
        yield return FireworkGap;
        particle3?.SetActive(true);
        yield return FireworkHold;
        particle1?.SetActive(false);
        Particle2?.SetActive(false);
        particle3?.SetActive(false);
        yield return FireworkAfter;
    }

    /// <summary>A second after the finish: the panel in front, an interstitial, the loss music.</summary>
    private IEnumerator showfail()
    {
        gm?.AudienceClap?.Play();
        OptionalPanels?.SetActive(false);
        yield return FirstBeat;
        if (LevelCompletePanel != null)
        {
            LevelCompletePanel.SetAsLastSibling();
            LevelCompletePanel.SetActive(true);
        }
        ShowResultAds();
        gm?.musicSource?.Play();
        MarkFinished(_save, _save.MenuToRace.CurrentLevel);
    }

    /// <summary>The result screen's banner and second interstitial, when the ad facade exists.</summary>
    private void ShowResultAds()
    {
        if (AdsManager.Live(Runtime) is not { } ads) return;
        ads.showBoxBanner();
        ads.ShowGenericVideoAdSecond();
    }

    private static void MarkFinished(SaveData save, int level)
    {
        if (level >= 0 && save.Career.LevelFinished(level) == 0) save.Career.SetLevelFinished(level, 1);
    }
}
