/*
 * Puts the main menu together in one pass and hands each part to the menu manager, which is
 * created first because the stage, the screen builders and the sounds all need it or its context.
 * The empty screens are made next and then filled one by one through a shared kit. The reward and
 * rating panels come last, and the manager keeps references to those it has to open itself.
 */
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.UI;
using Furlong.Game.Audio;
using Furlong.Game.Content;
using Furlong.Game.Menus;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Menus.Profile;
using Furlong.Game.Scenes.MainMenu;
using Furlong.Game.Scenes.Rewards;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes;

/// <summary>
/// The scene "MainMenu": the stable in 3D behind the menu's screens, the top bar, the dialogues, and
/// the rating prompt and daily reward calendar on their own canvases. <see cref="MainMenuManager"/> runs it.
/// </summary>
public static class MainMenuScene
{
    public static void Build(Runtime runtime, GameContent content)
    {
        var managerObject = runtime.CreateObject("MainMenuManager");
        var menu = managerObject.AddComponent(new MainMenuManager(content));
        Sounds(managerObject, menu.Context.Sounds);
        StableStage.Build(runtime, menu, content);

        var ui = new UiKit(runtime);
        var canvas = ui.Canvas("MenuCanvas");
        var gate = managerObject.CreateChild("CanvasEventSystem").AddComponent<InputGate>();
        gate.Group = canvas.Owner.AddComponent<CanvasGroup>();
        // The menu is given the gate's object, not the component. The gate sits on a child of its
        // own, apart from the manager's object, and acts on the group added to the whole menu
        // canvas.
        menu.CanvasEventSystem = gate.Owner;

        var kit = new MenuKit(ui, menu, canvas.Owner);
        // Creates the full set of screens before any is filled, so a builder can refer to a screen
        // whose own builder runs later.
        var screens = MenuScreens.Create(ui, canvas.Owner);
        MainScreen.Build(kit, screens);
        StableScreen.Build(kit, screens);
        StatCard.Build(kit, screens.StatCard);
        UpgradeScreen.Build(kit, screens.Upgrades);
        JockeyScreen.Build(kit, screens.Jockeys);
        SettingsScreen.Build(kit, screens);
        GameSelectionScreen.Build(kit, screens);
        CareerScreens.Build(kit, screens);
        StoreScreen.Build(kit, screens.Store);
        // The top bar and the profile screen receive the same profile object, so both work from
        // one set of data.
        var profile = PlayerProfileData.Shared(runtime);
        MenuTopBar.Build(kit, screens, profile);
        ProfileScreen.Build(kit, screens, profile);
        StableGuide.Build(kit, screens);
        Multiplayer.RoomsScreen.Build(kit, screens.Multiplayer, content);
        // The dialogues cover the top bar.
        MenuDialogs.Build(kit, screens);
        Tutorial.MenuGuideBuilder.Build(kit, screens);

        PlatformPanels.Calendar(ui, content.Menu.DailyCalendar, menu.Context.Text);
        menu.ratePrompt = PlatformPanels.Rating(ui, menu.Context.Text);
        menu.ratePrompt.StoreAddress = RewardTable.Shared.RatingStore;
        menu.freeRewardHandler = RewardPanels.Build(runtime, RewardTable.Shared, menu.Context.Text);
    }

    private static void Sounds(SceneObject owner, MenuSounds sounds)
    {
        var bank = SoundBank.Shared;
        // Adds a new source per call, so each sound has its own and a click does not replace the
        // clip of the music.
        AudioSource Source(string clip)
        {
            var source = owner.AddComponent<AudioSource>();
            source.Clip = bank.Get(clip);
            return source;
        }
        var music = Source(SoundNames.MenuMusic);
        music.Loop = true;
        sounds.musicAudioSource = music;
        sounds.buttonclickAudiosource = Source(SoundNames.ButtonClick);
        sounds.buttonbackClick = Source(SoundNames.BackClick);
        sounds.selectedSound = Source(SoundNames.Selection);
        sounds.horsechangeSound = Source(SoundNames.HorseChange);
        sounds.GfxSounds = Source(SoundNames.Coin);
        // The reward sound is handed over as a bare clip, with no source of its own, unlike the
        // sounds above.
        sounds.RewardSound = bank.Get(SoundNames.Reward);
        music.Play();
    }
}
