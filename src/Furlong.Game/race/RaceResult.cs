using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Content;
using Furlong.Game.Progress;

namespace Furlong.Game.Race;

/// <summary>
/// The result of the player's finish: a win on place 1 pays the level's prize and moves the level
/// counters and unlocks on; win or loss, the fame bonus and the coins are paid.
/// </summary>
public sealed class RaceResult(GameplayManager race)
{
    /// <summary>Coins paid per collected coin at the finish (each pickup counts 2, so one pickup is worth 40).</summary>
    public const int CoinValue = 20;

    /// <summary>The last level of a country's list (and of the expert list).</summary>
    private const int LastLevel = CountryTable.LevelsPerCountry;
    private const int ModesLevel = 9, MoreModesLevel = 13;
    private static readonly Color WinInfoColour = new(0f, 1f, 0f, 1f);
    private static readonly Color LossInfoColour = new(1f, 0f, 0f, 1f);

    /// <summary>The player's finish has been decided.</summary>
    public bool Decided;
    public bool Won;

    /// <summary>The player's place, 0 until the player finishes.</summary>
    public int Place;

    /// <summary>Coins paid for prize and fame.</summary>
    public int Bonus;

    /// <summary>Win on place 1, else a loss; either way the fame bonus and the coins are paid.</summary>
    public void Decide(int place)
    {
        var save = race.Save;
        var screen = race.Screen.Result;
        var pickups = race.Pickups;
        Place = place;
        int prize = race.Level.Prize;
        int coinsPickedUp = pickups.Coins;
        Won = place == 1;
        (Won ? screen.WinTitle : screen.LossTitle).SetActive(true);
        if (Won)
        {
            race.Companion?.complete();
            screen.Prize.SetNumber(prize);
            Bonus = prize;
            screen.InfoLine.Color = WinInfoColour;
            RaiseLevels();
            UnlockLegacyLevels();
        }
        else
        {
            race.Companion?.fail();
            screen.Prize.SetNumber(0);
            screen.InfoLine.Color = LossInfoColour;
        }
        var fame = RaceResultRules.FameBonus(race.Field.JockeyNo);
        Bonus += fame.Coins;
        if (fame.Text != null) screen.Fame.Value = fame.Text;
        int coins = pickups.Coins * CoinValue;
        pickups.Coins = coins;
        screen.Coins.SetNumber(coins);
        screen.Total.SetNumber(Bonus);
        save.Currency.TotalBucks += Bonus;
        save.Currency.TotalBucks += coins;
        Decided = true;
        race.Screen.Board.Panel.SetActive(true);

        var summary = race.Runtime.Summary;
        summary.Set("place", place);
        summary.Set("coins", coinsPickedUp);
        summary.Set("horses", race.Field.Horses.Count);
        summary.Set("bucks", save.Currency.TotalBucks);
    }

    /// <summary>Raises the playable levels of the expert list or of the saved country by one, up to 15.</summary>
    public void RaiseLevels()
    {
        var save = race.Save;
        var career = save.Career;
        if (save.MenuToRace.ExpertNormalModeAtRaceResult != 0)
        {
            int levels = career.PlayableLevels(ProgressKeys.ExpertList);
            if (levels < LastLevel) career.SetPlayableLevels(ProgressKeys.ExpertList, levels + 1);
            return;
        }
        int country = save.MenuToRace.CurrentCountry;
        if (country < 0 || country >= ProgressKeys.ExpertList) return;
        int playable = career.PlayableLevels(country);
        if (playable < LastLevel) career.SetPlayableLevels(country, playable + 1);
    }

    /// <summary>
    /// The older unlock counter of the first level track: a first win of a level at or beyond it moves it
    /// on, and the first wins of levels 9 and 13 unlock modes (with the congratulation in the ordinary flow).
    /// </summary>
    private void UnlockLegacyLevels()
    {
        var save = race.Save;
        var career = save.Career;
        int level = race.Level.Number;
        if (save.MenuToRace.BeginnerModeStart == 1)
        {
            int reached = career.ExpertDubaiLevelsUnlocked;
            if (reached > LastLevel || level < reached) return;
            career.ExpertDubaiLevelsUnlocked = level + 1;
            if (level == ModesLevel) career.ExpertModesUnlocked = 1;
            if (level == MoreModesLevel) career.ExpertModesUnlocked = 2;
            return;
        }
        int unlocked = career.DubaiLevelsUnlocked;
        if (unlocked > LastLevel || level < unlocked) return;
        career.DubaiLevelsUnlocked = level + 1;
        if (level == ModesLevel) career.ModesUnlocked = 1;
        if (level == MoreModesLevel) career.ModesUnlocked = 2;
        if (level is ModesLevel or MoreModesLevel)
        {
            race.Screen.Result.Score.SetActive(false);
            race.Screen.Result.Congratulation.SetActive(true);
        }
    }
}
