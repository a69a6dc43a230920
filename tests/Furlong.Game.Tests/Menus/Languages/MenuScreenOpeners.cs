/*
 * Lists the ways to bring the game to each splash, loading and menu screen in a given language. An
 * entry pairs a unique name with a function that builds a new game, presses its way to the screen
 * and returns the game for the caller to read and dispose. Four helpers build the starting point:
 * Game for a bare runtime, Splash for a moment of the splash scene, Fresh for a first launch and
 * Menu for a returning player. Keys given to Menu are in the save before the menu starts; values
 * set inside a press function come later.
 */
using Furlong.Engine.Prefs;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Rewards;
using Furlong.Game.Scenes.Rewards;
using Furlong.Game.Tests.Career;
using Furlong.Game.Tests.Splash;

namespace Furlong.Game.Tests.Menus.Languages;

/// <summary>The splash, loading and main menu screens, each opened as a player reaches it.</summary>
internal static class MenuScreenOpeners
{
    /// <summary>
    /// The functions run only when a test opens their screen, so building this array starts no
    /// game.
    /// </summary>
    public static readonly ScreenOpener[] All =
    [
        new("splash logos", language => Splash(language, 0.5)),
        new("splash start panel", language => Splash(language, 20)),
        new("loading", language =>
        {
            var game = Game(language);
            // Activates the scene directly, without passing through the splash or the menu.
            game.Runtime.Scenes.ActivateNow(SceneNames.Loading);
            game.Host.RunFrames(2);
            return game;
        }),
        new("welcome", language => Fresh(language, _ => { })),
        new("name panel", language => Fresh(language, f => f.PressShown("OpenNamePanel"))),
        new("connecting at start", language => Fresh(language, _ => { })),
        new("main", language => Menu(language, _ => { })),
        new("stable, owned horse", language => Menu(language, f => f.PressShown("OpenStable"))),
        new("stable, locked horse", language => Menu(language, f =>
        {
            // The save owns no further horse, so one step past the first shows a locked one.
            f.PressShown("OpenStable");
            f.PressShown("nextHorseBtn");
        })),
        new("horse selected", language => Menu(language, f =>
        {
            f.PressShown("OpenStable");
            f.PressShown("selecthorse");
        })),
        new("upgrades, next step", language => Menu(language, f => Upgrades(f, "HalterBtn"))),
        new("upgrades, at the cap", language => Menu(language, f => Upgrades(f, "HalterBtn"), ("horse0halterLevel", 99))),
        new("upgrades, too few coins", language => Menu(language, f =>
        {
            // The save gives this player 0 coins, so the press on upgrade leads to the shortage
            // screen instead of a purchase.
            Upgrades(f, "ReinsBtn");
            f.PressShown("UpgradeButton");
        }, ("TotalBucks", 0))),
        new("jockeys, owned rider", language => Menu(language, f => f.PressShown("OpenJokeySelectionTitle"))),
        new("jockeys, rider for hire", language => Menu(language, f =>
        {
            // As in the stable, the rider after the first is not owned, which brings up the hiring
            // view.
            f.PressShown("OpenJokeySelectionTitle");
            f.PressShown("changeJockeyNext");
        })),
        new("settings, sound", language => Menu(language, f => f.PressShown("settingButton"))),
        new("settings, graphics", language => Menu(language, f =>
        {
            f.PressShown("settingButton");
            f.PressShown("GraphicBtn");
        })),
        new("settings, controls", language => Menu(language, f =>
        {
            f.PressShown("settingButton");
            f.PressShown("controlsBtn");
        })),
        new("settings, languages", language => Menu(language, f =>
        {
            f.PressShown("settingButton");
            f.PressShown("LanguagesBtn");
        })),
        new("store", language => Menu(language, f => f.PressShown("OpenStore"))),
        new("no video", language => Menu(language, f =>
        {
            f.PressShown("OpenStore");
            f.PressShown("watchVideoGetCoinsPack1");
        })),
        new("no internet", language => Menu(language, f =>
        {
            // The network must be off before the press, because the press is what meets the
            // missing connection.
            f.Runtime.Device.NetworkReachable = false;
            f.PressShown("OpenMoreGames");
        })),
        new("daily tasks not open", language => Menu(language, f => f.PressShown("OpenDailyTask"))),
        new("daily reward", language => Menu(language, f => f.PressShown("OpenDailyReward"))),
        new("daily reward claimed", language => Menu(language, f =>
        {
            f.PressShown("OpenDailyReward");
            f.PressShown("ClaimDay");
        })),
        new("rating prompt", language => Menu(language, f =>
        {
            // Must be set before the stable is opened, since opening it is what brings up the
            // prompt.
            f.Game.Prefs.SetInt("StableCheckRateUS", 1);
            f.PressShown("OpenStable");
        })),
        new("rating thanks", language => Menu(language, f =>
        {
            f.Game.Prefs.SetInt("StableCheckRateUS", 1);
            f.PressShown("OpenStable");
            f.PressShown("RateStars(5)");
        })),
        new("free rewards", language => Menu(language, f => f.PressShown("OpenFreeRewards"))),
        new("free rewards, running", language => Menu(language, f =>
        {
            f.PressShown("OpenFreeRewards");
            f.PressShown("ClaimFreeReward");
            // Lets the claimed reward run for a moment, so the screen is read while it is under
            // way.
            f.RunSeconds(1.5f);
        })),
        new("spin wheel", language => Menu(language, f => f.PressShown("OpenSpinWheel"))),
        new("spin wheel, prize", language => Menu(language, f =>
        {
            f.PressShown("OpenSpinWheel");
            f.PressShown("spinButton");
            // Gives the wheel time to stop, as the prize is shown only after the spin.
            f.RunSeconds(4.2f);
        })),
        new("daily tasks", language => Menu(language, f =>
        {
            // Comes before the press because it starts the menu again, which would close a panel
            // already open. Without the rewards object the same button leads to the screen listed
            // as daily tasks not open.
            WithRewards(f);
            f.PressShown("OpenDailyTask");
        })),
        new("shuffle reward, prize", language => Menu(language, f =>
        {
            WithRewards(f);
            // Opens the panel through its manager instead of a button. Live finds the manager only
            // after WithRewards has installed it.
            ShuffleRewardManager.Live(f.Runtime)!.OpenShufflePanel();
            f.PressShown("shuffleButton");
            f.RunSeconds(2.2f);
        })),
        new("exit panel", language => Menu(language, f => f.Menu.OpenExitPanel())),
        new("profile", language => Menu(language, f => f.PressShown("ProfilePanelButton"))),
        new("profile saved", language => Menu(language, f =>
        {
            f.PressShown("ProfilePanelButton");
            f.PressShown("SaveProfile");
        })),
        new("mini game loading", language => Menu(language, f => f.PressShown("LoadMiniGame"))),
        new("game selection", language => Menu(language, f => f.PressShown("OpenGameSelection"))),
        new("mode choice, expert locked", language => Menu(language, f =>
        {
            // Expert mode is locked on this save, so its lock can be pressed; the expert levels
            // entry below unlocks it with a key.
            f.PressShown("OpenGameSelection");
            f.PressShown("GameSelectionBtn(0)");
            f.PressShown("ExpertModeLockclick");
        })),
        new("countries", language => Menu(language, f => f.OpenCountries())),
        new("country locked", language => Menu(language, f =>
        {
            // Country 3 is still closed on this save, so choosing it gives the locked notice.
            f.OpenCountries();
            f.PressShown("setEnviornmentNo(3)");
        })),
        new("levels", language => Menu(language, f => f.OpenLevels())),
        new("expert levels", language => Menu(language, f =>
        {
            // Takes the same path as the locked case, but with expertmodeunlocked set to 1, so
            // expert mode can be started. The short run lets the level list appear.
            f.PressShown("OpenGameSelection");
            f.PressShown("GameSelectionBtn(0)");
            f.PressShown("StartExpertMode");
            f.RunSeconds(0.2f);
        }, ("expertmodeunlocked", 1))),
        new("level warning", language => Menu(language, f =>
        {
            // The two level keys open the levels up to 3, so level 3 can be chosen directly.
            // Pressing play then brings the warning instead of loading the race.
            f.OpenLevels();
            f.Menu.SetDubaiLevel(3);
            f.PressShown("PlayLevelBtn");
        }, ("DubaiLevelsUnlocked", 3), ("dubailevels", 3))),
        new("better horse warning", language => Menu(language, f =>
        {
            // Works like the case above with 15 levels open: the last level of the list asks for
            // more than the first horse has, so play leads to the better horse warning.
            f.OpenLevels();
            f.Menu.SetDubaiLevel(15);
            f.PressShown("PlayLevelBtn");
        }, ("DubaiLevelsUnlocked", 15), ("dubailevels", 15))),
        new("loading a level", language => Menu(language, f =>
        {
            // Keeps the level that the menu selects by itself, for which play goes straight to
            // loading.
            f.OpenLevels();
            f.PressShown("PlayLevelBtn");
        })),
    ];

