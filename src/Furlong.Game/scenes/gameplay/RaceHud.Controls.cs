/*
 * Builds the on-screen riding controls and returns them as a ControlsScreen, with the tap boost's
 * slider, ring and text apart as TapParts. BuildControls lays everything out on one panel, leaving
 * the two boosts to BuildBoost and the arrows to Steer. Boost, jump and camera buttons call the
 * race's methods directly, while the arrows carry a UI_Controller each. The race mode picks what
 * shows at the start: the hold boost and its caption in RaceMode.Auto, the tap boost and its
 * caption otherwise. The arrows and the jump panel start hidden in either case.
 */
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Ads.Screen;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes.Gameplay;

// The race controls: hold and tap boost with the sweeping slider, steering, jump and camera buttons.
internal static partial class RaceHud
{
    /// <summary>
    /// The jump button, caption and thumb are placed from these three values, so they follow the
    /// boost button when it is moved or resized.
    /// </summary>
    private const float BoostSize = 250f;
    private const float BoostRight = 90f, BoostBottom = 70f;

    /// <summary>The tap boost's parts the boost screen shows.</summary>
    private sealed record TapParts(Slider Slider, Image Border, Text Info);

    /// <summary>
    /// The mode is read only while building, to set the starting visibility; speedLines is passed
    /// through to the ControlsScreen untouched.
    /// </summary>
    private static (ControlsScreen Controls, TapParts Tap) BuildControls(UiKit ui, SceneObject hud, GameplayManager race, RaceMode mode, SceneObject speedLines)
    {
        var panel = ui.Node(hud, "GameplayButtonsPanel");
        var (hold, tap, tapParts) = BuildBoost(ui, panel, race, mode);
        var left = Steer(ui, panel, "Left", UiIcon.ArrowLeft, 60f);
        var right = Steer(ui, panel, "Right", UiIcon.ArrowRight, 300f);

        var jumpPanel = ui.Node(panel, "jumpPanel");
        var jump = UiKit.Wire(RoundButton(ui, jumpPanel, "Button", "race.jump", ButtonStyle.Success, 190f, UiIcon.ArrowUp), race.horseJump);
        // Stands 90 + 250 + 60 = 400 units from the right, which leaves a gap of 60 beside the
        // boost button.
        jump.Place(UiAnchor.BottomRight, BoostRight + BoostSize + 60f, BoostBottom + 20f, 190, 190);
        // Hides the panel, not the button, which is also handed over in the inputs below; the
        // button is seen only when both are active.
        jumpPanel.SetActive(false);

        var cameraGroup = ui.Node(panel, "cameraBtn");
        UiKit.Wire(RoundButton(ui, cameraGroup, "Button", "race.view", ButtonStyle.Secondary, 130f), race.ChangeCameraangle)
            .Place(UiAnchor.TopRight, 36, 36, 130, 130);

        // Centred under the boost button: the caption spans 50 to 380 from the right and the
        // button 90 to 340, both with their middle at 215.
        var caption = panel.CreateChild("BoostCaption").Place(UiAnchor.BottomRight, BoostRight - 40f, 22, BoostSize + 80f, 44).KeepBannersOff();
        var tapCaption = Caption(ui, caption, "TapCaption", "race.tapInTheGreen");
        var holdCaption = Caption(ui, caption, "HoldCaption", "race.holdToRace");
        // The two captions take opposite conditions, so exactly one of them starts visible,
        // matching the boost chosen in BuildBoost.
        tapCaption.SetActive(mode != RaceMode.Auto);
        holdCaption.SetActive(mode == RaceMode.Auto);
        // Starts 300 units from the right while the button reaches 340, so the hand overlaps the
        // button's lower left edge by 40.
        var thumb = ui.Icon(panel, UiIcon.PointingHand, 120, Color.White, "ThumbPic").Place(UiAnchor.BottomRight, BoostRight + BoostSize - 40f, BoostBottom - 40f, 120, 120);
        var autoSteer = ui.Panel(panel, "AutoSteer", UiTheme.Night.WithAlpha(0.75f), 32).Place(UiAnchor.BottomLeft, 36, 40, 330, 80);
        autoSteer.RaycastTarget = false;
        autoSteer.Owner.KeepBannersOff();
        ui.Translate(ui.Label(autoSteer.Owner, "Label", "", UiTheme.Small, color: UiTheme.TextMuted, bold: true), "race.autoSteer");
        SceneObject[] inputs = [caption, thumb.Owner, jump.Owner, autoSteer.Owner];
        var controls = new ControlsScreen(hud, panel, inputs, [], tap, hold, left, right, jumpPanel, cameraGroup, thumb.Owner, speedLines, tapCaption, holdCaption);
        return (controls, tapParts);
    }

