/*
 * Builds the mini game's screens on one canvas and connects them to the game controller in both
 * directions: buttons call the controller's methods, and the screen roots and changing labels are
 * stored in its fields. The start screen is the one left active; the others are switched off as
 * they are built, and the controller gets their roots to show them. The controller and its
 * power-up list must exist before Build runs.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Ads.Screen;
using Furlong.Game.MiniGame;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MiniGame;

/// <summary>
/// The mini game's screens, handed to its controller: the start screen, the score and lives with the
/// pause and sound buttons and the power-up timers, the pause screen, the extra-life offer, game over,
/// victory, and the loading panel.
/// </summary>
internal static class MiniGameHud
{
    public static void Build(UiKit ui, BroxGameController game, AudioSource music)
    {
        var canvas = ui.Canvas("MiniGameCanvas").Owner;
        game.startCanvas = StartScreen(ui, canvas, game);
        game.gameCanvas = PlayScreen(ui, canvas, game, music);
        game.pauseCanvas = PauseScreen(ui, canvas, game, music);
        game.extraLifePopUp = ExtraLifeOffer(ui, canvas, game);
        // Game over and victory share one layout and differ in name, title and icon, so a change
        // in EndScreen reaches both.
        game.gameOverCanvas = EndScreen(ui, canvas, "gameOverCanvas", "minigame.gameOver", UiIcon.HorseHead, game);
        game.victoryCanvas = EndScreen(ui, canvas, "victoryCanvas", "minigame.victory", UiIcon.Trophy, game);
        var loading = ui.LoadingOverlay(canvas, "loadingPanel", "lodingtxt", "");
        ui.Translate(loading.Line, "race.loading");
        loading.Root.SetActive(false);
        game.loadingPanel = loading.Root;
    }

    private static SceneObject StartScreen(UiKit ui, SceneObject canvas, BroxGameController game)
    {
        var root = ui.Node(canvas, "startCanvas");
        // An invisible image that gives the button an area to catch taps. It is made before the
        // back arrow, so that the arrow is not covered by it.
        var tapAnywhere = ui.Image(root, "StartArea", Color.Clear);
        // Starting and resuming are the same call: the tap here and the pause screen's button both
        // use Unpause.
        UiKit.Wire(tapAnywhere.Owner.AddComponent<Button>(), game.Unpause);
        ui.Translate(ui.Label(root, "Title", "", 110f, bold: true, color: UiTheme.Gold), "menu.miniGame").Place(UiAnchor.Top, 0, 150, 1400, 140);
        var start = ui.Label(root, "StartText", "", UiTheme.Title, bold: true);
        // The label is left empty here and without a translation key; its wording is left to this
        // component.
        start.Owner.AddComponent<BroxTextByPlatform>();
        start.Place(UiAnchor.Bottom, 0, 250, 1400, 100);
        ui.Translate(ui.Label(root, "HowTo", "", UiTheme.Body, color: UiTheme.Text), "minigame.howTo").Place(UiAnchor.Bottom, 0, 150, 1500, 90);
        ui.IconButton(root, UiIcon.ArrowLeft, game.MainMenu, ButtonStyle.Secondary).Place(UiAnchor.TopLeft, 36, 36, 110, 110);
        return root;
    }

    private static SceneObject PlayScreen(UiKit ui, SceneObject canvas, BroxGameController game, AudioSource music)
    {
        var root = ui.Node(canvas, "gameCanvas");
        game.scoreText = ui.Label(root, "scoreText", "0", 120f, TextAnchor.UpperLeft, bold: true).Place(UiAnchor.TopLeft, 48, 110, 500, 150);
        game.scoreText.Owner.KeepBannersOff();
        // A corner radius of 48 on a height of 96 gives the panel fully round ends.
        var lives = ui.Panel(root, "Lives", UiTheme.Night.WithAlpha(0.7f), 48).Place(UiAnchor.TopLeft, 48, 260, 220, 96);
        lives.RaycastTarget = false;
        lives.Owner.KeepBannersOff();
        ui.Icon(lives.Owner, UiIcon.HorseHead, 76, UiTheme.Gold).Place(UiAnchor.Left, 10, 0, 76, 76);
        // The icon covers 10 to 86 from the left, so the number's area begins at 90.
        game.livesText = ui.Label(lives.Owner, "livesText", "", UiTheme.Heading, TextAnchor.MiddleRight, bold: true).Stretch(90, 0, 30, 0);
        ui.IconButton(root, UiIcon.Pause, game.Pause, ButtonStyle.Secondary).Place(UiAnchor.TopRight, 36, 36, 110, 110);
        SoundSwitch(ui, root, music).Place(UiAnchor.TopRight, 166, 36, 110, 110);
        // The timers must be built before AddPowerups, which ties each one to its power-up. Their
        // order as arguments matters, since both have the same type.
        var doubleIcon = PowerupTimer(ui, root, "DoubleScoreTimer", UiIcon.Star, UiTheme.Gold, 0);
        var quickIcon = PowerupTimer(ui, root, "QuickHopsTimer", UiIcon.Timer, UiTheme.Teal, 1);
        MiniGamePickups.AddPowerups(game.powerups, doubleIcon, quickIcon);
        root.SetActive(false);
        return root;
    }

    /// <summary>A power-up's icon under the score; its "FillAmount" ring empties as the time runs out.</summary>
    private static SceneObject PowerupTimer(UiKit ui, SceneObject parent, string name, UiIcon icon, Color color, int slot)
    {
        // Slots are 130 apart, a width of 110 plus a gap of 20: slot 0 starts at 48 and slot 1 at
        // 178.
        var root = ui.Node(parent, name).Place(UiAnchor.TopLeft, 48 + 130 * slot, 380, 110, 110).KeepBannersOff();
        // A radius of 55 is half of 110, which makes the square panel a disc; the ring below uses
        // the same radius to match.
        var back = ui.Panel(root, "Back", UiTheme.Night.WithAlpha(0.7f), 55);
        back.RaycastTarget = false;
        // The ring is not returned, so its name is the link by which it can be found; it has to
        // stay Powerup.FillName.
        var fill = ui.Image(root, Powerup.FillName, color, ui.Atlas.Panel(55));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.RaycastTarget = false;
        ui.Icon(root, icon, 70, UiTheme.Text);
        return root;
    }

    /// <summary>
    /// Used on both the play and the pause screen. Each switch has its own toggle component, but
    /// they share the one music source.
    /// </summary>
    private static Button SoundSwitch(UiKit ui, SceneObject parent, AudioSource music)
    {
        var button = ui.IconButton(parent, "ToggleSound", UiIcon.SoundOn, ButtonStyle.Secondary);
        var toggle = button.Owner.AddComponent<BroxToggleSound>();
        toggle.soundObject = music;
        var face = UiNames.FaceOf(button);
        // Found by name: this relies on the icon object inside the button being named after its
        // UiIcon value.
        toggle.onIcon = face.Find(nameof(UiIcon.SoundOn));
        // The second icon shares the button's face with the first, and the toggle holds both to
        // swap them. Its size is 110 * 0.52 = 57.2, tied to the 110 at which both callers place
        // the button.
        toggle.offIcon = ui.Icon(face, UiIcon.SoundOff, 110f * 0.52f, ButtonStyle.Secondary.Label).Owner;
        // Wired last, because the handler belongs to a component that can be added only once the
        // button exists.
        UiKit.Wire(button, toggle.ToggleSound);
        return button;
    }

    private static SceneObject PauseScreen(UiKit ui, SceneObject canvas, BroxGameController game, AudioSource music)
    {
        var root = ui.Node(canvas, "pauseCanvas");
        ui.Dimmer(root);
        var window = ui.Window(root, "Window", "", new Vector2(760, 720));
        ui.Translate(window.Title, "race.paused");
        SoundSwitch(ui, window.Content, music).Place(UiAnchor.Top, 0, 20, 110, 110);
        // The three buttons step down by 130 each (200, 330, 460); a fourth should keep that step
        // and needs a taller window.
        ui.Translate(ui.PrimaryButton(window.Content, "", game.Unpause, 520), "race.resume").Place(UiAnchor.Top, 0, 200, 520, UiTheme.ButtonHeight);
        ui.Translate(ui.SecondaryButton(window.Content, "", game.Restart, 520), "race.restart").Place(UiAnchor.Top, 0, 330, 520, UiTheme.ButtonHeight);
        ui.Translate(ui.SecondaryButton(window.Content, "", game.MainMenu, 520), "race.mainMenu").Place(UiAnchor.Top, 0, 460, 520, UiTheme.ButtonHeight);
        root.SetActive(false);
        return root;
    }

    private static SceneObject ExtraLifeOffer(UiKit ui, SceneObject canvas, BroxGameController game)
    {
        var root = ui.Node(canvas, "extraLifePopUp");
        ui.Dimmer(root);
        var window = ui.Window(root, "Window", "", new Vector2(1000, 620));
        ui.Translate(window.Title, "minigame.extraLife");
        ui.Icon(window.Content, UiIcon.HorseHead, 130, UiTheme.Gold).Place(UiAnchor.Top, 0, 0, 130, 130);
        ui.Translate(ui.Label(window.Content, "Message", "", UiTheme.Body), "minigame.extraLifeMessage").Place(UiAnchor.Top, 0, 140, 900, 120);
        // The buttons are 400 wide and centred 210 to either side, so they span 10 to 410 and -410
        // to -10 with a gap of 20. Declining calls EndGame, so both choices lead on from the
        // offer.
        ui.Translate(ui.PrimaryButton(window.Content, "", game.ExtraLife, 400), "minigame.watchAd").Place(UiAnchor.Bottom, 210, 0, 400, UiTheme.ButtonHeight);
        ui.Translate(ui.SecondaryButton(window.Content, "", game.EndGame, 400), "minigame.noThanks").Place(UiAnchor.Bottom, -210, 0, 400, UiTheme.ButtonHeight);
        root.SetActive(false);
        return root;
    }

    private static SceneObject EndScreen(UiKit ui, SceneObject canvas, string name, string titleKey, UiIcon icon, BroxGameController game)
    {
        var root = ui.Node(canvas, name);
        ui.Dimmer(root);
        var window = ui.Window(root, "Window", "", new Vector2(900, 780));
        ui.Translate(window.Title, titleKey);
        ui.Icon(window.Content, icon, 140, UiTheme.Gold).Place(UiAnchor.Top, 0, 0, 140, 140);
        // Neither score label is stored in a field, so the controller's name constants are the
        // only link to them. Both start empty and need filling when the screen is shown.
        ui.Label(window.Content, BroxGameController.TextScoreName, "", UiTheme.Title, bold: true).Place(UiAnchor.Top, 0, 160, 800, 100);
        ui.Label(window.Content, BroxGameController.TextHighScoreName, "", UiTheme.Heading, color: UiTheme.Gold).Place(UiAnchor.Top, 0, 270, 800, 80);
        // Placed 140 above the lower button, counted from the bottom, so the two do not move if
        // the labels above them change.
        ui.Translate(ui.PrimaryButton(window.Content, "", game.Restart, 560), "race.restart").Place(UiAnchor.Bottom, 0, 140, 560, UiTheme.ButtonHeight);
        ui.Translate(ui.SecondaryButton(window.Content, "", game.MainMenu, 560), "race.mainMenu").Place(UiAnchor.Bottom, 0, 0, 560, UiTheme.ButtonHeight);
        root.SetActive(false);
        return root;
    }
}
