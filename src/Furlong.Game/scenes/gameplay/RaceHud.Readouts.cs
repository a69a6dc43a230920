/*
 * Builds the read-outs that accompany the race controls, all under the given panel so that they
 * show and hide with it. BuildReadouts lays them out and returns the parts that other code writes
 * to or switches; the magnet sign and the mode badge start hidden and need activating on top of
 * the panel. The speed number is not returned, because its SpeedReadout component already holds
 * both the bar and the label. Meter joins a track, a fill and a Slider into one bar and keeps no
 * state beyond those objects.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Ads.Screen;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Screen;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Gameplay;

// The read-outs along the top, shown with the controls: speed and stamina meters, coins, the magnet and the level's mode.
internal static partial class RaceHud
{
    private static readonly Color SpeedColour = Color.Hex("#3FD0FF");
    private static readonly Color StaminaColour = UiTheme.Green;

    private static (MetersScreen Meters, SceneObject ModeBadge) BuildReadouts(UiKit ui, SceneObject panel, RaceMode mode)
    {
        var meters = ui.Panel(panel, "Meters", UiTheme.Night.WithAlpha(0.7f), 32).Place(UiAnchor.Top, 0, 24, 980, 150);
        meters.RaycastTarget = false;
        meters.Owner.KeepBannersOff();
        // Two bars 52 high, set 18 in from the top and the bottom of the 150 high panel, leave 150
        // - 2 * (18 + 52) = 10 between them. Their width of 760 leaves the right end to the speed
        // number.
        var speedBar = Meter(ui, meters.Owner, "speedBar", "stat.speed", SpeedColour).Place(UiAnchor.TopLeft, 30, 18, 760, 52);
        var staminaBar = Meter(ui, meters.Owner, "staminaBar", "stat.stamina", StaminaColour).Place(UiAnchor.BottomLeft, 30, 18, 760, 52);
        var speed = ui.Label(meters.Owner, "Kmh", "0", UiTheme.Title, TextAnchor.MiddleRight, bold: true).Place(UiAnchor.Right, 60, 8, 140, 90);
        ui.Translate(ui.Label(meters.Owner, "Unit", "", UiTheme.Tiny, TextAnchor.MiddleCenter, UiTheme.TextMuted, bold: true), "race.kmh").Place(UiAnchor.BottomRight, 20, 6, 110, 30);
        // The component needs both references to tie the number to the speed bar, so it can only
        // be set up once the bar and the label exist.
        var readout = speed.Owner.AddComponent<SpeedReadout>();
        readout.Bar = speedBar;
        readout.Text = speed;

        var coins = ui.Panel(panel, "CoinCounter", UiTheme.Night.WithAlpha(0.8f), 48).Place(UiAnchor.TopLeft, 36, 36, 300, 100);
        coins.RaycastTarget = false;
        coins.Owner.KeepBannersOff();
        ui.Icon(coins.Owner, UiIcon.Coin, 84).Place(UiAnchor.Left, 10, 0, 84, 84);
        var coinText = ui.Label(coins.Owner, "coinText", "0", UiTheme.Heading, TextAnchor.MiddleRight, UiTheme.Gold, bold: true).Stretch(100, 0, 30, 0);

        var magnet = ui.Panel(panel, "MagnetIcon", UiTheme.RedDark, 48).Place(UiAnchor.TopLeft, 176, 170, 230, 100); // beside the pause button, clear of the meters
        magnet.RaycastTarget = false;
        magnet.Owner.KeepBannersOff();
        ui.Icon(magnet.Owner, UiIcon.Star, 70, UiTheme.Gold).Place(UiAnchor.Left, 14, 0, 70, 70);
        ui.Translate(ui.Label(magnet.Owner, "Label", "", UiTheme.Small, TextAnchor.MiddleLeft, bold: true), "race.magnet").Stretch(92, 0, 10, 0);
        magnet.Owner.SetActive(false);

        var badge = ui.Panel(panel, "ModeBadge", UiTheme.TealDark.WithAlpha(0.9f), 32).Place(UiAnchor.TopRight, 180, 48, 250, 76);
        badge.RaycastTarget = false;
        badge.Owner.KeepBannersOff();
        ui.Translate(ui.Label(badge.Owner, "Mode", "", UiTheme.Small, bold: true), ModeName(mode));
        // Hidden apart from the panel, so showing the controls does not bring up the badge; the
        // caller receives it as the second result.
        badge.Owner.SetActive(false);
        return (new MetersScreen(speedBar, staminaBar, coinText, magnet.Owner), badge.Owner);
    }

    /// <summary>
    /// Returns a translation key. Auto is covered by the default arm, together with any value not
    /// listed.
    /// </summary>
    private static string ModeName(RaceMode mode) => mode switch
    {
        RaceMode.SemiAuto => "race.mode.semiAuto",
        RaceMode.Manual => "race.mode.manual",
        _ => "race.mode.auto",
    };

    /// <summary>A read-only bar: a label (translated text <paramref name="key"/>), a rounded track and a fill that follows the slider's value.</summary>
    internal static Slider Meter(UiKit ui, SceneObject parent, string name, string key, Color fill)
    {
        var root = parent.CreateChild(name);
        RectTransform.Of(root);
        // The label ends at 24 percent of the width and the track starts at 25: on a 760 wide bar
        // that is about 182 and 190.
        ui.Translate(ui.Label(root, "Label", "", UiTheme.Small, TextAnchor.MiddleLeft, bold: true), key).Across(0f, 0.24f);
        var track = ui.Panel(root, "Track", UiTheme.Track, 16).Across(0.25f, 1f, 6f);
        track.RaycastTarget = false;
        var fillImage = ui.Panel(track.Owner, "Fill", fill, 16);
        fillImage.RaycastTarget = false;
        var gloss = ui.Image(fillImage.Owner, "Gloss", Color.White.WithAlpha(0.25f), ui.Atlas.Gradient).Stretch(6, 4, 6, 0);
        gloss.RaycastTarget = false;
        // Lifting the lower anchor to half height confines the gloss to the upper half of the
        // fill. It has to follow Stretch, which lays the image over the whole parent.
        RectTransform.Of(gloss.Owner).AnchorMin = new Vector2(0f, 0.5f);
        var slider = root.AddComponent<Slider>();
        // FillRect is what ties the slider's value to the visible fill. The gloss is a child of
        // the fill and so changes size with it.
        slider.FillRect = RectTransform.Of(fillImage.Owner);
        slider.Interactable = false;
        return slider;
    }
}
