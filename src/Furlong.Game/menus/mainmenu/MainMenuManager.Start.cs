/*
 * Brings the menu up from the save. Start runs StartSequence inside one save batch: first screen,
 * locks, notices, then SetValues for the selections and settings, then the values handed over from
 * the last race. Two jobs outlive the sequence, the box banner's second hiding and the delayed top
 * banner, so they work after the batch has closed. The order matters where a value is read and
 * then reset.
 */
using System.Collections;
using Furlong.Engine.Routines;
using Furlong.Game.Ads;

namespace Furlong.Game.Menus.MainMenu;

public sealed partial class MainMenuManager
{
    private const float ConnectingAtStartSeconds = 1f, TopBannerDelay = 2f;

    protected override void Start()
    {
        // The start-up writes are one game event: one commit.
        using (Save.BeginBatch()) StartSequence();
    }

    private void StartSequence()
    {
        var device = Runtime.Device;
        device.NeverSleep = true;
        Save.FirstRun.FirstTimeAppOpen = 1;
        // Written only when missing, so a value left by a race is kept for the rest of the start.
        if (!Save.RaceToMenu.FromTheGameExists) Save.RaceToMenu.FromTheGame = 0;
        Shell.ShowFirstScreen();

        Modes.CheckExpert();
        Modes.CheckMultiplayer();
        Countries.CountOpeningTasks();

        Store.ShowExtraCoinsOffer();
        CanvasEventSystem.Show(true);
        Loading.ShowConnecting(Context.Text("menu.connecting"));
        Schedule(LoadingOff, ConnectingAtStartSeconds);

        Time.TimeScale = 1f;
        Save.MenuToRace.Balance = 0;
        device.StopActivityIndicator();

        // Must precede SetValues, which reaches Upgrades.ReloadLevels through UpdateStatus.
        Upgrades.MakeLevels(Stable.horseFigures.Count);
        SetValues();
        UpdateBucks();
        UpdateSliders();
        CheckCountryLock();

        // Read into the field before the save is set back to 0 below; the other way round the mode
        // would be lost.
        currentMode = Save.RaceToMenu.Mode;
        Levels.currentEnviornmentNo = Save.MenuToRace.EnvironmentNo;
        Save.Multiplayer.MpSelectedHorse = 0;
        Save.RaceToMenu.Mode = 0;

        Jockeys.ShowSaved();

        Time.TimeScale = 1f;
        StartRoutine(HideBoxBannerTwice());
        Schedule(ShowTopbanner, TopBannerDelay);
    }

    /// <summary>Daily tasks for opening the second and third countries, counted on every menu start.</summary>
    public void CheckDailyTaskCompletion() => Countries.CountOpeningTasks();

    /// <summary>First-run defaults on the very first start, then the selections and settings restored from the save.</summary>
    public void SetValues()
    {
        // On a first start the name and defaults go in before the restores below, which read the
        // same save.
        if (Save.FirstRun.FirstTime == 0)
        {
            Shell.NameOnFirstStart();
            FirstRunDefaults.Write(Save, Content, Runtime.Device.MemoryMb);
        }
        Settings.Restore();
        Stable.selectedHorse = Save.Horses.SelectedHorse;
        Jockeys.RestoreColours();
        UpdateStatus();
        Jockeys.ShowRecord();
        Levels.ReadCounters();
        Shell.ShowName();
    }

    private IEnumerator HideBoxBannerTwice()
    {
        AdsManager.Live(Runtime)?.hideBoxBanner();
        // The banner is hidden again a second later, with the ads facade looked up afresh in case
        // it has come or gone meanwhile.
        yield return Wait.Seconds(1f);
        AdsManager.Live(Runtime)?.hideBoxBanner();
    }

    /// <summary>The top-right banner; the second banner stays hidden on the first two menu starts.</summary>
    public void ShowTopbanner()
    {
        if (AdsManager.Live(Runtime) is not { } ads) return;
        ads.showBannerTopRight();
        // A saved 0 hides the second banner and becomes 1, a 1 hides it and becomes 2, and from 2
        // on it shows and the count stays. A start without ads returned above and is not counted.
        int n = Save.FirstRun.FirstSecondBanner;
        if (n > 1) ads.showSecondBanner();
        else
        {
            ads.HideSecondBanner();
            Save.FirstRun.FirstSecondBanner = n + 1;
        }
    }
}
