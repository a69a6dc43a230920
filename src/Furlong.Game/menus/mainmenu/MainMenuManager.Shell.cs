/*
 * Gives the menu's buttons their public entry points and passes most of the work on to the menu's
 * parts, such as Store, Settings, Shell, Modes and Loading. Screen changes go through
 * Context.TopBar.Show with a MenuScreen value, and a few first refresh locks or ask for an ad.
 * Rewarded ads take two steps: one method asks for the ad by its key, and a separate RewardofPack
 * method pays. Scene loads end in a routine from Loading, in some cases after an ad request, a
 * delay or a write to the save.
 */
using Furlong.Game.Ads;
using Furlong.Game.Common;
using Furlong.Game.Rewards;

namespace Furlong.Game.Menus.MainMenu;

// The top bar's screens, the settings, the coin store, the exit and name panels, the ads and pages,
// and the loads of the other play buttons.
public sealed partial class MainMenuManager
{
    private const float MiniGameDelay = 3f;

    public void OpenMainMenu() => Context.TopBar.Show(MenuScreen.Main);

    public void OpenMainMenuMode()
    {
        // The ad is only a request: with no ads facade the call is skipped and the main screen
        // still shows.
        AdsManager.Live(Runtime)?.ShowGenericVideoAdSecond();
        Context.TopBar.Show(MenuScreen.Main);
    }

    public void OpenModeSelection()
    {
        Context.TopBar.Show(MenuScreen.Countries);
        // OpenStable reads this mark; until it is 1 the stable never asks for a rating.
        Save.FirstRun.StableCheckRateUs = 1;
    }

    /// <summary>The stable; the rating prompt shows once, on the first visit after the countries were opened.</summary>
    public void OpenStable()
    {
        Context.TopBar.Show(MenuScreen.Stable);
        // Both marks matter: the first says the countries were opened, the second that the prompt
        // has had its turn. The second is written even when no prompt is assigned, so the turn is
        // used up either way.
        if (Save.FirstRun.StableCheckRateUs == 1 && Save.FirstRun.RateOneTime == 0)
        {
            ratePrompt?.Show();
            Save.FirstRun.RateOneTime = 1;
        }
    }

    public void OpenSetting() => Context.TopBar.Show(MenuScreen.Settings);

    public void OpenHorseUpgrade()
    {
        Context.TopBar.Show(MenuScreen.Upgrades);
        Upgrades.ShowPieceLevels();
    }

    public void OpenJokeySelectionTitle() => Context.TopBar.Show(MenuScreen.Jockeys);

    public void OpenGameSelection()
    {
        // The locks are checked again before the screen shows, so levels gained since the menu
        // started already count.
        Modes.CheckMultiplayer();
        Modes.CheckExpert();
        Context.TopBar.Show(MenuScreen.GameSelection);
    }

    public void OpenBeginnerExpert() => Context.TopBar.Show(MenuScreen.ModeChoice);
    public void OpenLevelSelection() => Context.TopBar.Show(MenuScreen.Levels);
    public void OpenExpertLevelSelection() => Context.TopBar.Show(MenuScreen.ExpertLevels);

    public void SoundBtn() => Settings.ShowPage(0);
    public void GraphicBtn() => Settings.ShowPage(1);
    public void controlsBtn() => Settings.ShowPage(2);
    public void LanguagesBtn() => Settings.ShowPage(3);
    /// <summary>
    /// The button passes a number; zero is off and anything else is on.
    /// </summary>
    public void SoundTabBtn(int True) => Settings.SetSound(True != 0);
    public void GraphicsTabBtn(int graphicQuality) => Settings.SetGraphics(graphicQuality);
    public void ManualControlsTabBtn(int control) => Settings.SetManualControls(control);
    public void LanguageTabBtn(int SelectedLanguage) => Settings.SetLanguageTab(SelectedLanguage);
    /// <summary>The language the translated texts read.</summary>
    public void setLanguage(int language) => Save.Settings.Language = language;
    public void PlayClick() => Context.Sounds.buttonbackClick?.Play();

    /// <summary>Shows the store's back button and title over whatever the bar shows.</summary>
    public void OpenStore() => Store.Open();
    public void closeStore() => Store.Close();
    /// <summary>A reward earned in the store: closing it shows no interstitial.</summary>
    public void SetRewardFalse() => Store.showStoreAd = false;
    public void UpdateBucks() => Context.Coins.Redraw();
    public void AddCurrency(int amount) => Context.Coins.Add(amount);
    public void givecoins() => Store.GiveExtraCoins();
    public void adNotAvailable() => Context.Notices.NoVideo();
    public void checkInternetFunc() => Context.Notices.NoInternet();
    public void watchVideoGetCoinsPack1() => ShowRewarded(RewardKeys.CoinsPack1);
    public void watchVideoGetCoinsPack2() => ShowRewarded(RewardKeys.CoinsPack2);
    public void watchVideoGetCoinsPack3() => ShowRewarded(RewardKeys.CoinsPack3);
    public void WatchAdGetCoinsPack2Buck() => ShowRewarded(RewardKeys.CoinsPack2Bucks);
    public void RewardofPack1() => AddCurrency(Content.Menu.CoinPacks.Pack1);
    /// <summary>
    /// Packs 2 and 3 go through GrantHorsePack in the store instead of AddCurrency, which only adds
    /// coins.
    /// </summary>
    public void RewardofPack2() => Store.GrantHorsePack(Content.Menu.CoinPacks.Pack2);
    public void RewardofPack3() => Store.GrantHorsePack(Content.Menu.CoinPacks.Pack3);
    public void RewardofPack2Bucks() => AddCurrency(Content.Menu.CoinPacks.Pack2Bucks);

