using Furlong.Engine;
using Furlong.Game.Content;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Progress;

namespace Furlong.Game.Race;

// The result of the player's finish: win or loss, prize, fame bonus and coins paid, level counters and unlocks.
public sealed partial class GameplayManager
{
    /// <summary>Coins paid per collected coin at the finish (each pickup counts 2, so one pickup is worth 40).</summary>
    public const int CoinValue = 20;
    /// <summary>The last level of a country's list (and of the expert list).</summary>
    private const int LastLevel = CountryTable.LevelsPerCountry;
    private const int ModesLevel = 9, MoreModesLevel = 13;
    private static readonly Color WinInfoColour = new(0f, 1f, 0f, 1f);
    private static readonly Color LossInfoColour = new(1f, 0f, 0f, 1f);

    public bool win;

    /// <summary>The scene's multiplayer configuration: the finish line only records the order and the companion shows the boards.</summary>
    public bool multiplayer;

    /// <summary>The player's place, 0 until the player finishes.</summary>
    public int playerPlace;

    /// <summary>Coins paid for prize and fame.</summary>
    public int totalBonus;

    public Text? winningbonus;
    public Text? FameBonus;
    public Text? Total;

    /// <summary>The collected coins as paid (× <see cref="CoinValue"/>).</summary>
    public Text? coinsBonusText;
    public Text? levelCompleteInfoText;
    public SceneObject? youwinPanel;
    public SceneObject? youloosePanel;
    public SceneObject? ScoreandWinningPanel;
    public SceneObject? CongratulationPanel;

    /// <summary>The prize a win pays by level number, the same whichever table is raced.</summary>
    public IReadOnlyList<int> Prizes = [];

    /// <summary>The prize of the level number raced.</summary>
    public int LevelPrize => currentLevel >= 1 && currentLevel <= Prizes.Count ? Prizes[currentLevel - 1] : 0;

    /// <summary>Win on place 1, else a loss; either way the fame bonus and the coins are paid.</summary>
    private void DecideResult(int place)
    {
        playerPlace = place;
        int prize = LevelPrize;
        int coinsPickedUp = CurrentCoins;
        if (place == 1)
        {
            youwinPanel?.SetActive(true);
            Companion?.complete();
            winningbonus?.SetNumber(prize);
            totalBonus = prize;
            if (levelCompleteInfoText != null) levelCompleteInfoText.Color = WinInfoColour;
            win = true;
            UpdateLevel();
            UnlockLegacyLevels();
        }
        else
        {
            youloosePanel?.SetActive(true);
            Companion?.fail();
            winningbonus?.SetNumber(0);
            if (levelCompleteInfoText != null) levelCompleteInfoText.Color = LossInfoColour;
            win = false;
        }
        var fame = RaceResultRules.FameBonus(currentjockeyno);
        totalBonus += fame.Coins;
        if (fame.Text != null && FameBonus != null) FameBonus.Value = fame.Text;
        CurrentCoins *= CoinValue;
        coinsBonusText?.SetNumber(CurrentCoins);
        Total?.SetNumber(totalBonus);
        _save.Currency.TotalBucks += totalBonus;
        _save.Currency.TotalBucks += CurrentCoins;
        LevelCompletebool = true;
        scorePanel?.SetActive(true);

        var summary = Runtime.Summary;
        summary.Set("place", place);
        summary.Set("coins", coinsPickedUp);
        summary.Set("horses", opponentHorse.Count);
        summary.Set("bucks", _save.Currency.TotalBucks);
    }

    /// <summary>Raises the playable levels of the expert list or of the saved country by one, up to 15.</summary>
    public void UpdateLevel()
    {
        var career = _save.Career;
        if (_save.MenuToRace.ExpertNormalModeAtRaceResult != 0)
        {
            int levels = career.PlayableLevels(ProgressKeys.ExpertList);
            if (levels < LastLevel) career.SetPlayableLevels(ProgressKeys.ExpertList, levels + 1);
            return;
        }
        int country = _save.MenuToRace.CurrentCountry;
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
        var career = _save.Career;
        int level = currentLevel;
        if (_save.MenuToRace.BeginnerModeStart == 1)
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
            ScoreandWinningPanel?.SetActive(false);
            CongratulationPanel?.SetActive(true);
        }
    }
}
