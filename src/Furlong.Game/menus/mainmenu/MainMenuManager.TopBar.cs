/*
 * Switches the top bar between the menu's screens. Each Open method passes one left button and one
 * title to TopBar, which hides the whole set of each and shows the pair, so no method needs to
 * know which screen was open before. The store is the exception: it lays its own pair over the
 * current bar and takes only that pair away on closing. Some Open methods also refresh locks, ask
 * for an ad or move the rating marks in the save.
 */
using Furlong.Engine;
using Furlong.Game.Ads;

namespace Furlong.Game.Menus.MainMenu;

public sealed partial class MainMenuManager
{
    // The top bar's left button (exactly one shows) and its title (exactly one shows).
    public SceneObject? settingButton, HorseStableBackButton, HorseUpgradeBackButton, GameSelectionBackButton, BeginnerExpertBackButton,
        ModeSelectionBackButton, jokeyselectionbackButton, LevelSelectionBackButton, ExpertLevelSelectionBackButton, StoreBackButton, SettingBackButton;
    /// <summary>
    /// The profile button stands in the title's place on the main menu, so it is hidden and shown
    /// with the titles.
    /// </summary>
    public SceneObject? ProfilePanelButton, HorseStableTitle, HorseUpgradeTitle, GameSelectionTitle, BeginnerExpertTitle, ModeSelectionTitle,
        LevelSelectionTitle, ExpertLevelSelectionTitle, StoreTitle, SettingTitle, jokeySelectionTitle;

    public bool showStoreAd;

    /// <summary>Hides the settings button and the ten back buttons, then shows <paramref name="currentBackButton"/>.</summary>
    public void TopBarModifyForBackButtons(SceneObject? currentBackButton)
    {
        // Hiding comes first because the wanted button is normally one of these; shown earlier, it
        // would be switched off again. A new back button has to join this list, or it stays on
        // when the screen changes.
        Show(settingButton, false);
        Show(HorseStableBackButton, false);
        Show(HorseUpgradeBackButton, false);
        Show(GameSelectionBackButton, false);
        Show(BeginnerExpertBackButton, false);
        Show(ModeSelectionBackButton, false);
        Show(jokeyselectionbackButton, false);
        Show(LevelSelectionBackButton, false);
        Show(ExpertLevelSelectionBackButton, false);
        Show(StoreBackButton, false);
        Show(SettingBackButton, false);
        Show(currentBackButton, true);
    }

    /// <summary>Hides the eleven titles (the profile button included), then shows <paramref name="Title"/>.</summary>
    public void TopBarModifyForTitle(SceneObject? Title)
    {
        // Same order as for the buttons: the wanted title is among those hidden here, so it is
        // shown last.
        Show(ProfilePanelButton, false);
        Show(HorseStableTitle, false);
        Show(HorseUpgradeTitle, false);
        Show(GameSelectionTitle, false);
        Show(BeginnerExpertTitle, false);
        Show(ModeSelectionTitle, false);
        Show(LevelSelectionTitle, false);
        Show(ExpertLevelSelectionTitle, false);
        Show(StoreTitle, false);
        Show(SettingTitle, false);
        Show(jokeySelectionTitle, false);
        Show(Title, true);
    }

    private void TopBar(SceneObject? back, SceneObject? title)
    {
        TopBarModifyForBackButtons(back);
        TopBarModifyForTitle(title);
    }

    /// <summary>
    /// The main menu has nothing to go back to, so the settings button takes the left place.
    /// </summary>
    public void OpenMainMenu() => TopBar(settingButton, ProfilePanelButton);

    public void OpenMainMenuMode()
    {
        AdsManager.Live(Runtime)?.ShowGenericVideoAdSecond();
        TopBar(settingButton, ProfilePanelButton);
    }

    public void OpenModeSelection()
    {
        TopBar(ModeSelectionBackButton, ModeSelectionTitle);
        // Arms the rating prompt: OpenStable asks only once this mark is 1.
        _save.FirstRun.StableCheckRateUs = 1;
    }

    public void OpenStable()
    {
        TopBar(HorseStableBackButton, HorseStableTitle);
        // Opening the stable before the countries finds the first mark unset and asks nothing.
        // After the countries the marks read 1 and 0, so the prompt shows and the second becomes
        // 1, which stops later visits from asking.
        if (_save.FirstRun.StableCheckRateUs == 1 && _save.FirstRun.RateOneTime == 0)
        {
            ratePrompt?.Show();
            _save.FirstRun.RateOneTime = 1;
        }
    }

    public void OpenSetting() => TopBar(SettingBackButton, SettingTitle);
    public void OpenHorseUpgrade()
    {
        TopBar(HorseUpgradeBackButton, HorseUpgradeTitle);
        ShowPieceLevels();
    }
    public void OpenJokeySelectionTitle() => TopBar(jokeyselectionbackButton, jokeySelectionTitle);

    public void OpenGameSelection()
    {
        // Both locks are refreshed before the bar changes, so recent progress shows as soon as the
        // selection opens.
        checkMultiplayerModeLock();
        checkExpertModeLock();
        TopBar(GameSelectionBackButton, GameSelectionTitle);
    }

    public void OpenBeginnerExpert() => TopBar(BeginnerExpertBackButton, BeginnerExpertTitle);
    public void OpenLevelSelection() => TopBar(LevelSelectionBackButton, LevelSelectionTitle);
    public void OpenExpertLevelSelection() => TopBar(ExpertLevelSelectionBackButton, ExpertLevelSelectionTitle);

    /// <summary>Shows the store's back button and title over whatever the bar shows.</summary>
    public void OpenStore()
    {
        // Set again on each opening, so a reward that cleared it spares the player the closing ad
        // for that visit only.
        showStoreAd = true;
        // TopBar is not used here: the screen's own button and title stay on underneath, and
        // closeStore need not restore them.
        Show(StoreBackButton, true);
        Show(StoreTitle, true);
    }

    public void closeStore()
    {
        // The flag is only read; it keeps its value until the next opening or SetRewardFalse.
        if (showStoreAd) AdsManager.Live(Runtime)?.ShowGenericVideoAd();
        Show(StoreBackButton, false);
        Show(StoreTitle, false);
    }

    public void SetRewardFalse() => showStoreAd = false;

    /// <summary>Leaves the first open screen of upgrades, jockeys and stable for the store.</summary>
    public void GotoStore()
    {
        // At most one panel closes per call. With both upgrades and stable open, the upgrades go
        // and the stable stays; a missing or inactive panel passes the turn to the next. The store
        // itself is not opened here.
        if (HorseUpgradePanel is { ActiveSelf: true }) HorseUpgradePanel.SetActive(false);
        else if (jockySelectionPanel is { ActiveSelf: true }) jockySelectionPanel.SetActive(false);
        else if (horseselectionPanel is { ActiveSelf: true }) horseselectionPanel.SetActive(false);
    }
}
