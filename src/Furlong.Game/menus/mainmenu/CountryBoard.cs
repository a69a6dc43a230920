using System.Globalization;
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Content;
using Furlong.Game.Menus.Levels;
using Furlong.Game.Progress;
using Furlong.Game.Rewards;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// The six country cards of beginner mode: their locks, opened by the rules of the country table (an
/// unlock key once written stays), the chosen card's highlight, and the lock notice of a locked one.
/// </summary>
public sealed class CountryBoard(MenuContext menu)
{
    private const float ChosenCardScale = 1.175f;
    private static readonly string LevelsOnAList = CountryTable.LevelsPerCountry.ToString(CultureInfo.InvariantCulture);

    public readonly List<CountryStatusCheck> modesCountry = new();
    /// <summary>The cards' visuals, scaled and swaying for the chosen one.</summary>
    public readonly List<SceneObject> Mode = new();
    /// <summary>"LEVELS playable / 15" on each open card, in country order.</summary>
    public readonly List<Text> countryLevelTexts = new();
    public int SelectedCountry;
    public Text? locationText, modeUnlockText;
    public SceneObject? CountrySelection, UnlockCountryWithAd;

    /// <summary>Writes each country's unlock key whose rule holds (never back to 0), then shows every card's lock.</summary>
    public void CheckLocks()
    {
        var career = menu.Save.Career;
        for (int i = 0; i < CountryTable.CareerCountries; i++)
            if (RuleHolds(i)) career.SetCountryUnlocked(i, 1);
        for (int i = 0; i < modesCountry.Count; i++)
        {
            var card = modesCountry[i];
            bool unlocked = career.CountryUnlocked(i) != 0;
            card.iamLock = !unlocked;
            if (card.Owner.ChildCount > 0) card.Owner.GetChild(0).SetActive(unlocked);
            card.myLock.Show(!unlocked);
        }
        for (int i = 0; i < countryLevelTexts.Count && i < CountryTable.CareerCountries; i++)
            countryLevelTexts[i].Value = menu.Text("career.levelsOnCard") + career.PlayableLevels(i).ToString(CultureInfo.InvariantCulture) + " / " + LevelsOnAList;
    }

    /// <summary>
    /// A card was pressed: it is highlighted; a locked one shows the lock notice, an open one becomes the
    /// country the race is handed. True when the card is open.
    /// </summary>
    public bool Press(int country)
    {
        SelectedCountry = country;
        for (int i = 0; i < Mode.Count; i++) Highlight(Mode[i], i == country);
        bool locked = country >= 0 && country < modesCountry.Count && modesCountry[country].iamLock;
        if (locked)
        {
            if (locationText != null && country >= 1 && country < CountryTable.CareerCountries) locationText.Value = menu.Content.Countries.Countries[country].LockName;
            if (modeUnlockText != null && country < CountryTable.CareerCountries) modeUnlockText.Value = UnlockHint(country);
            UnlockCountryWithAd.Show(true);
            return false;
        }
        menu.Save.MenuToRace.EnvironmentNo = country;
        menu.Save.MenuToRace.CurrentCountry = country;
        UnlockCountryWithAd.Show(false);
        return true;
    }

    private static void Highlight(SceneObject card, bool chosen)
    {
        card.Transform.LocalScale = new Vector3(chosen ? ChosenCardScale : 1f);
        if (card.GetComponent<CardPulse>() is not { } pulse) return;
        if (chosen) pulse.Play();
        else pulse.Stop();
    }

    /// <summary>How <paramref name="country"/> opens, in the player's language: the levels to win and the country to win them in.</summary>
    private string UnlockHint(int country)
    {
        var countries = menu.Content.Countries.Countries;
        if (countries[country].OpensAfter is not { } rule) return "";
        return menu.Text("career.unlockHint.before") + rule.Levels.ToString(CultureInfo.InvariantCulture)
            + menu.Text("career.unlockHint.between") + countries[rule.Country].Name + menu.Text("career.unlockHint.after");
    }

    public void CloseNotice() => UnlockCountryWithAd.Show(false);

    /// <summary>Grant of the rewarded unlock of the chosen country; it opens when its card is pressed again.</summary>
    public void GrantChosen()
    {
        menu.Save.Career.SetCountryUnlocked(SelectedCountry, 1);
        UnlockCountryWithAd.Show(false);
        CheckLocks();
    }

    /// <summary>The daily tasks for opening the second and third countries, counted on every menu start.</summary>
    public void CountOpeningTasks()
    {
        if (PlayerTaskProgress.Live(menu.Runtime) is not { } tasks) return;
        if (RuleHolds(1)) tasks.IncrementTask(DailyTaskIds.UnlockPakCup, 1);
        if (RuleHolds(2)) tasks.IncrementTask(DailyTaskIds.UnlockUsaCup, 1);
    }

    private bool RuleHolds(int country) =>
        menu.Content.Countries.Countries[country].OpensAfter is not { } rule || rule.HeldBy(menu.Save.Career.PlayableLevels(rule.Country));
}
