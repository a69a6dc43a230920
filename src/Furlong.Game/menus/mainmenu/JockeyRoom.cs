using System.Globalization;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Content;
using Furlong.Game.Progress;
using Furlong.Game.Rewards;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// The jockey stand: browsing the riders (an owned one becomes the player's rider, a locked one shows
/// its price), buying one with coins or a rewarded ad, its silks, and its record card.
/// </summary>
public sealed class JockeyRoom(MenuContext menu)
{
    /// <summary>Riders 0 to 4 have their colour written on the first run and re-applied at every start.</summary>
    public const int FirstRunColours = 5;

    public readonly List<JockeyEntry> jockeys = new();
    public readonly List<SceneObject> TotalJockeys = new();
    public readonly List<StableFigure> jockeyFigures = new();
    public int currentjockeyno;
    /// <summary>Where the arrows count from; it starts at rider 0 on every visit.</summary>
    public int jockeyCount;

    public SceneObject? jockySelectionPanel, buyJockey, JockeyColorPanel;
    public Text? jockeyPricetext;
    public JockeyPortrait? defaultMainSprite;
    public Text? horsenameText, winsText, avgWinsOddsText, TotalFameText;

    private SaveData Save => menu.Save;

    public void Next()
    {
        int k = jockeyCount == TotalJockeys.Count - 1 ? 0 : jockeyCount + 1;
        jockeyCount = k;
        if (k == currentjockeyno) return;
        currentjockeyno = k;
        ShowRider(k);
    }

    public void Previous()
    {
        int c = jockeyCount <= 0 ? TotalJockeys.Count : jockeyCount;
        int k = c - 1;
        jockeyCount = k;
        if (k == currentjockeyno) return;
        currentjockeyno = k;
        ShowRider(k);
    }

    public void Change(int rider)
    {
        if (rider == currentjockeyno) return;
        currentjockeyno = rider;
        jockeyCount = rider;
        ShowRider(rider);
    }

    /// <summary>The common end of browsing: a locked rider shows its price, an owned one becomes the player's rider.</summary>
    private void ShowRider(int k)
    {
        HideAll();
        ShowFigure(k);
        if (!Save.Jockeys.IsOwned(k))
        {
            JockeyColorPanel.Show(false);
            buyJockey.Show(true);
            if (k < jockeys.Count) jockeyPricetext?.SetNumber(jockeys[k].Price);
        }
        else
        {
            Save.Jockeys.CurrentJockey = k;
            buyJockey.Show(false);
            JockeyColorPanel.Show(true);
        }
        ShowRecord();
        defaultMainSprite?.Show(k);
    }

    /// <summary>While the jockey screen is open, an owned shown rider is confirmed as the player's.</summary>
    public void Check()
    {
        if (jockySelectionPanel is not { ActiveInHierarchy: true } || !Save.Jockeys.IsOwned(currentjockeyno)) return;
        MakePlayers(markOwned: false);
    }

    /// <summary>Buys the shown rider; too few coins opens the shuffle reward, or shows the coins notice where there is none.</summary>
    public void Buy()
    {
        int price = jockeys[currentjockeyno].Price;
        if (!menu.Coins.Covers(price))
        {
            menu.CoinsShort();
            return;
        }
        using (Save.BeginBatch())
        {
            MakePlayers(markOwned: true);
            Save.Currency.TotalBucks -= price;
        }
        menu.Coins.Redraw();
        if (DailyTaskIds.UnlockJockey(currentjockeyno) is { } task) PlayerTaskProgress.Live(menu.Runtime)?.IncrementTask(task, 1);
    }

    /// <summary>Grant of the rewarded rider: the shown rider, for no coins.</summary>
    public void GrantShown() => MakePlayers(markOwned: true);

    private void MakePlayers(bool markOwned)
    {
        HideAll();
        Save.Jockeys.CurrentJockey = currentjockeyno;
        if (markOwned) Save.Jockeys.MarkOwned(currentjockeyno);
        ShowFigure(currentjockeyno);
        buyJockey.Show(false);
        JockeyColorPanel.Show(true);
    }

    /// <summary>Dresses the shown rider in colour <paramref name="colour"/> and saves it for that rider.</summary>
    public void ChangeColour(int colour)
    {
        Save.Jockeys.SetColor(currentjockeyno, colour);
        if (currentjockeyno < jockeyFigures.Count) jockeyFigures[currentjockeyno].ChangeColour(Save.Jockeys.Color(currentjockeyno));
    }

    /// <summary>Re-applies the saved colours of riders 0 to 4; the record card then shows rider 0.</summary>
    public void RestoreColours()
    {
        int coloured = Math.Min(FirstRunColours, TotalJockeys.Count);
        for (int k = 0; k < coloured; k++)
        {
            currentjockeyno = k;
            ChangeColour(Save.Jockeys.Color(k));
        }
        currentjockeyno = 0;
    }

    public void ShowRecord()
    {
        if (currentjockeyno < 0 || currentjockeyno >= jockeys.Count) return;
        var j = jockeys[currentjockeyno];
        if (horsenameText != null) horsenameText.Value = j.Name;
        winsText?.SetNumber(j.Wins);
        if (avgWinsOddsText != null) avgWinsOddsText.Value = j.AvgWinOdds.ToString(CultureInfo.InvariantCulture) + "%";
        TotalFameText?.SetNumber(j.TotalFame);
    }

    /// <summary>Only the saved rider stands on the stand, and the camera goes there.</summary>
    public void ShowSaved()
    {
        menu.Camera.GlideToJockeys();
        HideAll();
        currentjockeyno = Save.Jockeys.CurrentJockey;
        ShowFigure(currentjockeyno);
    }

    public void ShowSelected()
    {
        ShowFigure(currentjockeyno);
        menu.Camera.GlideToJockeys();
    }

    private void HideAll()
    {
        for (int i = 0; i < TotalJockeys.Count; i++) TotalJockeys[i].SetActive(false);
    }

    private void ShowFigure(int k)
    {
        if (k >= 0 && k < TotalJockeys.Count) TotalJockeys[k].SetActive(true);
    }
}
