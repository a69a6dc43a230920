using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Routines;
using Furlong.Game.Ads;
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

    /// <summary>The winners' podium with its camera, handed over by its builder.</summary>
    public SceneObject? stageComplete;

    /// <summary>The three firework bursts, handed over by their builder.</summary>
    public IReadOnlyList<SceneObject> Fireworks = [];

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
        Screen.Result.Switch.IAmWinner = true;
        StartRoutine(showComplete());
    }

    /// <summary>Starts the loss sequence (once per race).</summary>
    public void fail()
    {
        if (failonce) return;
        failonce = true;
        Screen.Result.Switch.IAmWinner = false;
        StartRoutine(showfail());
    }

    /// <summary>About nine seconds from the finish to the level-complete panel (or the shuffle reward after odd levels).</summary>
    private IEnumerator showComplete()
    {
        gm?.Result.RaiseLevels();
        gm?.Audio.Applause.Play();
        int level = _save.MenuToRace.CurrentLevel;
        MarkFinished(_save, level);
        Screen.Result.DoublePrize.SetActive(_save.FirstRun.PlayservicesAvailable == 1 && Runtime.Device.MemoryMb >= DoublePrizeMemoryMb);
        Screen.Controls.OptionalPanels.SetActive(false);
        yield return FirstBeat;

        yield return FireworkBursts();

        stageComplete?.SetActive(true);
        yield return PodiumHold;

        var panel = Screen.Result.Panel;
        panel.SetAsLastSibling();
        if (gm.IsAlive() && gm!.Field.Player.IsAlive() && gm.Field.PlayerHorse is { } horse) horse.Vertical = 0f;

        if (level % 2 == 1 && level <= LastShuffleLevel)
        {
            if (ShuffleRewardManager.Live(Runtime) is { } shuffle) shuffle.OpenShufflePanel(panel);
            // Without a shuffle reward the panel would stay hidden behind the podium and the player
            // could not go on: show it instead.
            else panel.SetActive(true);
        }
        else if (!onceAd)
        {
            onceAd = true;
            panel.SetActive(true);
            ShowResultAds();
        }
    }

    /// <summary>Three bursts a fifth of a second apart, held a second, then gone.</summary>
    private IEnumerator FireworkBursts()
    {
        for (int i = 0; i < Fireworks.Count; i++)
        {
            Fireworks[i].SetActive(true);
            yield return i < Fireworks.Count - 1 ? FireworkGap : FireworkHold;
        }
        for (int i = 0; i < Fireworks.Count; i++) Fireworks[i].SetActive(false);
        yield return FireworkAfter;
    }

    /// <summary>A second after the finish: the panel in front, an interstitial, the loss music.</summary>
    private IEnumerator showfail()
    {
        gm?.Audio.Applause.Play();
        Screen.Controls.OptionalPanels.SetActive(false);
        // Marked with the rest of the result, in the finish's one write to the save.
        MarkFinished(_save, _save.MenuToRace.CurrentLevel);
        yield return FirstBeat;
        var panel = Screen.Result.Panel;
        panel.SetAsLastSibling();
        panel.SetActive(true);
        ShowResultAds();
        gm?.Audio.Music.Play();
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
