/*
 * Builds the strip across the top of the menu and registers one left button and one title for each
 * MenuScreen with Context.TopBar. Build fills two dictionaries through the small helpers, joins
 * them in a single loop, then adds the coin counter and the store button. Presses on the left
 * buttons and the store button go through MenuKit.On, so the panel switch comes before the
 * manager's handler and any follow-up after it. Only the main screen's pair starts visible. Build
 * also sets kit.BoardChooser, so a piece that reads it has to be built later.
 */
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Ads.Screen;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Menus.Profile;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// The menu's top bar: in the left slot the settings button and one back button per screen, in the
/// middle the profile button and one title per screen (exactly one of each shows), on the right the
/// coin counter and the store button. A banner finds no room beside the read-outs on the right, so the
/// strip below the bar is left to the banners.
/// </summary>
internal static class MenuTopBar
{
    private const float Height = 150f;
    /// <summary>A banner's height and margins: the strip below the bar where a banner with no room in it stands.</summary>
    private const float BannerBandHeight = 90f;

    /// <summary>
    /// The panel lists given to MenuKit.Switch are read while the bar is built, not when a button
    /// is pressed. The upgrade info panel and the country video offer must therefore be assigned on
    /// the manager before this runs, since Switch passes over a null without a word. The jockey
    /// button differs: its lambda reads the current jockey at the press.
    /// </summary>
    public static SceneObject Build(MenuKit kit, MenuScreens screens, PlayerProfileData profile)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var bar = kit.Canvas.CreateChild("TopBar").Band(top: true, Height);
        var bg = bar.AddComponent<Image>();
        bg.Sprite = ui.Atlas.Gradient;
        bg.Color = UiTheme.Night.WithAlpha(0.85f);
        // Presses on the empty parts of the bar pass through to what lies beneath.
        bg.RaycastTarget = false;
        // The negative inset pushes the band out past the bar's lower edge by its own height: with
        // a bar of 150 and a band of 90 it covers 150 to 240 from the top.
        bar.CreateChild("BannerBand").Band(top: false, BannerBandHeight, inset: -BannerBandHeight).OfferToBanners(); // just below the bar

        // Created in drawing order: the left buttons, the profile pill, the titles (the store's covers the rest).
        var left = new Dictionary<MenuScreen, SceneObject>
        {
            [MenuScreen.Main] = Left(kit, bar, "settingButton", UiIcon.Gear, m.OpenSetting, MenuKit.Switch([screens.Main], [screens.Settings]), m.SoundBtn),
            [MenuScreen.Stable] = Back(kit, bar, "HorseStableBackButton", m.OpenMainMenu,
                MenuKit.Switch([screens.Stable, screens.StatCard], [screens.Main]), m.showSelectedJockey),
            [MenuScreen.Upgrades] = Back(kit, bar, "HorseUpgradeBackButton", m.OpenStable,
                MenuKit.Switch([screens.Upgrades, m.Upgrades.upgradeInfoPanel], [screens.Stable]), () => BackFromUpgrades(m, screens)),
            [MenuScreen.GameSelection] = Back(kit, bar, "GameSelectionBackButton", m.OpenMainMenuMode, MenuKit.Switch([screens.GameSelection], [screens.Main])),
            [MenuScreen.ModeChoice] = Back(kit, bar, "BeginnerExpertBackButton", m.OpenGameSelection,
                MenuKit.Switch([screens.Career], [screens.GameSelection]), m.BeginnerAndExperBack),
            [MenuScreen.Countries] = Back(kit, bar, "ModeSelectionBackButton", m.OpenBeginnerExpert,
                MenuKit.Switch([screens.Countries, m.Countries.UnlockCountryWithAd], [screens.ModeChoice])),
            [MenuScreen.Jockeys] = Back(kit, bar, "jokeyselectionbackButton", m.OpenMainMenu,
                MenuKit.Switch([screens.Jockeys], [screens.Main]), () => m.changeJockey(m.Save.Jockeys.CurrentJockey)),
            [MenuScreen.Levels] = Back(kit, bar, "LevelSelectionBackButton", m.OpenModeSelection,
                MenuKit.Switch([screens.Levels, screens.LevelDetails], [screens.Countries]), m.CloseLevelWarnings),
            [MenuScreen.ExpertLevels] = Back(kit, bar, "ExpertLevelSelectionBackButton", m.OpenBeginnerExpert,
                MenuKit.Switch([screens.ExpertLevels, screens.LevelDetails], [screens.ModeChoice]), m.CloseLevelWarnings),
            [MenuScreen.Settings] = Back(kit, bar, "SettingBackButton", m.OpenMainMenu, MenuKit.Switch([screens.Settings], [screens.Main])),
            [MenuScreen.Store] = Back(kit, bar, "StoreBackButton", m.closeStore, MenuKit.Switch([screens.Store], [])),
        };
        // On the main screen the profile button stands in the title's place, so it is registered
        // as that screen's title.
        var title = new Dictionary<MenuScreen, SceneObject> { [MenuScreen.Main] = ProfileButton(kit, bar, screens, profile) };
        kit.BoardChooser = BoardChooser(ui, bar);
        title[MenuScreen.Stable] = Title(ui, bar, "HorseStableTitle", "menu.stable");
        title[MenuScreen.Upgrades] = Title(ui, bar, "HorseUpgradeTitle", "menu.upgrades");
        title[MenuScreen.GameSelection] = Title(ui, bar, "GameSelectionTitle", "menu.chooseGame");
        title[MenuScreen.ModeChoice] = Title(ui, bar, "BeginnerExpertTitle", "menu.chooseMode");
        title[MenuScreen.Countries] = Title(ui, bar, "ModeSelectionTitle", "menu.chooseCountry");
        title[MenuScreen.Levels] = Title(ui, bar, "LevelSelectionTitle", "menu.levels");
        title[MenuScreen.ExpertLevels] = Title(ui, bar, "ExpertLevelSelectionTitle", "menu.expertLevels");
        title[MenuScreen.Settings] = Title(ui, bar, "SettingTitle", "menu.settings");
        title[MenuScreen.Jockeys] = Title(ui, bar, "jokeySelectionTitle", "menu.jockeys");
        // Created after the other titles so that it draws over them. At 600 by 120 it also hides
        // the profile button, which is 600 by 116.
        title[MenuScreen.Store] = CoveringTitle(ui, bar, "StoreTitle", "menu.coinStore");
        // Walks the enum rather than the dictionaries, so a new MenuScreen value without both a
        // left button and a title throws here, as soon as the menu is built.
        foreach (var screen in Enum.GetValues<MenuScreen>()) m.Context.TopBar.Add(screen, left[screen], title[screen]);

