/*
 * Builds a small 3D stage, then a canvas of widget panels laid over it at fixed positions. One
 * UiGalleryController is created before the widgets, because its methods are their handlers and
 * its fields receive the labels, bars and panels it works with later. The Build methods each fill
 * one panel, sharing Column, Row and Stack for the stacked layouts. Overlays are added after the
 * panels.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Game.Audio;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Menus;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Dev;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes.Dev;

/// <summary>
/// The development scene "UiGallery": every widget of the UI kit in its states, text sizes and
/// alignments, all icons, over a few lit 3D shapes.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "UiGallery";

    public static void Build(Runtime runtime)
    {
        BuildStage(runtime);
        var ui = new UiKit(runtime);
        var canvas = ui.Canvas("GalleryCanvas").Owner;
        var gallery = canvas.AddComponent<UiGalleryController>();
        // The clip is assigned before the buttons are made, so the source is already loaded when
        // the sound button is bound to PlaySound.
        gallery.soundSource = canvas.AddComponent<AudioSource>();
        gallery.soundSource.Clip = SoundBank.Shared.Get(SoundNames.Fanfare);

        // The counter starts from the controller's own coins figure, and the label that shows it
        // is kept in TotalBucks, so the display and the number begin in agreement.
        var topBar = ui.TopBar(canvas, "UI GALLERY", gallery.Back, "TotalBucks", gallery.coins);
        gallery.TotalBucks = topBar.Coins;
        ui.SecondaryButton(topBar.Root, "LOADING", gallery.ShowLoading, 260).Place(UiAnchor.Left, 176, 0, 260, UiTheme.ButtonHeight);
        BuildButtons(ui, canvas, gallery);
        BuildControls(ui, canvas, gallery);
        BuildLevelList(ui, canvas, gallery);
        BuildTextSamples(ui, canvas);
        BuildStats(ui, canvas, gallery);
        BuildIcons(ui, canvas, g: gallery);

        // Toast, loading cover and dialogue are created after the panels and so follow them among
        // the canvas's children. Add new panels above this line to keep that order.
        gallery.toast = ui.Toast(canvas);
        gallery.loadingPanel = ui.LoadingOverlay(canvas, "loadingPanel", "loadingText", "LOADING...").Root;
        gallery.loadingPanel.SetActive(false);
        gallery.dialogPanel = ui.Dialog(canvas, "dialogPanel", "SETTINGS", "A modal dialogue covers everything behind it.",
            "OK", gallery.ConfirmDialog, "CANCEL", gallery.CloseDialog).Root;
    }

    /// <summary>Three lit shapes on a floor, behind the interface.</summary>
    private static void BuildStage(Runtime runtime)
    {
        var stage = runtime.CreateObject("Stage");
        var cam = stage.CreateChild("Main Camera");
        cam.AddComponent<Camera>();
        cam.Transform.LocalPosition = new Vector3(0f, 2.2f, -7f);
        // LookAt works from the camera's present position, so the position has to be set first.
        // From 2.2 high and 7 back, aiming at 0.8 tilts the view down by about 11 degrees.
        cam.Transform.LookAt(new Vector3(0f, 0.8f, 0f));
        var sun = stage.CreateChild("Sun");
        sun.AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);

        Shape(stage, "Floor", new MeshBuilder().Plane(30f, 30f, 1, Color.Rgb(96, 168, 88)), Vector3.Zero);
        // With a height of 1.4 and its centre at 0.9, the box hangs 0.2 above the floor while it
        // turns.
        var box = Shape(stage, "Box", new MeshBuilder().Box(new Vector3(1.4f, 1.4f, 1.4f), UiTheme.Orange), new Vector3(-2.6f, 0.9f, 1f));
        var spin = box.AddComponent<Rotate>();
        spin.rotate = true;
        spin.rotationAxis = Rotate.Axis.y;
        spin.RotationSpeed = 30f;
        Shape(stage, "Ball", new MeshBuilder().Sphere(0.9f, 18, 12, UiTheme.Teal), new Vector3(0f, 0.9f, 2f));
        Shape(stage, "Post", new MeshBuilder().Cylinder(0.6f, 0.6f, 1.8f, 16, UiTheme.Gold), new Vector3(2.6f, 0f, 1f));
    }

    /// <summary>
    /// One name serves the object, its mesh and its material. The material has no colour of its
    /// own, so the colour given to the mesh builder is what shows.
    /// </summary>
    private static SceneObject Shape(SceneObject stage, string name, MeshBuilder mesh, Vector3 at)
    {
        var o = stage.CreateChild(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh.ToMesh(name);
        r.Material = new Material(name);
        o.Transform.LocalPosition = at;
        return o;
    }

    /// <summary>
    /// Returns the window's stacked content area, not the window, so callers add rows straight to
    /// it. Columns at 40 and 660 and the level window at 1280 are each 600 wide, which leaves gaps
    /// of 20 between them.
    /// </summary>
    private static SceneObject Column(UiKit ui, SceneObject canvas, string name, string title, float x)
    {
        var window = ui.Window(canvas, name, title, new Vector2(600, 550));
        window.Root.Place(UiAnchor.TopLeft, x, 170, 600, 550);
        return Stack(window.Content, spacing: 10f);
    }

    /// <summary>
    /// Adds the layout to the area it is given and returns that same area. Stretching across the
    /// stack is tied to the direction: children of a column are widened to fill it, while those in
    /// a row keep their own height.
    /// </summary>
    private static SceneObject Stack(SceneObject area, float spacing, bool vertical = true)
    {
        var layout = area.AddComponent<StackLayout>();
        layout.Vertical = vertical;
        layout.Spacing = spacing;
        layout.StretchCross = vertical;
        return area;
    }

    /// <summary>A horizontal row of <paramref name="height"/> in a vertical stack.</summary>
    private static SceneObject Row(UiKit ui, SceneObject stack, float height)
    {
        var row = ui.Node(stack, "Row");
        // Only the height counts here. The width can be zero because the parent column stretches
        // its children, so the stack passed in must be a vertical one made by Stack.
        RectTransform.Of(row).SizeDelta = new Vector2(0f, height);
        return Stack(row, spacing: 20f, vertical: false);
    }

    private static void BuildButtons(UiKit ui, SceneObject canvas, UiGalleryController g)
    {
        var col = Column(ui, canvas, "ButtonsPanel", "BUTTONS", 40);
        var row1 = Row(ui, col, UiTheme.ButtonHeight);
        ui.PrimaryButton(row1, "PLAY", g.AddCoins, 250);
        ui.SecondaryButton(row1, "TOAST", g.ShowToast, 250);

        var row2 = Row(ui, col, UiTheme.ButtonHeight);
        // Shows the disabled state, so it gets no handler and is made non-interactable straight
        // away.
        ui.Button(row2, "disabledBtn", "LOCKED", ButtonStyle.Primary, 250, UiIcon.Lock).Interactable = false;
        ui.PriceButton(row2, 250, g.BuyItem, 250);

        var row3 = Row(ui, col, UiTheme.ButtonHeight);
        // No click handler is attached; the controller receives the button itself, because holding
        // is a state that lasts and not a single event.
        g.holdBtn = ui.Button(row3, "holdBtn", "HOLD", ButtonStyle.Success, 170);
        ui.IconButton(row3, UiIcon.Gear, g.OpenDialog, size: 100);
        ui.IconButton(row3, UiIcon.SoundOn, g.PlaySound, ButtonStyle.Gold, 100);
        ui.IconButton(row3, UiIcon.Timer, g.ToggleBusy, ButtonStyle.Primary, 100);
    }

    /// <summary>A row of two status lines in a vertical stack.</summary>
    private static (Text Left, Text Right) StatusRow(UiKit ui, SceneObject stack, string leftName, string left, string rightName, string right)
    {
        var row = Row(ui, stack, 36);
        var a = ui.Label(row, leftName, left, UiTheme.Small, TextAnchor.MiddleLeft, UiTheme.TextMuted);
        var b = ui.Label(row, rightName, right, UiTheme.Small, TextAnchor.MiddleRight, UiTheme.Gold);
        // 300 and 208 with the row's spacing of 20 make 528, the width of the name field above, so
        // the right-aligned line ends level with the field.
        RectTransform.Of(a.Owner).SizeDelta = new Vector2(300, 36);
        RectTransform.Of(b.Owner).SizeDelta = new Vector2(208, 36);
        return (a, b);
    }

    private static void BuildControls(UiKit ui, SceneObject canvas, UiGalleryController g)
    {
        var col = Column(ui, canvas, "ControlsPanel", "CONTROLS", 660);
        var toggleRow = Row(ui, col, 84);
        // The listener is added after the toggle has been created as on, so the starting value is
        // not reported to the handler. The label's "ON" is therefore written by hand and must be
        // changed together with the starting state.
        ui.Toggle(toggleRow, "musicToggle", "Music", on: true).OnValueChanged.AddListener(g.OnMusicToggled);
        g.toggleStateText = ui.Label(toggleRow, "toggleStateText", "ON", UiTheme.Body, TextAnchor.MiddleRight, UiTheme.Gold, bold: true);
        RectTransform.Of(g.toggleStateText.Owner).SizeDelta = new Vector2(90, 84);

        var sliderRow = Row(ui, col, 70);
        // The same holds for the slider: its start value 6 and the label text "6" have to match.
        // Whole numbers give eleven positions, 0 to 10.
        var volume = ui.Slider(sliderRow, "volumeSlider", 0, 10, 6, wholeNumbers: true);
        volume.OnValueChanged.AddListener(g.OnVolumeChanged);
        RectTransform.Of(volume.Owner).SizeDelta = new Vector2(420, 70);
        g.sliderValueText = ui.Label(sliderRow, "sliderValueText", "6", UiTheme.Body, TextAnchor.MiddleRight, UiTheme.Gold, bold: true);
        RectTransform.Of(g.sliderValueText.Owner).SizeDelta = new Vector2(90, 70);

        var fieldRow = Row(ui, col, 96);
        var field = ui.InputField(fieldRow, "nameField", "Your name", characterLimit: 12);
        RectTransform.Of(field.Owner).SizeDelta = new Vector2(528, 96);
        // The greeting follows the end of editing and not each keystroke, so a half-typed name is
        // not passed on.
        field.OnEndEdit.AddListener(g.OnNameEntered);

        (g.nameEchoText, g.tabText) = StatusRow(ui, col, "nameEchoText", "Hello, Guest", "tabText", "Tab 1");
        (g.clickCountText, g.holdStateText) = StatusRow(ui, col, "clickCountText", "Clicks: 0", "holdStateText", "RELEASED");
    }

    private static void BuildLevelList(UiKit ui, SceneObject canvas, UiGalleryController g)
    {
        // This window repeats Column's size and top but is not stacked, because a fixed caption
        // sits over a scrolling list. The caption is 40 high and the list starts at 50, leaving a
        // gap of 10.
        var window = ui.Window(canvas, "LevelsPanel", "LEVELS", new Vector2(600, 550));
        window.Root.Place(UiAnchor.TopLeft, 1280, 170, 600, 550);
        g.selectedLevelText = ui.Label(window.Content, "selectedLevelText", "Level 1", UiTheme.Small, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true)
            .Place(UiAnchor.TopLeft, 0, 0, 400, 40);
        // Thirty cards in three columns make ten rows. At 110 each they need at least 1100, twice
        // the window's height, so the list has to scroll.
        var list = ui.ScrollGrid(ui.Node(window.Content, "List").Stretch(top: 50), "levelScroll", vertical: true, new Vector2(120, 110), 3);
        for (int level = 1; level <= 30; level++)
        {
            // The level is passed as a value beside the handler, so each card reports its own
            // number. A lambda capturing the loop variable would report 31 from every card, since
            // a for loop shares one variable.
            var card = ui.PrimaryButton(list.Content, level.ToString(System.Globalization.CultureInfo.InvariantCulture), g.SetLevel, level, 120);
            // Cards 13 to 30 carry a padlock. It is only a picture placed on the card's face; the
            // button's interactable state is not changed here.
            if (level > 12) ui.Icon(UiNames.FaceOf(card), UiIcon.Lock, 34, UiTheme.Text.WithAlpha(0.85f)).Place(UiAnchor.TopRight, 8, 8, 34, 34);
        }
    }

    private static void BuildTextSamples(UiKit ui, SceneObject canvas)
    {
        // The lower panels start at 740, which is 20 below the windows (170 + 550). Their left
        // edges, 40, 960 and 1420, keep the same gap of 20 between panels.
        var panel = ui.Panel(canvas, "TextPanel", UiTheme.Panel.WithAlpha(0.94f)).Place(UiAnchor.TopLeft, 40, 740, 900, 320);
        var cells = ui.Node(panel.Owner, "Alignments").Place(UiAnchor.TopLeft, 24, 24, 480, 252);
        var grid = cells.AddComponent<GridLayout>();
        // Three cells of 152 and two gaps of 12 make 480, and three of 76 with two gaps make 252,
        // exactly the area above. Change one of these figures and the others must follow.
        grid.CellSize = new Vector2(152, 76);
        grid.Columns = 3;
        grid.Spacing = 12;
        // The index is cast to TextAnchor, so this relies on the nine alignments being numbered 0
        // to 8. Each sample prints the name of the alignment it uses, so a wrong position shows at
        // once.
        for (int i = 0; i < 9; i++)
        {
            var cell = ui.Panel(cells, "Cell", UiTheme.PanelLight, 8);
            cell.RaycastTarget = false;
            ui.Label(cell.Owner, "Sample", ((TextAnchor)i).ToString(), UiTheme.Tiny, (TextAnchor)i, shadow: false).Stretch(8, 6, 8, 6);
        }
        var sizes = ui.Node(panel.Owner, "Sizes").Place(UiAnchor.TopRight, 24, 20, 360, 130);
        ui.Label(sizes, "Title", "Title 64", UiTheme.Title, TextAnchor.UpperLeft, UiTheme.Gold, bold: true).Place(UiAnchor.TopLeft, 0, 0, 360, 70);
        ui.Label(sizes, "Body", "Body 36 · Small 28", UiTheme.Small, TextAnchor.UpperLeft).Place(UiAnchor.TopLeft, 0, 78, 360, 40);
        // The narrow box of 360 forces the sentence to wrap, and its accented letters test the
        // font's coverage. It starts at 160, 10 below the size samples, which end at 150.
        ui.Label(panel.Owner, "wrapText", "Wrapped text with a soft shadow: Ça va? Élan, Größe, niño — the font covers accents.",
            UiTheme.Tiny, TextAnchor.UpperLeft, UiTheme.TextMuted).Place(UiAnchor.TopRight, 24, 160, 360, 120);
    }

    private static void BuildStats(UiKit ui, SceneObject canvas, UiGalleryController g)
    {
        var panel = ui.Panel(canvas, "StatsPanel", UiTheme.Panel.WithAlpha(0.94f)).Place(UiAnchor.TopLeft, 960, 740, 440, 320);
        var stack = Stack(ui.Node(panel.Owner, "Rows").Stretch(20, 20, 20, 20), spacing: 10f);
        g.speedBar = ui.StatBar(stack, "speedBar", "SPEED", UiTheme.Gold);
        g.staminaBar = ui.StatBar(stack, "staminaBar", "STAMINA", UiTheme.Green);
        // As with rows, the width is left at zero for the vertical stack to stretch, and only the
        // height of 56 is set.
        RectTransform.Of(g.speedBar.Owner).SizeDelta = new Vector2(0, 56);
        RectTransform.Of(g.staminaBar.Owner).SizeDelta = new Vector2(0, 56);
        g.tabs = ui.TabStrip(stack, "tabStrip", ["A", "B", "C"], g.SelectTab, 120);
    }

    private static void BuildIcons(UiKit ui, SceneObject canvas, UiGalleryController g)
    {
        var panel = ui.Panel(canvas, "IconsPanel", UiTheme.Panel.WithAlpha(0.94f)).Place(UiAnchor.TopLeft, 1420, 740, 460, 320);
        var grid = ui.Node(panel.Owner, "Icons").Stretch(20, 20, 20, 20).AddComponent<GridLayout>();
        grid.CellSize = new Vector2(62, 62);
        grid.Columns = 6;
        grid.Spacing = 8;
        // Icons come from the enum, so a new one appears here without further work. Six columns of
        // 62 with five gaps of 8 take 412 of the panel's inner 420.
        foreach (var icon in Enum.GetValues<UiIcon>()) ui.Icon(grid.Owner, icon, 62);
        ui.Image(grid.Owner, "Spinner", UiTheme.Gold, ui.Atlas.Spinner).RaycastTarget = false;
        var ring = ui.Image(grid.Owner, "timerRing", UiTheme.Track, ui.Atlas.Circle);
        ring.RaycastTarget = false;
        // The fill is a child of the ring and not of the grid, so it lies over the ring and does
        // not take a cell of its own. Its radial fill lets the controller show part of the circle
        // through timerFill.
        var fill = ui.Image(ring.Owner, "timerFill", UiTheme.Gold, ui.Atlas.Circle);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.RaycastTarget = false;
        g.timerFill = fill;
    }
}
