/*
 * Builds the open world's whole canvas in code and binds its buttons straight to methods of the
 * manager, the rider's mount component and the horse selection. Build creates the pieces from top
 * to bottom through the helpers, then returns two handles: the screen, with the parts the manager
 * shows or updates, and the controls, with the on-foot, riding and mounting elements. The rider
 * must already exist, because its components are bound here. SelectionBand also writes back into
 * the selection object, giving it the label and the sound it works with.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Ads.Screen;
using Furlong.Game.Audio;
using Furlong.Game.OpenWorld;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.OpenWorld;

/// <summary>
/// The open world's screen: the coin balance, pause and the horse panel's button at the top; the
/// stamina bar and the controls hint for on foot and for riding at the bottom left; mount and dismount
/// buttons at the bottom right; the horse selection band, the pause window and the connecting overlay.
/// </summary>
internal static class OpenWorldHud
{
    private const float MountRight = 36f, MountWidth = 420f;
    /// <summary>
    /// These names are given to the arrow buttons and are also what AddClickSounds tests to leave
    /// them out, so both uses must share the constants.
    /// </summary>
    private const string PreviousCoat = "PreviousCoat", NextCoat = "NextCoat";
    /// <summary>
    /// HintRight comes to 36 + 420 + 24 = 480, which keeps the hint strip clear of the mount
    /// buttons' column with a gap of 24.
    /// </summary>
    private const float HintLeft = 24f, HintBottom = 20f, HintHeight = 112f, HintRight = MountRight + MountWidth + 24f;

    public static (OpenWorldScreen Screen, OpenWorldControls Controls) Build(UiKit ui, OpenWorldManager manager, OpenWorldCast cast, HorseSelectionOpenWorld selection)
    {
        var canvas = ui.Canvas("OpenWorldCanvas").Owner;
        var coins = ui.Panel(canvas, "currency", UiTheme.Night.WithAlpha(0.8f), 48).Place(UiAnchor.TopLeft, 36, 150, 360, 110);
        coins.Owner.KeepBannersOff();
        ui.Icon(coins.Owner, UiIcon.Coin, 84).Place(UiAnchor.Left, 14, 0, 84, 84);
        var balance = ui.Label(coins.Owner, "currentText", "", UiTheme.Heading, TextAnchor.MiddleRight, UiTheme.Gold, bold: true).Stretch(110, 0, 30, 0);

        ui.IconButton(canvas, UiIcon.Pause, manager.PauseGame, ButtonStyle.Secondary, 120f).Place(UiAnchor.TopRight, 36, 36, 120, 120);
        var horses = ui.Translate(UiKit.Wire(ui.Button(canvas, "Button", "", ButtonStyle.Gold, 360f, UiIcon.HorseHead), manager.OpenHorseSelection), "openworld.horses");
        horses.Place(UiAnchor.TopRight, 36, 190, 360, UiTheme.ButtonHeight);

        var controls = canvas.AddComponent<OpenWorldControls>();
        var onFoot = ui.Node(canvas, "playerUI");
        // Translate hands back the label, so the bar itself is reached through the label's parent.
        // This relies on the label being a direct child of the object that holds the StatBar
        // component, which is looked up below.
        var stamina = ui.Translate(ui.StatBar(onFoot, "StaminaBar", "", UiTheme.Green).Label!, "stat.stamina").Owner.Parent!;
        stamina.Place(UiAnchor.BottomLeft, 24, 150, 760, 70).KeepBannersOff();
        var readout = onFoot.AddComponent<StaminaReadout>();
        readout.Bar = stamina.GetComponent<Widgets.StatBar>()!;
        readout.Movement = cast.Movement;
        Hint(ui, onFoot, "openworld.hint.onFoot");
        var riding = ui.Node(canvas, "horseUI");
        Hint(ui, riding, "openworld.hint.riding");
        // The rider begins on foot, so the riding set starts hidden. Both sets are registered with
        // the controls, which need them to swap one for the other.
        riding.SetActive(false);
        controls.playerUI.Add(onFoot);
        controls.horseUI.Add(riding);

        // The three buttons share one position, 190 above the bottom, and start hidden. They would
        // cover each other if two were shown at once.
        controls.leftMountBtn = MountButton(ui, canvas, "openworld.mountLeft", cast.Mount.MountHorseLeft, UiIcon.ArrowRight, 190);
        controls.rightMountBtn = MountButton(ui, canvas, "openworld.mountRight", cast.Mount.MountHorseRight, UiIcon.ArrowLeft, 190);
        controls.disMountHorseBtn = MountButton(ui, canvas, "openworld.dismount", cast.Mount.DisMountHorse, UiIcon.ArrowDown, 190);

        var panel = SelectionBand(ui, canvas, manager, selection);
        var pause = ui.PauseWindow(canvas, manager.Resume, manager.RestartGame, manager.Home);
        var connecting = ui.LoadingOverlay(canvas, "connectingPanel", "ConnectingText", "");
        ui.Translate(connecting.Line, "menu.connecting");
        connecting.Root.SetActive(false);
        // Runs once all buttons exist, since it only reaches those present at this moment; a
        // button added to the canvas later would stay silent.
        AddClickSounds(canvas);
        return (new OpenWorldScreen(balance, coins.Owner, horses.Owner, panel, pause, connecting.Root), controls);
    }

    /// <summary>Every button of the screen clicks when pressed, but the coat arrows, which play the horse's change sound.</summary>
    private static void AddClickSounds(SceneObject canvas)
    {
        var source = canvas.AddComponent<AudioSource>();
        var click = SoundBank.Shared.Get(SoundNames.ButtonClick);
        Action play = () => source.PlayOneShot(click);
        // Inactive objects must be included: the mount buttons and the selection band are already
        // hidden by now and would otherwise be skipped.
        foreach (var button in canvas.GetComponentsInChildren<Button>(includeInactive: true))
            if (button.Name is not (PreviousCoat or NextCoat)) button.OnClick.AddListener(play);
    }

    /// <summary>
    /// The keys and pad buttons of this control set, one line each in a dark strip along the bottom from
    /// the left edge to the mount buttons' column, whatever the window's shape; a longer language shrinks.
    /// </summary>
    private static void Hint(UiKit ui, SceneObject set, string key)
    {
        var strip = ui.Panel(set, "ControlsHint", UiTheme.Night.WithAlpha(0.72f), 28);
        strip.Owner.Band(top: false, HintHeight, HintBottom);
        var rt = strip.RectTransform;
        // The band stretches with the window, so its size is given as a difference: 24 + 480 = 504
        // narrower. Shifting the centre by (24 - 480) / 2 = -228 then places the edges. In a
        // canvas 1920 wide the strip runs from 24 to 1440.
        rt.SizeDelta = new Vector2(-(HintLeft + HintRight), HintHeight);
        rt.AnchoredPosition = new Vector2((HintLeft - HintRight) * 0.5f, HintBottom);
        strip.RaycastTarget = false;
        strip.Owner.KeepBannersOff();
        // The insets split the strip's 112 into two rows of 44 (112 - 10 - 58) with 4 between
        // them, so HintHeight and these numbers must change together.
        HintLine(ui.Translate(ui.Label(strip.Owner, "Keys", "", UiTheme.Tiny, TextAnchor.MiddleLeft), key).Stretch(24, 10, 24, 58));
        HintLine(ui.Translate(ui.Label(strip.Owner, "Pad", "", UiTheme.Tiny, TextAnchor.MiddleLeft, UiTheme.TextMuted), "openworld.hint.pad").Stretch(24, 58, 24, 10));
    }

    /// <summary>
    /// With wrapping off, text that is too long has to shrink to the width; a second line would run
    /// into the neighbouring row.
    /// </summary>
    private static void HintLine(Text line)
    {
        line.Wrap = false;
        line.Overflow = TextOverflow.Shrink;
    }

    /// <summary>
    /// Returns the button's object rather than the button, because the controls only need to show
    /// and hide it.
    /// </summary>
    private static SceneObject MountButton(UiKit ui, SceneObject canvas, string key, Action handler, UiIcon icon, float y)
    {
        var button = ui.Translate(UiKit.Wire(ui.Button(canvas, "Button", "", ButtonStyle.Primary, MountWidth, icon), handler), key);
        button.Place(UiAnchor.BottomRight, MountRight, y, MountWidth, UiTheme.ButtonHeight);
        button.Owner.SetActive(false);
        return button.Owner;
    }

    /// <summary>A band along the bottom: the coat's name between the arrows, the stunt, and confirm or back.</summary>
    private static SceneObject SelectionBand(UiKit ui, SceneObject canvas, OpenWorldManager manager, HorseSelectionOpenWorld selection)
    {
        var root = ui.Node(canvas, "horseSelectionPanel");
        var band = ui.Panel(root, "Band", UiTheme.Night.WithAlpha(0.88f), 40);
        band.Owner.Band(top: false, 330f, 24f, 40f);
        var title = ui.Translate(ui.Label(band.Owner, "Title", "", UiTheme.Heading, color: UiTheme.Gold, bold: true), "openworld.chooseHorse");
        title.Place(UiAnchor.Top, 0, 18, 1000, 70);
        // The row is laid out by fixed left offsets: arrow 40 to 160, name 170 to 530, arrow 540
        // to 660, stunt 720 to 1000, confirm 1040 to 1380, back 1420 to 1720. Widening one item
        // means moving those after it.
        UiKit.Wire(ui.IconButton(band.Owner, PreviousCoat, UiIcon.ArrowLeft, ButtonStyle.Secondary, 120f), selection.previousHorseBtn).Place(UiAnchor.Left, 40, -20, 120, 120);
        // Created blank and handed to the selection object. A long coat name shrinks to stay
        // between the arrows.
        selection.coatName = ui.Label(band.Owner, "CoatName", "", UiTheme.Heading, bold: true).Place(UiAnchor.Left, 170, -20, 360, 110);
        selection.coatName.Overflow = TextOverflow.Shrink;
        UiKit.Wire(ui.IconButton(band.Owner, NextCoat, UiIcon.ArrowRight, ButtonStyle.Secondary, 120f), selection.nextHorseBtn).Place(UiAnchor.Left, 540, -20, 120, 120);
        ui.Translate(ui.SecondaryButton(band.Owner, "", selection.DoStuntHorse, 280), "stable.stunt").Place(UiAnchor.Left, 720, -20, 280, UiTheme.ButtonHeight);
        ui.Translate(ui.PrimaryButton(band.Owner, "", manager.SelectHorse, 340, UiIcon.Check), "openworld.confirm").Place(UiAnchor.Left, 1040, -20, 340, UiTheme.ButtonHeight);
        ui.Translate(ui.SecondaryButton(band.Owner, "", manager.BackFromHorsePanel, 300, UiIcon.ArrowLeft), "openworld.back").Place(UiAnchor.Left, 1420, -20, 300, UiTheme.ButtonHeight);
        var sound = root.AddComponent<AudioSource>();
        sound.Clip = SoundBank.Shared.Get(SoundNames.HorseChange);
        selection.horsechangeSound = sound;
        root.SetActive(false);
        return root;
    }
}
