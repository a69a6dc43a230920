/*
 * Creates every object of the race screen under one canvas and groups them in records, which
 * MultiplayerScene.Build then attaches to both controllers. Input is wired during the build:
 * boosts, jump and camera go to the race controller, while pause, restart and leaving go to its
 * companion. Build calls the section builders in drawing order, because later siblings cover
 * earlier ones. Parts that depend on the state of the race start inactive, and the code here never
 * shows them.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Ads.Screen;
using Furlong.Game.Multiplayer;
using Furlong.Game.Race;
using Furlong.Game.Race.Screen;
using Furlong.Game.Scenes.Gameplay;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Multiplayer;

/// <summary>
/// The multiplayer race screen on one canvas, bottom to top: the controls, the fly-by's fade, the
/// searching and start panels, the countdown text, the results board, the result and consolation
/// panels, the pause screen and the loading panel. Buttons are named after their handlers.
/// </summary>
internal static partial class MpHud
{
    /// <summary>
    /// The tap and hold buttons share these numbers, and the timing bar, boost text and jump button
    /// are placed relative to them, so changing one moves the whole corner together.
    /// </summary>
    private const float BoostSize = 250f, BoostRight = 90f, BoostBottom = 70f;

    /// <summary>The timing bar over the boost button, its back (8 wider each side) kept inside the screen's edge.</summary>
    private const float SliderWidth = 480f, SliderRight = 24f;
    private static readonly Color SpeedColour = Color.Hex("#3FD0FF");

    /// <summary>
    /// The order of these calls is the stacking order on the canvas: moving the pause window above
    /// the board, for instance, would let the board cover it. The controls must also exist before
    /// the press sounds are added, since those need the tap and hold buttons.
    /// </summary>
    public static MpScreen Build(UiKit ui, MultiplayerGM race, MultiplayerDGM companion, MpRoomInfo room)
    {
        var canvas = ui.Canvas("MpRaceCanvas").Owner;
        var controls = BuildControls(ui, canvas, race, companion, room);
        var fade = ui.Image(canvas, "fadingPanel", Color.Black).Owner;
        fade.AddComponent<FadeIn>();
        fade.SetActive(false);
        // The start section receives the fade as an argument because the fade is created before it
        // and so lies beneath its panels.
        var start = BuildStart(ui, canvas, race, room, fade);
        var board = BuildBoard(ui, canvas);
        var result = BuildResult(ui, canvas, companion);
        var pause = ui.PauseWindow(canvas, companion.ResumeBtn, companion.RestartLevel, companion.LoadMainMenu);
        var loading = RaceHud.BuildLoadingPanel(ui, canvas);
        // Runs after all panels are on the canvas and is given the tap and hold buttons separately
        // from it.
        RaceHud.AddPressSounds(canvas, race.Audio, controls.Tap, controls.Hold);
        return new MpScreen(start, controls, board, result, pause, loading);
    }

    /// <summary>
    /// Builds two levels: hud holds everything, and buttons inside it holds what is hidden until
    /// the race needs it. The returned record carries the groups as lists as well as the single
    /// widgets, so they can be switched together or one by one.
    /// </summary>
    private static MpControlsScreen BuildControls(UiKit ui, SceneObject canvas, MultiplayerGM race, MultiplayerDGM companion, MpRoomInfo room)
    {
        var hud = ui.Node(canvas, "OptionalPanels");
        var buttons = ui.Node(hud, "GameplayButtonsPanel");

        var boostGroup = ui.Node(buttons, "BoostGroup");
        var hold = ui.IconButton(boostGroup, "boost2Btn", UiIcon.HorseHead, ButtonStyle.Primary, BoostSize).Place(UiAnchor.BottomRight, BoostRight, BoostBottom, BoostSize, BoostSize);
        hold.OnPointerDown.AddListener(race.Boost2down);
        hold.OnPointerUp.AddListener(race.Boost2Up);
        Caption(ui, hold.Owner, "race.race");
        // Tap lies exactly on top of hold, with the same anchor, offsets and size. While both are
        // active the later sibling covers the other, so tap has to be hidden for hold to be
        // pressed.
        var tap = ui.IconButton(boostGroup, "boost1Btn", UiIcon.Star, ButtonStyle.Gold, BoostSize).Place(UiAnchor.BottomRight, BoostRight, BoostBottom, BoostSize, BoostSize);
        tap.OnPointerDown.AddListener(race.Boost);
        Caption(ui, tap.Owner, "race.boost");
        var border = ui.Image(tap.Owner, "HighlightedBorder", Boosts.Green, ui.Atlas.Ring).Place(UiAnchor.Center, 0, 0, BoostSize + 70f, BoostSize + 70f);
        // The ring is 70 larger than the button and drawn over it, so it must let presses through
        // to the button underneath.
        border.RaycastTarget = false;
        border.Owner.SetActive(false);
        var slider = TimingBar(ui, boostGroup);
        // With the current constants the text sits 470 above the bottom edge, clear of the timing
        // bar, which starts at 380 and is 50 high.
        var info = ui.Label(boostGroup, "boostInfo", "", UiTheme.Heading, bold: true).Place(UiAnchor.BottomRight, 0, BoostBottom + BoostSize + 150f, 640, 70);
        info.Owner.SetActive(false);

        var steering = ui.Node(buttons, "SteeringButtons");
        var left = RaceHud.Steer(ui, steering, "Left", UiIcon.ArrowLeft, 60f);
        var right = RaceHud.Steer(ui, steering, "Right", UiIcon.ArrowRight, 300f);

        var jumpPanel = ui.Node(buttons, "JumpPanel");
        // The offset clears the boost button: 90 + 250 + 60 puts the jump button 400 from the
        // right edge.
        UiKit.Wire(ui.IconButton(jumpPanel, "horseJump", UiIcon.ArrowUp, ButtonStyle.Success, 190f), race.horseJump)
            .Place(UiAnchor.BottomRight, BoostRight + BoostSize + 60f, BoostBottom + 20f, 190, 190);
        jumpPanel.SetActive(false);

        var meters = ui.Panel(buttons, "Meters", UiTheme.Night.WithAlpha(0.7f), 32).Place(UiAnchor.Top, 0, 24, 900, 150);
        meters.RaycastTarget = false;
        meters.Owner.KeepBannersOff();
        var speed = RaceHud.Meter(ui, meters.Owner, "speedBar", "stat.speed", SpeedColour).Place(UiAnchor.TopLeft, 30, 18, 840, 52);
        var stamina = RaceHud.Meter(ui, meters.Owner, "staminaBar", "stat.stamina", UiTheme.Green).Place(UiAnchor.BottomLeft, 30, 18, 840, 52);

        // Leaves room for the camera button in the same corner, which covers 36 to 236 from the
        // right edge; the badge starts at 260.
        var badge = ui.Panel(buttons, "ModeBadge", UiTheme.TealDark.WithAlpha(0.9f), 32).Place(UiAnchor.TopRight, 260, 52, 250, 76);
        badge.RaycastTarget = false;
        badge.Owner.KeepBannersOff();
        ui.Translate(ui.Label(badge.Owner, "Mode", "", UiTheme.Small, bold: true), room.ModeKey);

        var camera = ui.Node(buttons, "cameraBtn");
        ui.Translate(UiKit.Wire(ui.Button(camera, "", "", ButtonStyle.Secondary, 200f), race.ChangeCameraangle), "race.view").Place(UiAnchor.TopRight, 36, 36, 200, 110);
        var pause = ui.Node(hud, "PauseButton");
        ui.IconButton(pause, UiIcon.Pause, companion.PauseBtn, ButtonStyle.Secondary, 120f).Place(UiAnchor.TopLeft, 36, 36, 120, 120);

        // Pause belongs to this list although it is not under buttons, and the badge is kept out
        // of it and returned in a list of its own.
        SceneObject[] optional = [boostGroup, meters.Owner, camera, pause, steering];
        // Hides the controls and meters in one step. The pause button hangs from hud directly, so
        // this does not affect it.
        buttons.SetActive(false);
        return new MpControlsScreen(optional, [buttons], [badge.Owner], tap, hold, slider, border, info, left, right, jumpPanel, camera, stamina, speed);
    }

    private static void Caption(UiKit ui, SceneObject button, string key) =>
        ui.Translate(ui.Label(button, "Label", "", UiTheme.Body, bold: true), key).Place(UiAnchor.Bottom, 0, 30, 220, 50).RaycastTarget = false;

    /// <summary>The tap boost's sweeping bar: early in red, the perfect window in green, late in orange.</summary>
    private static Slider TimingBar(UiKit ui, SceneObject parent)
    {
        // The bar starts 60 above the boost button. Its back reaches 8 further on each side, so it
        // ends 16 from the screen's edge rather than 24.
        var root = parent.CreateChild("boostSlider").Place(UiAnchor.BottomRight, SliderRight, BoostBottom + BoostSize + 60f, SliderWidth, 50).KeepBannersOff();
        ui.Panel(root, "Back", UiTheme.Night.WithAlpha(0.85f), 16).Stretch(-8, -8, -8, -8).RaycastTarget = false;
        // The three zones share their limits, so they cover 0 to 1 without a gap. The limits are
        // the grading constants themselves, which keeps the colours in step if the perfect window
        // is changed.
        Zone(ui, root, "Early", 0f, MpBoosts.PerfectFrom, UiTheme.Red);
        Zone(ui, root, "Perfect", MpBoosts.PerfectFrom, TapGrade.PerfectTo, UiTheme.Green);
        Zone(ui, root, "Late", TapGrade.PerfectTo, 1f, UiTheme.Orange);
        var handle = ui.Panel(ui.Node(root, "HandleArea"), "Handle", Color.White, 8);
        handle.RaycastTarget = false;
        var slider = root.AddComponent<Slider>();
        slider.HandleRect = RectTransform.Of(handle.Owner);
        RectTransform.Of(handle.Owner).SizeDelta = new Vector2(18f, 30f);
        // The slider only displays a value; the player answers it with the boost button and must
        // not be able to drag the handle.
        slider.Interactable = false;
        root.SetActive(false);
        return slider;
    }

    /// <summary>
    /// Takes from and to as fractions of the bar's width, so a zone keeps its proportion when
    /// SliderWidth changes.
    /// </summary>
    private static void Zone(UiKit ui, SceneObject root, string name, float from, float to, Color color) =>
        ui.Panel(root, name, color, 8).Across(from, to, 6f).RaycastTarget = false;
}
