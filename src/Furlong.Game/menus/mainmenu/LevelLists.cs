using Furlong.Engine;
using Furlong.Game.Content;
using Furlong.Game.Menus.Levels;
using Furlong.Game.Progress;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// The level lists: a list opens its playable levels, centred on the newest that can be started; choosing a level writes
/// its hand-over keys and shows the play button when the list's counter allows it, then the level's
/// details. Choosing never starts a race by itself (the carousel chooses the centred level again every
/// 0.05 s); the play button does.
/// </summary>
public sealed class LevelLists(MenuContext menu, LevelDetails details) : ILevelChooser
{
    private const int AustraliaFirstLevel = 16, RoyalCourtFirstLevel = 31;
    private const float LevelSpacing = 1f / (CountryTable.LevelsPerCountry - 1);

    public SceneObject? DubaiLevels, ExpertDubaiLevels, PlayLevelBtn, LevelDetailsPanel;
    public List<levelButtonData> DubailevelBtns = new(), ExpertDubailevelBtns = new();
    public List<levelButtonData> AusLevelBtns = new(), ExpertAusLevelBtns = new(), RoyalEscto = new(), ExpertRoyalEscto = new();
    public int CurrentLevel;

    /// <summary>The saved counters of the lists, read at the start.</summary>
    public int TotalDubaiUnLockLevels, TotalAusUnlockLevels, TotalBritishUnlockLevels;
    public int ExpertDubaiUnLockLevels, ExpertAusUnlockLevels, ExpertBritishUnlockLevels;

    /// <summary>The list the menu started in, as the saved hand-over names it.</summary>
    public int currentEnviornmentNo;

    private SaveData Save => menu.Save;

    /// <summary>The requirements of the chosen level, or null when no level is chosen.</summary>
    public LevelRequirements? ChosenRequirements =>
        CurrentLevel >= 1 && CurrentLevel <= menu.Content.Requirements.AllLevelSpecs.Count ? menu.Content.Requirements.For(CurrentLevel) : null;

    public void ReadCounters()
    {
        var career = Save.Career;
        TotalDubaiUnLockLevels = career.DubaiLevelsUnlocked;
        TotalAusUnlockLevels = career.AusLevelsUnlocked;
        TotalBritishUnlockLevels = career.BritishLevelsUnlocked;
        ExpertDubaiUnLockLevels = career.ExpertDubaiLevelsUnlocked;
        ExpertAusUnlockLevels = career.ExpertAusLevelsUnlocked;
        ExpertBritishUnlockLevels = career.ExpertBritishLevelsUnlocked;
    }

    public void SetDubaiLevel(int level) => Choose(level, 0, level <= 1 || TotalDubaiUnLockLevels >= level);
    public void SetExpertDubaiLevel(int level) => Choose(level, 1, level <= 1 || ExpertDubaiUnLockLevels >= level);
    public void SetAustrailaLevel(int level) => Choose(level, null, level <= AustraliaFirstLevel || TotalAusUnlockLevels >= level - 15);
    public void SetExpertAustrailaLevel(int level) => Choose(level, null, level <= AustraliaFirstLevel || ExpertAusUnlockLevels >= level - 15);
    public void SetRoyalCourtLevel(int level) => Choose(level, null, level <= RoyalCourtFirstLevel || TotalBritishUnlockLevels >= level - 30);
    public void SetExpertRoyalCourtLevel(int level) => Choose(level, null, level <= RoyalCourtFirstLevel || ExpertBritishUnlockLevels >= level - 30);

    /// <summary>
    /// The chosen level and its hand-over keys; the older lists leave "ExpertNormalMode" as it is. A key
    /// already holding its value is not written again: the carousel chooses 20 times a second, and every
    /// write is a commit to storage.
    /// </summary>
    private void Choose(int level, int? expertList, bool playable)
    {
        CurrentLevel = level;
        var handOver = Save.MenuToRace;
        if (handOver.CurrentLevel != level) handOver.CurrentLevel = level;
        if (handOver.CurrentMode != 1) handOver.CurrentMode = 1;
        if (expertList is { } mode && handOver.ExpertNormalModeSaved != mode) handOver.SetExpertNormalMode(mode);
        PlayLevelBtn.Show(playable);
        CheckDetails();
    }