    /// <summary>
    /// Only asks for the ad; no coins are added here, and without an ads facade nothing happens.
    /// </summary>
    private void ShowRewarded(int rewardKey) => AdsManager.Live(Runtime)?.ShowRewardedVideAdGeneric(rewardKey);

    public void OpenExitPanel() => Shell.OpenExit();
    public void CloseExitPanel() => Shell.CloseExit();
    public void QuitGame() => Runtime.Device.Quit();
    /// <summary>
    /// Nothing is shown by this call itself; it only sets the saved mark to 1.
    /// </summary>
    public void OpenNamePanel() => Save.Currency.NamePanelOpen = 1;
    /// <summary>Closes the name panel without saving.</summary>
    public void CloseNamePanel() => Shell.CloseNamePanel();
    /// <summary>Saves the typed name ("Guest" when empty); it pays no second welcome gift.</summary>
    public void NameConfirmBtn() => Shell.ConfirmName();

    public void ShowInter() => AdsManager.Live(Runtime)?.ShowGenericVideoAd();
    public void ShowVideoAd() => AdsManager.Live(Runtime)?.ShowGenericVideoAd();
    public void OpenDailyReward() => DailyRewardCalendar.Live(Runtime)?.Open();
    /// <summary>
    /// The dispatcher is used without a null check, unlike the ads facade and the calendar, so it
    /// must be registered before this button can be pressed.
    /// </summary>
    public void OpenDailyTask() => Runtime.Services.Get<UIEventDispatcher>().TriggerDailyTask(1);
    public void OpenFreeRewards() => freeRewardHandler?.Owner.SetActive(true);
    public void OpenSpinWheel() => Rewards.Wheel.SpinWheelManager.Live(Runtime)?.OpenSpinPanel();

    public void OnUserClickAcceptPolicy()
    {
        // Both policy answers bring the time scale back to 1, and the saved Npa records which was
        // given: 0 accepted, 1 cancelled.
        Time.TimeScale = 1f;
        Save.Services.Npa = 0;
    }

    public void OnUserClickCanclePolicy()
    {
        Time.TimeScale = 1f;
        Save.Services.Npa = 1;
    }

    public void showPrivacyClicked() => OpenPage(Content.Menu.Links.PrivacyPolicy);
    public void OpenMoreGames() => OpenPage(Content.Menu.Links.MoreGames);
    /// <summary>
    /// Positions 0 to 2 are fixed here, so the content needs at least three promotion entries, in
    /// the order of the buttons.
    /// </summary>
    public void OpenCrossPromotion1() => OpenPage(Content.Menu.Links.CrossPromotion[0].Address);
    public void OpenCrossPromotion2() => OpenPage(Content.Menu.Links.CrossPromotion[1].Address);
    public void OpenCrossPromotion3() => OpenPage(Content.Menu.Links.CrossPromotion[2].Address);

    /// <summary>Opens a page in the system browser; offline, the no-internet notice shows instead.</summary>
    private void OpenPage(string address)
    {
        if (!Runtime.Device.NetworkReachable) checkInternetFunc();
        else Runtime.Device.Urls.Open(address);
    }

    /// <summary>Starts the background load every play button ends in.</summary>
    public void LoadSceneAsync(string sceneToLoad) => StartRoutine(Loading.Load(sceneToLoad));

    public void LoadOpenWorldGame()
    {
        ShowInter();
        // Saved before the load routine is started, so whatever the load brings up finds beginner
        // mode already off.
        Save.MenuToRace.BeginnerModeBool = 0;
        StartRoutine(Loading.LoadOpenWorld(SceneNames.OpenWorld));
    }

    public void LoadMiniGame()
    {
        // The loading view goes up first, so it is already showing during the ad request and the
        // three seconds before the scene load begins.
        Loading.loadingnew.Show(true);
        ShowVideoAd();
        Schedule(LoadMiniGameScene, MiniGameDelay);
    }

    public void LoadMiniGameScene() => LoadSceneAsync(SceneNames.MiniGameMenu);

    public void LoadMultiplayerLevel()
    {
        // The device's indicator is started here and not stopped; StartSequence stops it the next
        // time a menu starts.
        startIndicator();
        LoadSceneAsync(SceneNames.MultiPlayerLevel);
    }

    public void startIndicator() => Runtime.Device.StartActivityIndicator();
    /// <summary>
    /// StartSequence schedules this one second after the menu starts, to take the connecting notice
    /// down.
    /// </summary>
    public void LoadingOff() => Loading.HideConnecting();
}
