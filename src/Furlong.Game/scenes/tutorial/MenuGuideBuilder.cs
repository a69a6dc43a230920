/*
 * Sets up the main menu's guide: it adds the guide component to the menu's own object, gives it a
 * spotlight and fills its three step lists in the order written. A step finds its target by object
 * name beneath a given screen, and wired buttons are named after their handlers by ButtonNaming.
 * The screens must therefore be built and wired before Build runs.
 */
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Scenes.MainMenu;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Tutorial.Menu;

namespace Furlong.Game.Scenes.Tutorial;

/// <summary>
/// The menu guide on the main menu: the <see cref="startingTutorial"/> component, the spotlight, and the
/// guides' steps by the buttons they bring forward.
/// </summary>
internal static class MenuGuideBuilder
{
    public static startingTutorial Build(MenuKit kit, MenuScreens screens)
    {
        var m = kit.Menu;
        var guide = m.Owner.AddComponent<startingTutorial>();
        guide.Spotlight = SpotlightBuilder.Build(kit.Ui);
        guide.LevelWarningPanel = m.Details.warningPanel;

        // The nameof entries follow a renamed handler. The quoted ones do not:
        // "GameSelectionBtn(0)" has to match the handler name and argument used when the button
        // was wired.
        guide.FirstVisit.AddRange([
            Step("claimrewardBtn", screens.Welcome, nameof(MainMenuManager.OpenMainMenu), "tutorial.guide.welcome"),
            Step("PlayBtn", screens.Main, nameof(MainMenuManager.OpenGameSelection), "tutorial.guide.play"),
            Step("carrierModeBtn", screens.GameSelection, "GameSelectionBtn(0)", "tutorial.guide.career"),
            Step("StartModeBtn", screens.ModeChoice, nameof(MainMenuManager.StartBeginnerMode), "tutorial.guide.beginner"),
            Step("startCountryBtn", screens.Countries, "setEnviornmentNo(0)", "tutorial.guide.country"),
            Step("playLevelBtn", screens.LevelDetails, "PlayLevelBtn", "tutorial.guide.playLevel"),
        ]);

        var warning = m.Details.warningPanel!;
        var upgrades = screens.Upgrades;
        // Part points at a button named after its handler on the upgrades screen, and Fit at that
        // screen's one "UpgradeButton", so each part is followed by its own Fit step.
        GuideStep Part(string name, string handler) => Step(name, upgrades, handler, "tutorial.guide.part");
        GuideStep Fit(string name) => Step(name, upgrades, "UpgradeButton", "tutorial.guide.fit");
        var upgrade = Step("upgradeBtn", warning, "playUpgradeHorseBtn", "tutorial.guide.upgrade");
        guide.Level4Upgrades.AddRange([
            upgrade,
            Part("halterBtn", nameof(MainMenuManager.HalterBtn)), Fit("UpgradeComponentBtn"),
            Part("reignBtn", nameof(MainMenuManager.ReinsBtn)), Fit("UpgradeComponentBtn"),
        ]);
        guide.Level7Upgrades.AddRange([
            upgrade,
            Part("SaddleBtn", nameof(MainMenuManager.SaddleBtn)), Fit("UpgradeComponentBtn"),
            Part("StirrupBtn", nameof(MainMenuManager.StirrupBtn)), Fit("UpgradeComponentBtn"),
            Part("HeelBtn", nameof(MainMenuManager.HeelBtn)), Fit("UpgradeComponentBtn"),
            Part("BitBtn", nameof(MainMenuManager.BitBtn)), Fit("UpgradeComponentBtn"),
        ]);
        return guide;
    }

    /// <summary>
    /// A missing object and an object without a Button both end in the exception, so a wrong name
    /// stops the build with that name in the message.
    /// </summary>
    private static GuideStep Step(string name, SceneObject screen, string button, string hintKey) =>
        new(name, screen.FindDeep(button)?.GetComponent<Button>() ?? throw new InvalidOperationException($"the menu guide needs the button '{button}'"), hintKey);
}