    /// <summary>The chosen level's details against the horse that races.</summary>
    public void CheckDetails() => details.Check(ChosenRequirements, FrontierOfList());

    /// <summary>Whether the chosen level is the newest of its list, judged by the list the menu started in; null where no rule applies.</summary>
    private bool? FrontierOfList() => currentEnviornmentNo switch
    {
        0 => CurrentLevel == TotalDubaiUnLockLevels,
        1 => CurrentLevel - 30 == TotalBritishUnlockLevels,
        2 => CurrentLevel - 15 == TotalAusUnlockLevels,
        _ => null,
    };

    /// <summary>
    /// Shows the list of the current country (6: the expert list) with its open levels, centred on the
    /// newest one the player can start, and the level details beside it; a country list replaces <paramref name="countries"/>.
    /// </summary>
    public void OpenCurrent(SceneObject? countries)
    {
        int c = Save.MenuToRace.CurrentCountry;
        if (c == ProgressKeys.ExpertList)
        {
            int n = Save.Career.PlayableLevels(ProgressKeys.ExpertList);
            UnlockFirst(ExpertDubailevelBtns, n);
            ExpertDubaiLevels.Show(true);
            ScrollTo(ExpertDubaiLevels, NewestPlayable(n, ExpertDubaiUnLockLevels));
            menu.TopBar.Show(MenuScreen.ExpertLevels);
        }
        else
        {
            int n = c >= 0 && c < CountryTable.CareerCountries ? Save.Career.PlayableLevels(c) : 0;
            UnlockFirst(DubailevelBtns, n);
            countries.Show(false);
            DubaiLevels.Show(true);
            ScrollTo(DubaiLevels, NewestPlayable(n, TotalDubaiUnLockLevels));
            menu.TopBar.Show(MenuScreen.Levels);
        }
        LevelDetailsPanel.Show(true);
    }

    /// <summary>
    /// The newest level the player can start: its card is open (<paramref name="open"/>) and the list's
    /// play counter reaches it. A win opens cards ahead of the counter, so the two can differ.
    /// </summary>
    private static int NewestPlayable(int open, int playCounter) => Math.Max(1, Math.Min(open, playCounter));

    private static void UnlockFirst(List<levelButtonData> buttons, int n)
    {
        for (int i = 0; i < n && i < buttons.Count; i++) buttons[i].unlockLevel();
    }

    /// <summary>Moves the beginner list's carousel to the saved level.</summary>
    public void ScrollToSaved() => ScrollTo(DubaiLevels, Save.MenuToRace.CurrentLevel);

    /// <summary>Moves a shown list's carousel to <paramref name="level"/> (1 to 15): 15 evenly spaced positions.</summary>
    private void ScrollTo(SceneObject? list, int level)
    {
        if (list?.GetComponent<modedata>()?.scrollbar is not { } bar) return;
        menu.Runtime.Ui.UpdateLayout(); // a list just shown has not been laid out yet
        bar.Value = (level - 1) * LevelSpacing;
    }

    public void OpenAus() => OpenOlderList(ref TotalAusUnlockLevels, AusLevelBtns);
    public void OpenExpertAus() => OpenOlderList(ref ExpertAusUnlockLevels, ExpertAusLevelBtns);
    public void OpenRoyal() => OpenOlderList(ref TotalBritishUnlockLevels, RoyalEscto);
    public void OpenExpertRoyal() => OpenOlderList(ref ExpertBritishUnlockLevels, ExpertRoyalEscto);

    /// <summary>
    /// Opens an older list up to its counter (held to 15 in memory): button 1 opens, later buttons open
    /// and the one at the counter is marked current. A counter below 2 changes nothing.
    /// </summary>
    private static void OpenOlderList(ref int counter, List<levelButtonData> buttons)
    {
        if (counter > CountryTable.LevelsPerCountry) counter = CountryTable.LevelsPerCountry;
        else if (counter < 2) return;
        if (buttons.Count > 1) buttons[1].unlockLevel();
        for (int i = 2; i <= counter && i < buttons.Count; i++)
        {
            if (i == counter) buttons[i].currentLevel();
            else buttons[i].unlockLevel();
        }
    }
}