        // The store button takes 36 to 136 from the right edge, so starting at 150 leaves a gap of
        // 14.
        var pill = ui.Panel(bar, "CoinCounter", UiTheme.Night.WithAlpha(0.8f), 48).Place(UiAnchor.Right, 150, 0, 360, 96);
        pill.RaycastTarget = false;
        pill.Owner.KeepBannersOff();
        ui.Icon(pill.Owner, UiIcon.Coin, 84).Place(UiAnchor.Left, 8, 0, 84, 84);
        // Shows 0 until the balance is written through Context.Coins.
        m.Context.Coins.TotalBucks = ui.Label(pill.Owner, "TotalBucks", "0", UiTheme.Heading, TextAnchor.MiddleRight, UiTheme.Gold, bold: true).Stretch(100, 0, 30, 0);
        // Opening the store hides no screen. That is why its back button only has to hide the
        // store again.
        kit.On(ui.Button(bar, "OpenStore", "+", ButtonStyle.Success, 100), m.OpenStore, before: MenuKit.Switch([], [screens.Store]))
            .Place(UiAnchor.Right, 36, 0, 100, 100);
        return bar;
    }

    /// <summary>Opened from a level's warning, the upgrades lead back into the level flow through the beginner button.</summary>
    private static void BackFromUpgrades(MainMenuManager m, MenuScreens screens)
    {
        // Runs after the back button has already shown the stable. ModeChoice is a child of Career
        // and both start hidden, so both must be activated for the choice to appear. Switch only
        // returns an action; the trailing parentheses run it.
        if (m.Upgrades.fromLevelSelection) MenuKit.Switch([], [screens.Career, screens.ModeChoice])();
        m.backfromUpgradeBtn();
        m.RemoveUpgradeNotification();
        m.checkHorse();
    }

    private static SceneObject Left(MenuKit kit, SceneObject bar, string name, UiIcon icon, Action handler, Action before, Action? after = null)
    {
        var button = kit.On(kit.Ui.IconButton(bar, name, icon, ButtonStyle.Secondary), handler, before, after);
        button.Place(UiAnchor.Left, 36, 0, 110, 110);
        // Must follow the wiring, which names the button's object after its handler;
        // ModeChoiceScreen finds its veil by such a name. Set earlier, this name would be lost.
        button.Owner.Name = name;
        return button.Owner;
    }

    /// <summary>
    /// Every back button sits in the same slot as the settings button and starts hidden, so only
    /// the one for the current screen may be active. The back flag makes the press sound go through
    /// the manager's PlayClick.
    /// </summary>
    private static SceneObject Back(MenuKit kit, SceneObject bar, string name, Action handler, Action before, Action? after = null)
    {
        var button = kit.On(kit.Ui.IconButton(bar, name, UiIcon.ArrowLeft, ButtonStyle.Secondary), handler, before, after, back: true);
        button.Place(UiAnchor.Left, 36, 0, 110, 110);
        button.Owner.Name = name;
        button.Owner.SetActive(false);
        return button.Owner;
    }

    private static SceneObject Title(UiKit ui, SceneObject bar, string name, string key)
    {
        var title = ui.Translate(ui.Label(bar, name, "", UiTheme.Title, bold: true).Place(UiAnchor.Center, 0, 0, 1000, 110), key);
        title.Owner.KeepBannersOff().SetActive(false);
        return title.Owner;
    }

    /// <summary>A title on its own pill: the store shows it over whatever title the bar has.</summary>
    private static SceneObject CoveringTitle(UiKit ui, SceneObject bar, string name, string key)
    {
        // Night is used here without the lowered alpha of the bar and the counter, as this pill
        // has to cover the title beneath it.
        var pill = ui.Panel(bar, name, UiTheme.Night, UiTheme.ButtonRadius).Place(UiAnchor.Center, 0, 0, 600, 120);
        ui.Translate(ui.Label(pill.Owner, "Label", "", UiTheme.Title, bold: true), key);
        pill.Owner.KeepBannersOff().SetActive(false);
        return pill.Owner;
    }

    /// <summary>The profile's avatar, name and flag in a pill; pressing it opens the profile panel.</summary>
    private static SceneObject ProfileButton(MenuKit kit, SceneObject bar, MenuScreens screens, PlayerProfileData profile)
    {
        var ui = kit.Ui;
        var button = ui.Button(bar, "ProfilePanelButton", "", ButtonStyle.Secondary, 600);
        // Only the sound is wired here, and a missing audio source is skipped. The profile panel
        // is handed to TopBarProfileUI below instead of being switched by this method.
        button.OnClick.AddListener(() => kit.Menu.Context.Sounds.buttonclickAudiosource?.Play());
        button.Place(UiAnchor.Center, 0, 0, 600, 116);
        var face = UiNames.FaceOf(button);
        // The button's own label is unused, since the avatar, name and flag take its place on the
        // face.
        UiNames.LabelOf(button).Owner.SetActive(false);
        ui.Image(face, "AvatarBack", UiTheme.Night.WithAlpha(0.5f), ui.Atlas.Circle).Place(UiAnchor.Left, 14, 0, 92, 92).RaycastTarget = false;
        var display = button.Owner.AddComponent<TopBarProfileUI>();
        display.profileData = profile;
        display.profilePanel = screens.Profile;
        display.avatarImage = ui.Image(face, "avatarImage", Color.White).Place(UiAnchor.Left, 18, 0, 84, 84);
        display.avatarImage.RaycastTarget = false;
        // The insets keep the name between its neighbours: the avatar's backing ends at 14 + 92 =
        // 106 on the left, and the flag takes 20 + 96 = 116 on the right. A long name shrinks on
        // one line instead of wrapping.
        display.nameText = ui.Label(face, "nameText", "", UiTheme.ButtonText, TextAnchor.MiddleLeft, bold: true).Stretch(122, 0, 130, 0);
        display.nameText.Wrap = false;
        display.nameText.Overflow = TextOverflow.Shrink;
        var flagBack = ui.Panel(face, "FlagBack", Color.White, 8).Place(UiAnchor.Right, 20, 0, 96, 66);
        flagBack.RaycastTarget = false;
        // The inset of 4 leaves a white border around the flag, which becomes 88 by 58 on its 96
        // by 66 backing.
        display.flagImage = ui.Image(flagBack.Owner, "flagImage", Color.White).Stretch(4, 4, 4, 4);
        display.flagImage.RaycastTarget = false;
        return button.Owner;
    }

    /// <summary>The picture shown on race boards, beside the left button, with its chooser.</summary>
    private static profilePanelScript BoardChooser(UiKit ui, SceneObject bar)
    {
        // The left button ends at 36 + 110 = 146, so this clears it by 24. The portrait is 8
        // smaller and starts 4 further in, which leaves an even ring.
        var back = ui.Image(bar, "BoardPortraitBack", UiTheme.Night, ui.Atlas.Circle).Place(UiAnchor.Left, 170, 0, 100, 100);
        back.RaycastTarget = false;
        back.Owner.KeepBannersOff();
        var portrait = ui.Image(bar, "mainProfileInTopBar", Color.White).Place(UiAnchor.Left, 174, 0, 92, 92);
        portrait.RaycastTarget = false;
        var chooser = bar.AddComponent<profilePanelScript>();
        // Adds the pictures the shared list holds at this moment; ones added to it later do not
        // reach the chooser.
        chooser.avatars.AddRange(ProfilePictures.Shared.Avatars);
        chooser.mainProfileInTopBar = portrait;
        return chooser;
    }
}
