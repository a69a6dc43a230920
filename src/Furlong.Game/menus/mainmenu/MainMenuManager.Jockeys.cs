/*
 * Lets the player browse, buy, earn and recolour riders. The next, previous and direct choices set
 * currentjockeyno and end in ShowRider, which shows that rider's figure and either the price or
 * the colour panel. Buying and the rewarded video both end in GrantRider, which acts on whichever
 * rider is shown at that moment. The saved CurrentJockey is the rider in use and can differ from
 * currentjockeyno while a locked rider is being viewed.
 */
using System.Globalization;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Ads;
using Furlong.Game.Content;
using Furlong.Game.Rewards;

namespace Furlong.Game.Menus.MainMenu;

public sealed partial class MainMenuManager
{
    /// <summary>Riders 0 to 4 have their colour written on the first run and re-applied at every start.</summary>
    private const int FirstRunJockeyColours = 5;

    /// <summary>
    /// The rider number indexes jockeys, TotalJockeys, jockeyFigures and jockeyPrice alike, so
    /// their order must match.
    /// </summary>
    public List<JockeyEntry> jockeys = new();
    public List<SceneObject> TotalJockeys = new();
    public List<StableFigure> jockeyFigures = new();
    public int currentjockeyno;
    /// <summary>
    /// Browsing position that next and previous step from; the change methods keep it equal to
    /// currentjockeyno.
    /// </summary>
    public int jockeyCount;
    public List<int> jockeyPrice = new();
    public List<int> currentjockeycolor = new();
    public Text? jockeyPricetext;
    public SceneObject? buyJockey, JockeyColorPanel, JockeySelectionPanel, jockySelectionPanel;
    public JockeyPortrait? defaultMainSprite;
    public Text? horsenameText, winsText, avgWinsOddsText, TotalFameText;

    public void changeJockeyNext()
    {
        // Wraps at the end: with 5 riders, 4 goes to 0 and 2 goes to 3.
        int k = jockeyCount == TotalJockeys.Count - 1 ? 0 : jockeyCount + 1;
        jockeyCount = k;
        if (k == currentjockeyno) return;
        currentjockeyno = k;
        ShowRider(k);
    }

    public void changeJockeyPrev()
    {
        // Wraps at the start: with 5 riders, position 0 is treated as 5, so k becomes 4.
        int c = jockeyCount <= 0 ? TotalJockeys.Count : jockeyCount;
        int k = c - 1;
        jockeyCount = k;
        if (k == currentjockeyno) return;
        currentjockeyno = k;
        ShowRider(k);
    }

    public void changeJockey(int jockeyno)
    {
        if (jockeyno == currentjockeyno) return;
        currentjockeyno = jockeyno;
        jockeyCount = jockeyno;
        ShowRider(jockeyno);
    }

    /// <summary>The common end of browsing: a locked rider shows its price, an owned one becomes the player's rider.</summary>
    private void ShowRider(int k)
    {
        HideAllJockeys();
        ShowJockeyFigure(k);
        if (!_save.Jockeys.IsOwned(k))
        {
            Show(JockeyColorPanel, false);
            Show(buyJockey, true);
            if (k < jockeyPrice.Count) jockeyPricetext?.SetNumber(jockeyPrice[k]);
        }
        else
        {
            // Saved for owned riders only; viewing a locked one leaves the previous CurrentJockey
            // in place.
            _save.Jockeys.CurrentJockey = k;
            Show(buyJockey, false);
            Show(JockeyColorPanel, true);
        }
        UpdateJockeyStats();
        defaultMainSprite?.Show(k);
    }

    public void checkJockey()
    {
        // Confirms only while the selection panel is really visible and the shown rider is owned,
        // so a locked rider cannot become the current one here.
        if (JockeySelectionPanel is not { ActiveInHierarchy: true } || !_save.Jockeys.IsOwned(currentjockeyno)) return;
        ConfirmRider();
    }

    public void BuyJockey()
    {
        // Needs a price entry for the shown rider. Having exactly the price is enough: 500 coins
        // buy a rider costing 500 and leave 0.
        int price = jockeyPrice[currentjockeyno];
        if (_save.Currency.TotalBucks < price)
        {
            ShuffleRewardManager.Live(Runtime)?.OpenShufflePanel();
            return;
        }
        // Ownership, current rider and payment are written within one batch, so the grant and its
        // cost belong to the same group of saves.
        using (_save.BeginBatch())
        {
            GrantRider();
            _save.Currency.TotalBucks -= price;
        }
        UpdateBucks();
        // Reached only after a paid purchase; riders without a task id count towards nothing, and
        // neither does the rewarded video.
        if (DailyTaskIds.UnlockJockey(currentjockeyno) is { } task) PlayerTaskProgress.Live(Runtime)?.IncrementTask(task, 1);
    }

    public void WatchVideoToUnlockJokey() => AdsManager.Live(Runtime)?.ShowRewardedVideAdGeneric(RewardKeys.UnlockJockey);

    /// <summary>Grant of the rewarded rider: the shown rider, for no coins.</summary>
    public void RewardWatchVideoToUnlockJokey() => GrantRider();

    private void GrantRider()
    {
        HideAllJockeys();
        _save.Jockeys.CurrentJockey = currentjockeyno;
        _save.Jockeys.MarkOwned(currentjockeyno);
        ShowJockeyFigure(currentjockeyno);
        Show(buyJockey, false);
        Show(JockeyColorPanel, true);
    }

    /// <summary>
    /// Same steps as GrantRider but without marking the rider owned, so the caller must have
    /// checked ownership.
    /// </summary>
    private void ConfirmRider()
    {
        HideAllJockeys();
        _save.Jockeys.CurrentJockey = currentjockeyno;
        ShowJockeyFigure(currentjockeyno);
        Show(buyJockey, false);
        Show(JockeyColorPanel, true);
    }

    /// <summary>Dresses the shown rider in colour <paramref name="jockyno"/> and saves it for that rider.</summary>
    public void changejockeycolor(int jockyno)
    {
        _save.Jockeys.SetColor(currentjockeyno, jockyno);
        // The figure is dressed from the colour read back from the save, so it shows what is
        // stored for this rider.
        if (currentjockeyno < jockeyFigures.Count) jockeyFigures[currentjockeyno].ChangeColour(_save.Jockeys.Color(currentjockeyno));
    }

    public void UpdateJockeyStats()
    {
        if (currentjockeyno < 0 || currentjockeyno >= jockeys.Count) return;
        var j = jockeys[currentjockeyno];
        if (horsenameText != null) horsenameText.Value = j.Name;
        winsText?.SetNumber(j.Wins);
        if (avgWinsOddsText != null) avgWinsOddsText.Value = j.AvgWinOdds.ToString(CultureInfo.InvariantCulture) + "%";
        TotalFameText?.SetNumber(j.TotalFame);
    }

    public void showSelectedJockey()
    {
        ShowJockeyFigure(currentjockeyno);
        GlideTo(JokeycamPosition);
    }

    public void OpenJokeySelection() => GlideTo(JokeycamPosition);

    private void HideAllJockeys()
    {
        for (int i = 0; i < TotalJockeys.Count; i++) TotalJockeys[i].SetActive(false);
    }

    private void ShowJockeyFigure(int k)
    {
        // An index outside the list shows nobody, which after HideAllJockeys leaves no figure
        // visible.
        if (k >= 0 && k < TotalJockeys.Count) TotalJockeys[k].SetActive(true);
    }
}
