using Furlong.Game.Common;

namespace Furlong.Game.Progress;

/// <summary>
/// Every key of the save, letter for letter as the game has always written it (misspellings included:
/// they are the names in players' saves). No other code spells a key by hand. Composed keys are in
/// ProgressKeys.Composed.cs.
/// </summary>
public static partial class ProgressKeys
{
    // Currency and player identity
    public const string TotalBucks = "TotalBucks";
    /// <summary>Rider name on the race boards (lower-case p); not the profile's <see cref="ProfileName"/>.</summary>
    public const string RiderName = "playerName";
    /// <summary>Display name of the profile card (upper-case P).</summary>
    public const string ProfileName = "PlayerName";
    public const string AvatarIndex = "AvatarIndex";
    public const string CountryIndex = "CountryIndex";
    /// <summary>Avatar on the matchmaking panel and the race score board.</summary>
    public const string BoardAvatar = "dp";
    public const string NamePanelOpen = "InName";

    // Horses
    public const string SelectedHorse = "SelectedHorse";
    public const string HorseTexture = "HorseTexture";

    // Jockeys
    public const string CurrentJockey = "currentJockey";

    // Career progress: playable levels per list (see PlayableLevels)
    public const string DubaiLevels = "dubailevels";
    public const string PakistanLevels = "pakistanlevels";
    public const string UsaLevels = "USAlevels";
    public const string IndonesiaLevels = "Indonesialevels";
    public const string IndiaLevels = "Indialevels";
    public const string BrazilLevels = "Barazillevels";
    public const string ExpertLevels = "expertlevels";
    public const string ExpertModeUnlocked = "expertmodeunlocked";
    public const string MultiplayerModeUnlocked = "Multiplayermodeunlocked";
    public const string DubaiLevelsUnlocked = "DubaiLevelsUnlocked";
    public const string AusLevelsUnlocked = "AusLevelsUnlocked";
    public const string BritishLevelsUnlocked = "BritishLevelsUnlocked";
    public const string ExpertDubaiLevelsUnlocked = "ExpertDubaiLevelsUnlocked";
    public const string ExpertAusLevelsUnlocked = "ExpertAusLevelsUnlocked";
    public const string ExpertBritishLevelsUnlocked = "ExpertBritishLevelsUnlocked";
    public const string ModesUnlocked = "ModesUnlocked";
    public const string ExpertModesUnlocked = "ExpertModesUnlocked";

    // Menu-to-race hand-over
    public const string CurrentLevel = "CurrentLevel";
    public const string CurrentCountry = "CurrentCountry";
    public const string ExpertNormalMode = "ExpertNormalMode";
    public const string EnvironmentNo = "enviornmentno";
    public const string CurrentMode = "currentMode";
    public const string BeginnerModeBool = "beginnerModeBool";
    public const string BeginnerModeStart = "BeginnerModeStart";
    public const string Balance = "balance";
    public const string ManualControls = "manualcontrols";

    // Race-to-menu hand-over
    public const string FromTheGame = "FromTheGame";
    public const string Mode = "Mode";
    public const string Direct = "Direct";
    public const string Stable = "stable";

    // Multiplayer hand-over
    public const string MpSelectedHorse = "MpSelectedHorse";
    public const string Wager = "wager";
    public const string RaceMode = "raceMode";
    public const string RaceLength = "raceLength";

    // Settings
    public const string Sound = "Sound";
    public const string GraphicQuality = "GraphicQuality";
    public const string Language = "language";
    public const string SelectedLanguage = "SelectedLanguage";

    // Tutorials and guides
    public const string TutorialNo = "tutorialno";
    public const string FirstBoostLessonDone = "NewTutorial1stTime1";
    public const string ReallyFirstTime = "ReallyFirstTime";
    public const string ReallyFirstTime7 = "ReallyFirstTime7";
    public const string PointerOn = "pointerOn";
    public const string Pointer = "pointer";

    // First-run markers and counters
    public const string FirstTime = "FirstTime";
    public const string FirstTimeAppOpen = "FirstTimeAppOpen";
    public const string ShowOpenAd = "ShowOpenAd";
    public const string StableCheckRateUs = "StableCheckRateUS";
    public const string RateOneTime = "RateOneTime";
    public const string FirstSecondBanner = "FirstSecondBanner";
    public const string MainMenuBannerHide = "MainMenuBannerHide";
    public const string DefaultBannerHide = "DeafaultBannerHide";
    public const string PauseBannerHide = "PauseBannerHide";
    public const string OpenWorldLoad = "OpenWorldLoad";
    public const string DailyRewardNo = "DailyRewardNo";
    public const string PlayservicesAvailable = "PlayservicesAvailable";

    // Rewards
    public const string RewardKey = "RewardKey";
    public const string RewardReady = "RewardReady";
    public const string RewardsClaimed = "RewardsClaimed";
    public const string TimerSeconds = "TimerSeconds";
    public const string SavedTimes = "SavedTimes";
    public const string SpinCooldown = "SpinCooldown";
    /// <summary>The wheel's next spin as UTC ticks; "SpinCooldown" stays readable for saves made before it.</summary>
    public const string SpinDeadlineUtc = "SpinDeadlineUtc";
    public const string EarnedSpinRewards = "EarnedSpinRewards";
    public const string RecentSpinRewards = "RecentSpinRewards";

    // Ads and services
    public const string Npa = "npa";
    public const string PolicyShow = "policyshow";
    public const string NotificationPermission = "notificationPermission";
    /// <summary>0 when the analytics service reported itself available at start-up, 1 otherwise.</summary>
    public const string AnalyticsUnavailable = "FireBaseDB";

    // Daily reward calendar (the menu's own calendar panel)
    public const string CalendarStreak = "DailyCalendarStreak";
    public const string CalendarLastClaim = "DailyCalendarLastClaim";

    // Open world and race scenery
    public const string DayNightSwitch = "DayNightSwitch";
    public const string SavedRandomNumber = "SavedRandomNumber";

    // Lane-crossing mini game: the key names a scene uses unless it names others
    public const string DefaultMiniGameCharacterKey = "CurrentPlayer";
    public const string DefaultMiniGameCoinsKey = "Coins";
    public const string DefaultMiniGameSoundKey = "SoundVolume";
}
