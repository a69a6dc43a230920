using System.Collections;
using Furlong.Engine.Routines;
using Furlong.Game.Ads;
using Furlong.Game.Progress;
using Furlong.Game.Rewards;

namespace Furlong.Game.Menus.MainMenu;

public sealed partial class MainMenuManager
{
    private const string PlayerNameOnFirstRun = "Jocky";

    protected override void Start()
    {
        // The start-up writes are one game event: one commit.
        using (_save.BeginBatch()) StartSequence();
    }

    private void StartSequence()
    {
        var device = Runtime.Device;
        device.NeverSleep = true;
        _save.FirstRun.FirstTimeAppOpen = 1;
        if (!_save.RaceToMenu.FromTheGameExists) _save.RaceToMenu.FromTheGame = 0;
        if (_save.FirstRun.FirstTime != 0)
            for (int i = 0; i < thingsToENable.Count; i++) thingsToENable[i].SetActive(true);
        else Show(CountryPanel, true);

        checkExpertModeLock();
        checkMultiplayerModeLock();
        CheckDailyTaskCompletion();

        Show(givecoinsButton, _save.FirstRun.PlayservicesAvailable == 1);
        Show(CanvasEventSystem, true);
        Show(connectingPanel, true);
        Schedule(LoadingOff, 1f);

        Time.TimeScale = 1f;
        _save.MenuToRace.Balance = 0;
        device.StopActivityIndicator();

        CreateEquipmentLevels();
        SetValues();
        UpdateBucks();
        UpdateSliders();
        CheckCountryLock();

        currentMode = _save.RaceToMenu.Mode;
        currentEnviornmentNo = _save.MenuToRace.EnvironmentNo;
        _save.Multiplayer.MpSelectedHorse = 0;
        _save.RaceToMenu.Mode = 0;

        GlideTo(JokeycamPosition);
        HideAllJockeys();
        currentjockeyno = _save.Jockeys.CurrentJockey;
        ShowJockeyFigure(currentjockeyno);

        Time.TimeScale = 1f;
        StartRoutine(HideBoxBannerTwice());
        Schedule(ShowTopbanner, 2f);
    }

    /// <summary>Daily tasks for opening the second and third countries, counted on every menu start.</summary>
    public void CheckDailyTaskCompletion()
    {
        int dubai = _save.Career.PlayableLevels(0);
        var tasks = PlayerTaskProgress.Live(Runtime);
        if (tasks == null) return;
        if (dubai > 3) tasks.IncrementTask(DailyTaskIds.UnlockPakCup, 1);
        if (dubai >= 6) tasks.IncrementTask(DailyTaskIds.UnlockUsaCup, 1);
    }

    /// <summary>First-run defaults on the very first start, then the settings restored from the save.</summary>
    public void SetValues()
    {
        if (_save.FirstRun.FirstTime == 0) WriteFirstRunDefaults();
        RestoreSelections();
        RestoreSound();
        RestoreGraphics();
        RestoreControls();
    }

    private void WriteFirstRunDefaults()
    {
        nametext?.SetTextWithoutNotify(PlayerNameOnFirstRun);
        GrantWelcomeGiftAndName(nametext?.Text ?? PlayerNameOnFirstRun);

        var horses = Content.Horses.Horses;
        for (int i = 0; i < horses.Count; i++)
        {
            _save.Horses.SetStat(i, HorseStat.Speed, horses[i].Defaultspeed);
            _save.Horses.SetStat(i, HorseStat.MaxSpeed, horses[i].MaximumSpeed);
            _save.Horses.SetStat(i, HorseStat.Stamina, horses[i].TotalStamina);
            _save.Horses.SetStat(i, HorseStat.Power, horses[i].StaminaTime);
            _save.Horses.SelectedHorse = 0;
        }
        for (int horse = StartingEquipment.FirstHorse; horse <= StartingEquipment.LastHorse; horse++)
            foreach (var part in UpgradeParts.All)
                _save.Horses.SetUpgradeLevel(horse, part, StartingEquipment.Level(horse, part));

        int memory = Runtime.Device.MemoryMb;
        _save.Settings.GraphicQuality = memory < 2049 ? 0 : memory < 3073 ? 1 : 2;
        _save.Settings.Sound = 1;
        for (int j = 0; j < FirstRunJockeyColours; j++) _save.Jockeys.SetColor(j, 0);
    }

    /// <summary>The welcome gift, the rider name and the first-time mark, as the first run and the name panel write them.</summary>
    private void GrantWelcomeGiftAndName(string riderName)
    {
        Show(Noreward, false);
        _save.Currency.TotalBucks += WelcomeGift();
        UpdateBucks();
        _save.Currency.RiderName = riderName;
        Show(GetNamePAnel, false);
        if (showName != null) showName.Value = _save.Currency.RiderName;
        _save.FirstRun.FirstTime = 1;
    }

    private int WelcomeGift()
    {
        int index = _save.FirstRun.DailyRewardNo;
        return index >= 0 && index < rewards.Count ? rewards[index] : 0;
    }

    private void RestoreSelections()
    {
        LanguageTabBtn(_save.Settings.SelectedLanguage);
        currentjockeycolor = new List<int>(new int[TotalJockeys.Count]);
        selectedHorse = _save.Horses.SelectedHorse;
        currentjockeyno = _save.Jockeys.CurrentJockey;
        int coloured = Math.Min(FirstRunJockeyColours, TotalJockeys.Count);
        for (int k = 0; k < coloured; k++) currentjockeycolor[k] = _save.Jockeys.Color(k);
        for (int k = 0; k < coloured; k++)
        {
            currentjockeyno = k;
            changejockeycolor(currentjockeycolor[k]);
        }
        currentjockeyno = 0;
        UpdateStatus();
        UpdateJockeyStats();
        ReadLevelCounters();
        if (showName != null) showName.Value = _save.Currency.RiderName;
    }

    private IEnumerator HideBoxBannerTwice()
    {
        AdsManager.Live(Runtime)?.hideBoxBanner();
        yield return Wait.Seconds(1f);
        AdsManager.Live(Runtime)?.hideBoxBanner();
    }

    /// <summary>The top-right banner; the second banner stays hidden on the first two menu starts.</summary>
    public void ShowTopbanner()
    {
        if (AdsManager.Live(Runtime) is not { } ads) return;
        ads.showBannerTopRight();
        int n = _save.FirstRun.FirstSecondBanner;
        if (n > 1) ads.showSecondBanner();
        else
        {
            ads.HideSecondBanner();
            _save.FirstRun.FirstSecondBanner = n + 1;
        }
    }

    public void hideboxbannerOnStart() => AdsManager.Live(Runtime)?.hideBoxBanner();
}
