using System.Collections;
using Furlong.Engine.Routines;
using Furlong.Game.Ads;
using Furlong.Game.Rewards;

namespace Furlong.Game.Multiplayer;

// The payout of the player's finish, the consolation of a lost wager, and the result sequences with the ad rhythm.
public sealed partial class MultiplayerDGM
{
    private static readonly Wait FirstEffect = Wait.Seconds(0.5f);
    private static readonly Wait EffectGap = Wait.Seconds(0.2f);
    private static readonly Wait EffectHold = Wait.Seconds(1f);
    private static readonly Wait LossLead = Wait.Seconds(2f);

    /// <summary>The fame bonus by jockey number, as the jockey table records it (the career pays the same).</summary>
    public IReadOnlyList<int> FameByJockey = [];

    /// <summary>The wager read at the finish; it only chooses the prize tier.</summary>
    public int RaceType;

    /// <summary>The coins the finish paid: prize and fame.</summary>
    public int totalBonus;
    public bool win;
    public int Place;

    /// <summary>The player's finish has been paid.</summary>
    public bool LevelCompletebool;

    /// <summary>The consolation was offered, and has been collected (it pays once).</summary>
    public bool ConsolationOffered, ConsolationPaid;

    /// <summary>
    /// The player's first crossing: a win pays the wager tier's prize, win or loss adds the jockey's fame,
    /// and the coins reach the save at once, before any result screen shows.
    /// </summary>
    public void Payout(int place)
    {
        if (LevelCompletebool) return;
        var result = Screen.Result;
        Place = place;
        win = place == 1;
        RaceType = _save.Multiplayer.Wager;
        if (win)
        {
            result.youwinPanel.SetActive(true);
            totalBonus = MpRules.Prize(RaceType);
            complete();
            result.winningbonus.SetNumber(totalBonus);
        }
        else
        {
            result.youloosePanel.SetActive(true);
            fail();
            result.winningbonus.SetNumber(0);
        }
        int jockey = _save.Jockeys.CurrentJockey;
        int fame = jockey >= 0 && jockey < FameByJockey.Count ? FameByJockey[jockey] : 0;
        totalBonus += fame;
        result.FameBonus.SetNumber(fame);
        result.Total.SetNumber(totalBonus);
        _save.Currency.TotalBucks += totalBonus;
        LevelCompletebool = true;
        Screen.Board.Panel.SetActive(true);

        var summary = Runtime.Summary;
        summary.Set("place", place);
        summary.Set("wager", RaceType);
        summary.Set("paid", totalBonus);
        summary.Set("TotalBucks", _save.Currency.TotalBucks);
    }

    public void complete() => StartRoutine(showComplete());

    /// <summary>A loss: the consolation panel after a wagered race on a device above 1024 MB, then the result screen.</summary>
    public void fail()
    {
        if (MpRules.OffersConsolation(RaceType, Runtime.Device.MemoryMb))
        {
            ConsolationOffered = true;
            Screen.Result.ConsolationAmount.SetNumber(RaceType);
            Screen.Result.GetWiningReward.SetActive(true);
        }
        StartRoutine(showfail());
    }

    /// <summary>The consolation, where it was offered: the wager paid once into the coins, the total shown with it.</summary>
    public void GiveWinningReward()
    {
        var result = Screen.Result;
        result.GetWiningReward.SetActive(false);
        if (!ConsolationOffered || ConsolationPaid) return;
        ConsolationPaid = true;
        _save.Currency.TotalBucks += RaceType;
        result.Total.SetNumber(totalBonus + RaceType);
        Runtime.Summary.Set("TotalBucks", _save.Currency.TotalBucks);
    }

    /// <summary>Closes the consolation panel without collecting.</summary>
    public void CloseWinningReward() => Screen.Result.GetWiningReward.SetActive(false);

    public IEnumerator showComplete()
    {
        hideBtns();
        var particles = Screen.Result.Particles;
        yield return FirstEffect;
        for (int i = 0; i < particles.Count; i++)
        {
            particles[i].SetActive(true);
            yield return i < particles.Count - 1 ? EffectGap : EffectHold;
        }
        for (int i = 0; i < particles.Count; i++) particles[i].SetActive(false);
        ShowResult();
    }

    public IEnumerator showfail()
    {
        hideBtns();
        yield return LossLead;
        ShowResult();
    }

    /// <summary>
    /// The result screen with its sound; the ad rhythm alternates between the shuffle reward (after
    /// an interstitial) and the box banner with an interstitial, one result to the next.
    /// </summary>
    private void ShowResult()
    {
        var panel = Screen.Result.LevelCompletePanel;
        panel.SetActive(true);
        // The loss music after a loss, the applause after a win.
        if (gm != null) (win ? gm.Audio.Applause : gm.Audio.Music).Play();
        var rhythm = Runtime.Services.Get<AdRhythm>();
        var ads = Ads;
        if (rhythm.showAdThisTime)
        {
            ads?.ShowGenericVideoAdSecond();
            ShuffleRewardManager.Live(Runtime)?.OpenShufflePanel(panel);
        }
        else
        {
            ads?.showBoxBanner();
            ads?.ShowGenericVideoAdSecond();
        }
        rhythm.showAdThisTime = !rhythm.showAdThisTime;
    }
}