    private static SceneObject Caption(UiKit ui, SceneObject parent, string name, string key) =>
        ui.Translate(ui.Label(parent, name, "", UiTheme.Small, color: UiTheme.Gold, bold: true), key).Owner;

    /// <summary>
    /// Both boosts take the same place and size, so only one may be active at a time; the opposite
    /// mode tests at the end see to that.
    /// </summary>
    private static (Button Hold, Button Tap, TapParts Parts) BuildBoost(UiKit ui, SceneObject panel, GameplayManager race, RaceMode mode)
    {
        var group = ui.Node(panel, "BoostGroup");

        var hold = RoundButton(ui, group, "boost2Btn", "race.race", ButtonStyle.Primary, BoostSize, UiIcon.HorseHead);
        hold.Place(UiAnchor.BottomRight, BoostRight, BoostBottom, BoostSize, BoostSize);
        // Holding needs both events: the press starts it and the release ends it, so the two
        // listeners must stay paired.
        hold.OnPointerDown.AddListener(race.Boost2down);
        hold.OnPointerUp.AddListener(race.Boost2Up);

        var tap = RoundButton(ui, group, "boost1Btn", "race.boost", ButtonStyle.Gold, BoostSize, UiIcon.Star);
        tap.Place(UiAnchor.BottomRight, BoostRight, BoostBottom, BoostSize, BoostSize);
        // Listens to the press and not the release, so the tap counts from the moment the finger
        // lands.
        tap.OnPointerDown.AddListener(race.Boost);
        // The two rings turn at speeds of opposite sign, so they spin against each other, the
        // larger one slower.
        Spinner(ui, tap.Owner, "sliderpart1", 300f, 80f, UiTheme.Gold.WithAlpha(0.8f));
        Spinner(ui, tap.Owner, "sliderpart2", 330f, -50f, Color.White.WithAlpha(0.5f));
        var border = ui.Image(tap.Owner, "HighlightedBorder", Boosts.Green, ui.Atlas.Ring).Place(UiAnchor.Center, 0, 0, BoostSize + 70f, BoostSize + 70f);
        border.RaycastTarget = false;
        border.Owner.SetActive(false);

        // The slider, like the rings, border and info text, is a child of the tap button and
        // disappears with it in RaceMode.Auto.
        var slider = BoostSlider(ui, tap.Owner);
        var info = ui.Label(tap.Owner, "boostInfo", "", UiTheme.Heading, bold: true).Place(UiAnchor.Top, -90, -190, 640, 70);
        info.Owner.SetActive(false);
        tap.Owner.SetActive(mode != RaceMode.Auto);
        hold.Owner.SetActive(mode == RaceMode.Auto);
        return (hold, tap, new TapParts(slider, border, info));
    }

    /// <summary>The sweeping timing bar above the tap boost: early in red, the perfect window in green, late in orange.</summary>
    private static Slider BoostSlider(UiKit ui, SceneObject tap)
    {
        var root = tap.CreateChild("boostSlider").Place(UiAnchor.Top, -90, -100, 480, 50).KeepBannersOff();
        var back = ui.Panel(root, "Back", UiTheme.Night.WithAlpha(0.85f), 16).Stretch(-8, -8, -8, -8);
        back.RaycastTarget = false;
        // The three zones share their bounds, so they cover 0 to 1 with no gap or overlap, and the
        // green moves with TapGrade's limits.
        Zone(ui, root, "Early", 0f, TapGrade.PerfectFrom, UiTheme.Red);
        Zone(ui, root, "Perfect", TapGrade.PerfectFrom, TapGrade.PerfectTo, UiTheme.Green);
        Zone(ui, root, "Late", TapGrade.PerfectTo, 1f, UiTheme.Orange);
        var handleArea = ui.Node(root, "HandleArea");
        var handle = ui.Panel(handleArea, "Handle", Color.White, 8);
        handle.RaycastTarget = false;
        var slider = root.AddComponent<Slider>();
        slider.HandleRect = RectTransform.Of(handle.Owner);
        RectTransform.Of(handle.Owner).SizeDelta = new System.Numerics.Vector2(18f, 30f);
        // The bar only shows the timing; the player answers with the tap button and can't drag the
        // handle.
        slider.Interactable = false;
        return slider;
    }

