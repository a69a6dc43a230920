using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Ads;
using Furlong.Game.Content;
using Furlong.Game.Menus.Levels;
using Furlong.Game.Progress;

namespace Furlong.Game.Menus.MainMenu;

// The six country cards of beginner mode, their locks and the lock notice, and the level list a card opens.
public sealed partial class MainMenuManager
{
    private const float ChosenCardScale = 1.175f;
    private static readonly string LevelsOnAList = CountryTable.LevelsPerCountry.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public List<CountryStatusCheck> modesCountry = new();
    /// <summary>The cards' visuals, scaled and swaying for the chosen one.</summary>
    public List<SceneObject> Mode = new();
    public int SelectedCountry;
    public Text? locationText, modeUnlockText;
    /// <summary>The unlock hint per country.</summary>
    public List<string> ModeUnlockInfo = new();
    public SceneObject? UnlockCountryWithAd, CountrySelection;
    /// <summary>"playable/15" on each open card, in country order.</summary>
    public List<Text> countryLevelTexts = new();

    public int checkDubaiUnlockedLevels() => _save.Career.PlayableLevels(0);
    public int checkPakistanUnlockedLevels() => _save.Career.PlayableLevels(1);
    public int checkUSAUnlockedLevels() => _save.Career.PlayableLevels(2);
    public int checkIndonesiaUnlockedLevels() => _save.Career.PlayableLevels(3);
    public int checkIndiaUnlockedLevels() => _save.Career.PlayableLevels(4);
    public int checkBarazilUnlockedLevels() => _save.Career.PlayableLevels(5);
    public int checkExpertUnlockedLevels() => _save.Career.PlayableLevels(ProgressKeys.ExpertList);

    /// <summary>Writes each country's unlock key whose rule holds (never back to 0), then shows every card's lock.</summary>
    public void CheckCountryLock()
    {
        var career = _save.Career;
        var countries = Content.Countries.Countries;
        for (int i = 0; i < countries.Count; i++)
            if (countries[i].OpensAfter is not { } rule || rule.HeldBy(career.PlayableLevels(rule.Country))) career.SetCountryUnlocked(i, 1);
        for (int i = 0; i < modesCountry.Count; i++)
        {
            var card = modesCountry[i];
            bool unlocked = career.CountryUnlocked(i) != 0;
            card.iamLock = !unlocked;
            if (card.Owner.ChildCount > 0) card.Owner.GetChild(0).SetActive(unlocked);
            Show(card.myLock, !unlocked);
        }
        for (int i = 0; i < countryLevelTexts.Count && i < CountryTable.CareerCountries; i++)
            countryLevelTexts[i].Value = "LEVELS " + career.PlayableLevels(i).ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " + LevelsOnAList;
    }

    /// <summary>A country card was pressed: it is highlighted; a locked one shows the lock notice, an open one its levels.</summary>
    public void setEnviornmentNo(int no)
    {
        SelectedCountry = no;
        for (int i = 0; i < Mode.Count; i++) HighlightCard(Mode[i], i == no);
        bool locked = no >= 0 && no < modesCountry.Count && modesCountry[no].iamLock;
        if (locked)
        {
            if (locationText != null && no >= 1 && no < CountryTable.CareerCountries) locationText.Value = Content.Countries.Countries[no].LockName;
            if (modeUnlockText != null && no < ModeUnlockInfo.Count) modeUnlockText.Value = ModeUnlockInfo[no];
            Show(UnlockCountryWithAd, true);
            return;
        }
        _save.MenuToRace.EnvironmentNo = no;
        _save.MenuToRace.CurrentCountry = no;
        Show(UnlockCountryWithAd, false);
        OpenMode();
    }

    private static void HighlightCard(SceneObject card, bool chosen)
    {
        card.Transform.LocalScale = new Vector3(chosen ? ChosenCardScale : 1f);
        if (card.GetComponent<CardPulse>() is not { } pulse) return;
        if (chosen) pulse.Play();
        else pulse.Stop();
    }

    public void CloseCountryLockNotice() => Show(UnlockCountryWithAd, false);

    public void UnlockCurrentCountryWithAd() => AdsManager.Live(Runtime)?.ShowRewardedVideAdGeneric(RewardKeys.UnlockCountry);

    /// <summary>Grant of the rewarded country unlock; the country opens when its card is pressed again.</summary>
    public void RewardUnlockCurrentCountryWithAd()
    {
        _save.Career.SetCountryUnlocked(SelectedCountry, 1);
        Show(UnlockCountryWithAd, false);
        CheckCountryLock();
    }

    /// <summary>Shows the level list of the current country (6: the expert list) with its playable levels open, centred on the newest.</summary>
    public void OpenMode()
    {
        int c = _save.MenuToRace.CurrentCountry;
        if (c == ProgressKeys.ExpertList)
        {
            int n = checkExpertUnlockedLevels();
            UnlockFirst(ExpertDubailevelBtns, n);
            Show(ExpertDubaiLevels, true);
            ScrollListTo(ExpertDubaiLevels, n);
            TopBar(ExpertLevelSelectionBackButton, ExpertLevelSelectionTitle);
        }
        else
        {
            int n = c >= 0 && c < CountryTable.CareerCountries ? _save.Career.PlayableLevels(c) : 0;
            UnlockFirst(DubailevelBtns, n);
            Show(CountrySelection, false);
            Show(DubaiLevels, true);
            ScrollListTo(DubaiLevels, n);
            TopBar(LevelSelectionBackButton, LevelSelectionTitle);
        }
        Show(LevelDetailsPanel, true);
    }

    private static void UnlockFirst(List<levelButtonData> buttons, int n)
    {
        for (int i = 0; i < n && i < buttons.Count; i++) buttons[i].unlockLevel();
    }
}