    /// <summary>The run's rewards object (tasks and shuffle), and the menu started again with it.</summary>
    private static void WithRewards(MenuFixture f)
    {
        // The object must exist before the restart below, since the menu running now was started
        // without it.
        RewardsObject.Install(f.Runtime, GameRuntime.Content, RewardTable.Shared);
        f.Start();
    }

    /// <summary>The upgrade screen of the first horse with <paramref name="piece"/> chosen.</summary>
    private static void Upgrades(MenuFixture f, string piece)
    {
        // Each press opens the screen that holds the next button, so the order is fixed. The save
        // decides what the last one shows: a halterLevel of 99 for horse 0 lies beyond the cap, so
        // no next step is offered.
        f.PressShown("OpenStable");
        f.PressShown("upgradeHorse");
        f.PressShown(piece);
    }

    /// <summary>
    /// Writes both language keys before the runtime is made, so the first scene already starts in
    /// the chosen language.
    /// </summary>
    private static GameRuntime Game(int language)
    {
        var store = new MemoryPreferences();
        store.SetInt("language", language);
        store.SetInt("SelectedLanguage", language);
        return new GameRuntime(store);
    }

    /// <summary>
    /// The time chooses the screen: half a second in, the logos are showing; after 20 seconds the
    /// start panel is. One more step follows before the game is returned.
    /// </summary>
    private static GameRuntime Splash(int language, double seconds)
    {
        var run = new SplashRun(language: language);
        run.RunUntil(seconds);
        run.Game.Host.Step();
        return run.Game;
    }

    /// <summary>A first launch's menu, with <paramref name="press"/> done before its first second ends.</summary>
    private static GameRuntime Fresh(int language, Action<MenuFixture> press)
    {
        // The store holds only the two language keys. FirstTime is missing, so the menu takes the
        // first launch path with its welcome.
        var f = new MenuFixture(Game(language).Prefs);
        press(f);
        f.Step();
        return f.Game;
    }

    /// <summary>A returning player's menu on a save holding <paramref name="keys"/>, after <paramref name="press"/>.</summary>
    private static GameRuntime Menu(int language, Action<MenuFixture> press, params (string Key, int Value)[] keys)
    {
        // FirstTime set to 1 makes the menu skip the welcome and open on the main screen. The
        // extra keys join the same save, so the menu sees them from its start.
        var f = CareerFixture.Menu(keys: [("language", language), ("SelectedLanguage", language), ("FirstTime", 1), .. keys]);
        press(f);
        f.Step();
        return f.Game;
    }
}
