using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>First-run markers, launch counters and the banner bookkeeping.</summary>
public sealed class FirstRunSection(IPreferences store)
{
    private readonly CheckedReads _read = new(store);

    /// <summary>0 until the first menu start has written the first-run defaults, then 1.</summary>
    public int FirstTime { get => _read.Flag(ProgressKeys.FirstTime); set => store.SetInt(ProgressKeys.FirstTime, value); }

    /// <summary>Written 1 at every menu start; nothing reads it.</summary>
    public int FirstTimeAppOpen { get => _read.Flag(ProgressKeys.FirstTimeAppOpen); set => store.SetInt(ProgressKeys.FirstTimeAppOpen, value); }

    /// <summary>Launch counter that stops at 3; the app-open ad shows from the second launch on.</summary>
    public int ShowOpenAd { get => _read.Natural(ProgressKeys.ShowOpenAd); set => store.SetInt(ProgressKeys.ShowOpenAd, value); }

    /// <summary>1 once the mode selection has been opened.</summary>
    public int StableCheckRateUs { get => _read.Flag(ProgressKeys.StableCheckRateUs); set => store.SetInt(ProgressKeys.StableCheckRateUs, value); }

    /// <summary>1 once the rating prompt has been shown.</summary>
    public int RateOneTime { get => _read.Flag(ProgressKeys.RateOneTime); set => store.SetInt(ProgressKeys.RateOneTime, value); }

    /// <summary>Menu-start counter up to 2; the second banner shows from the third menu start.</summary>
    public int FirstSecondBanner { get => _read.Natural(ProgressKeys.FirstSecondBanner); set => store.SetInt(ProgressKeys.FirstSecondBanner, value); }

    /// <summary>Scene-load counter up to 2; the first two loads from the menu hide the second banner.</summary>
    public int MainMenuBannerHide { get => _read.Natural(ProgressKeys.MainMenuBannerHide); set => store.SetInt(ProgressKeys.MainMenuBannerHide, value); }

    /// <summary>1 once the race has hidden the second banner on the first return to the menu.</summary>
    public int DefaultBannerHide { get => _read.Flag(ProgressKeys.DefaultBannerHide); set => store.SetInt(ProgressKeys.DefaultBannerHide, value); }

    /// <summary>1 once the first open-world pause has hidden the second banner.</summary>
    public int PauseBannerHide { get => _read.Flag(ProgressKeys.PauseBannerHide); set => store.SetInt(ProgressKeys.PauseBannerHide, value); }

    /// <summary>1 once the first scene change from the open world has hidden the second banner.</summary>
    public int OpenWorldLoad { get => _read.Flag(ProgressKeys.OpenWorldLoad); set => store.SetInt(ProgressKeys.OpenWorldLoad, value); }

    /// <summary>Index of the welcome gift; the game never writes it.</summary>
    public int DailyRewardNo => _read.Natural(ProgressKeys.DailyRewardNo);

    /// <summary>Gates the extra-coins offer and the double-prize button; the game never writes it.</summary>
    public int PlayservicesAvailable => _read.Flag(ProgressKeys.PlayservicesAvailable);
}
