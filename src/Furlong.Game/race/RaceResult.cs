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

    /// <summary>Coins paid for prize and fame (and a second prize once the double-prize ad has paid it).</summary>
    public int Bonus;

    /// <summary>The prize paid so far: the level's prize on a win, twice that once doubled.</summary>
    public int PrizePaid;

    /// <summary>The fame bonus by jockey number, as the jockey table records it.</summary>
    public IReadOnlyList<int> FameByJockey = [];

    public bool Doubled;

    /// <summary>Seconds from the player, at the line, to the nearest horse: positive ahead of it, negative behind.</summary>
    public float Margin;

    /// <summary>Win on place 1, else a loss; either way the fame bonus and the coins are paid.</summary>
    public void Decide(int place)
    {
        var save = race.Save;
        var screen = race.Screen.Result;
        var pickups = race.Pickups;
        Place = place;
        int player = race.Field.Horses.IndexOf(race.Field.Player!);
        race.Progress.Finished(player);
        Margin = race.Progress.MarginAtFinish(player);
        int prize = race.Level.Prize;
        int coinsPickedUp = pickups.Coins;
        Won = place == 1;
        (Won ? screen.WinTitle : screen.LossTitle).SetActive(true);
        if (Won)
        {
            race.Companion?.complete();
            screen.Prize.SetNumber(prize);
            PrizePaid = prize;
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
        int fame = Fame(race.Field.JockeyNo);
        Bonus += fame;
        screen.Fame.SetNumber(fame);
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
        summary.Set("margin", Margin.ToString("+0.00;-0.00;0.00", System.Globalization.CultureInfo.InvariantCulture));
        summary.Set("time", race.Progress.FinishTime(player).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The fame bonus of <paramref name="jockey"/>; none for a number the table does not have.</summary>
    public int Fame(int jockey) => jockey >= 0 && jockey < FameByJockey.Count ? FameByJockey[jockey] : 0;

    /// <summary>The double-prize grant: one more prize, once, after a win; the panel shows what has been paid.</summary>
    public bool PayPrizeAgain()
    {
        if (!Decided || !Won || Doubled) return false;
        Doubled = true;
        int prize = race.Level.Prize;
        PrizePaid += prize;
        Bonus += prize;
        race.Save.Currency.TotalBucks += prize;
        var screen = race.Screen.Result;
        screen.Prize.SetNumber(PrizePaid);
        screen.Total.SetNumber(Bonus);
        return true;
    }

    /// <summary>
    /// Raises the playable levels of the list of the table raced by one, up to 15: the expert list after an
    /// expert race, else the saved country's (the race start reads an absent mode as the normal table).
    /// </summary>
    public void RaiseLevels()
    {
        var save = race.Save;
        var career = save.Career;
        if (race.Level.Table != 0)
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