    /// <summary>
    /// From and to are fractions of the bar's width, from 0 at its start to 1 at its end.
    /// </summary>
    private static void Zone(UiKit ui, SceneObject root, string name, float from, float to, Color color)
    {
        var zone = ui.Panel(root, name, color, 8).Across(from, to, 6f);
        zone.RaycastTarget = false;
    }

    private static void Spinner(UiKit ui, SceneObject parent, string name, float size, float speed, Color color)
    {
        var ring = ui.Image(parent, name, color, ui.Atlas.Spinner).Place(UiAnchor.Center, 0, 0, size, size);
        ring.RaycastTarget = false;
        var spin = ring.Owner.AddComponent<Rotate>();
        spin.rotate = true;
        spin.rotationAxis = Rotate.Axis.z;
        spin.RotationSpeed = speed;
    }

    /// <summary>
    /// Makes one arrow, inactive until it is shown. X is the distance from the left edge: at 210
    /// wide, the arrows at 60 and 300 span 60 to 270 and 300 to 510, leaving 30 between them.
    /// </summary>
    internal static UI_Controller Steer(UiKit ui, SceneObject panel, string name, UiIcon icon, float x)
    {
        var button = ui.IconButton(panel, name, icon, ButtonStyle.Secondary, 210f);
        button.Place(UiAnchor.BottomLeft, x, 70, 210, 210);
        var steer = button.Owner.AddComponent<UI_Controller>();
        button.Owner.SetActive(false);
        return steer;
    }

    /// <summary>A big round button with an optional icon over a bold label, translated text <paramref name="key"/>.</summary>
    private static Button RoundButton(UiKit ui, SceneObject parent, string name, string key, ButtonStyle style, float size, UiIcon? icon = null)
    {
        // The centred place is only a default; callers that want the button elsewhere call Place
        // again on the result.
        var root = parent.CreateChild(name).Place(UiAnchor.Center, 0, 0, size, size);
        var lip = root.AddComponent<Image>();
        lip.Sprite = ui.Atlas.Circle;
        lip.Color = style.Lip;
        // Smaller than the lip by ButtonLip and held to the top, so the darker circle shows below
        // it. The face and gloss ignore the pointer, leaving the root's image to take the press
        // for the Button on the same object.
        var face = ui.Image(root, "Face", style.Face, ui.Atlas.Circle).Place(UiAnchor.Top, 0, 0, size - UiTheme.ButtonLip, size - UiTheme.ButtonLip);
        face.RaycastTarget = false;
        var gloss = ui.Image(face.Owner, "Gloss", Color.White.WithAlpha(0.25f), ui.Atlas.Circle).Place(UiAnchor.Top, 0, size * 0.06f, size * 0.7f, size * 0.4f);
        gloss.RaycastTarget = false;
        // The 250 unit boosts get the heading size; the 190 jump and 130 camera buttons get the
        // body size.
        float labelSize = size >= 200f ? UiTheme.Heading : UiTheme.Body;
        if (icon is { } i)
        {
            // Offsets scale with the button: at size 250 the icon is 90 units wide and sits 30
            // above the middle, with the label 50 below it. Without an icon the label keeps its
            // default place.
            ui.Icon(face.Owner, i, size * 0.36f, style.Label).Place(UiAnchor.Center, 0, size * 0.12f, size * 0.36f, size * 0.36f);
            ui.Translate(ui.Label(face.Owner, "Label", "", labelSize, color: style.Label, bold: true), key).Place(UiAnchor.Center, 0, -size * 0.2f, size * 0.9f, labelSize * 1.3f);
        }
        else ui.Translate(ui.Label(face.Owner, "Label", "", labelSize, color: style.Label, bold: true), key);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}
