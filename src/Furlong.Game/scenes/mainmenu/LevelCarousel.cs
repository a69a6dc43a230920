/*
 * Builds one scrolling list of level cards and returns their data components in level order for
 * the caller to keep. Build lays out the viewport, the padded strip and the scroll bar, then calls
 * Card once per level and ties the results together. The scroll bar is the shared state: the
 * ScrollRect, the cards, modedata and ScrollingScript all hold the same one, so a position on it
 * stands for a level. A press on a card goes to its own Centre method, not straight to a race.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Ads.Screen;
using Furlong.Game.Content;
using Furlong.Game.Menus.Levels;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// A level list as a sideways carousel: fifteen level cards on a strip that scrolls under the centre,
/// a scroll bar below, and the carousel that grows the centred card (with its turning rays) and chooses
/// its level. A press on a card slides it to the centre; locked cards wear a lock.
/// </summary>
internal static class LevelCarousel
{
    private const int Levels = CountryTable.LevelsPerCountry;
    private static readonly Vector2 CardSize = new(240, 300);
    /// <summary>
    /// The sizes leave room for the centred card, which grows by Element_Scale: 300 * 1.25 = 375
    /// tall, within the slot's 400 and the viewport's 430 - 50 = 380. In width it grows from 240 to
    /// 300, 30 on either side, which stays inside the spacing of 50.
    /// </summary>
    private const float SlotHeight = 400f, Spacing = 50f, BandTop = 170f, BandHeight = 430f;

    public static List<levelButtonData> Build(MenuKit kit, SceneObject list, int listKind, Color open, Color newest)
    {
        var ui = kit.Ui;
        var band = ui.Node(list, "Carousel").Place(UiAnchor.Top, 0, BandTop, 1920, BandHeight);
        var viewport = ui.Node(band, "Viewport").Stretch(0, 0, 0, 50);
        viewport.AddComponent<RectMask>();
        var content = viewport.CreateChild("Content");
        var crt = RectTransform.Of(content);
        // The strip is pinned to the viewport's left edge and spans its height. With the pivot at
        // the left, the width that FitContent gives it extends to the right, so the first card
        // stays at the start.
        crt.AnchorMin = Vector2.Zero;
        crt.AnchorMax = new Vector2(0f, 1f);
        crt.Pivot = new Vector2(0f, 1f);
        crt.SizeDelta = Vector2.Zero;
        var row = content.AddComponent<StackLayout>();
        row.Vertical = false;
        row.StretchCross = false;
        row.Spacing = Spacing;
        // Padding that lets the end cards reach the centre: (1920 - 240) / 2 = 840, and half a
        // card more is 960, the middle of the band. Without it the first and last levels could
        // never be centred.
        float side = (1920f - CardSize.X) * 0.5f;
        row.Padding = new Padding(side, 0, side, 0);
        row.FitContent = true;

        var scroll = band.AddComponent<ScrollRect>();
        scroll.Content = crt;
        scroll.Viewport = RectTransform.Of(viewport);
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var bar = ScrollBar(ui, band);
        scroll.HorizontalScrollbar = bar;

        var buttons = new List<levelButtonData>(Levels);
        for (int i = 0; i < Levels; i++)
        {
            var slot = ui.Node(content, "Slot");
            // The row arranges slots, not cards. A card sits centred in its slot, so it can grow
            // without pushing its neighbours along.
            RectTransform.Of(slot).SizeDelta = new Vector2(CardSize.X, SlotHeight);
            var level = Card(kit, slot, i + 1, listKind, open, newest);
            level.scrollbar = bar;
            // Spreads the cards evenly over the bar's 0 to 1 range. With 15 levels, level 1 is at
            // 0, level 8 at 7 / 14 = 0.5 and level 15 at 1. This matches the strip: it is 5980
            // wide, scrolls 5980 - 1920 = 4060, and that is 14 steps of 290. It needs equal card
            // widths and gaps, and more than one level, since a single one would give 0 / 0.
            level.ScrollPosition = i / (float)(Levels - 1);
            buttons.Add(level);
        }

        list.AddComponent<modedata>().scrollbar = bar;
        var carousel = list.AddComponent<ScrollingScript>();
        carousel.scrollrect = bar;
        carousel.buttons = buttons;
        carousel.Transition_In = 0.35f;
        carousel.Transition_Out = 0.35f;
        carousel.Element_Scale = 1.25f;
        carousel.mm = kit.Menu;
        return buttons;
    }

    /// <summary>
    /// Only the track takes pointer hits; the handle is drawn on top with its raycast off, and
    /// serves as the bar's moving rectangle and target graphic.
    /// </summary>
    private static Scrollbar ScrollBar(UiKit ui, SceneObject band)
    {
        var barObj = band.CreateChild("LevelScrollbar").Place(UiAnchor.Bottom, 0, 8, 900, 26);
        var track = barObj.AddComponent<Image>();
        track.Sprite = ui.Atlas.Panel(16);
        track.Type = ImageType.Sliced;
        track.Color = UiTheme.Track;
        var handle = ui.Panel(ui.Node(barObj, "SlidingArea"), "Handle", UiTheme.Gold, 16);
        handle.RaycastTarget = false;
        RectTransform.Of(handle.Owner).SizeDelta = Vector2.Zero;
        var bar = barObj.AddComponent<Scrollbar>();
        bar.Direction = SlideDirection.LeftToRight;
        bar.HandleRect = RectTransform.Of(handle.Owner);
        bar.TargetGraphic = handle;
        return bar;
    }

    /// <summary>
    /// The number counts from 1, while the list position in Build counts from 0. It is used for the
    /// caption, the object's name, levelno and the requirements lookup.
    /// </summary>
    private static levelButtonData Card(MenuKit kit, SceneObject slot, int number, int listKind, Color open, Color newest)
    {
        var ui = kit.Ui;
        var root = slot.CreateChild("Level").Place(UiAnchor.Center, 0, 0, CardSize.X, CardSize.Y).KeepBannersOff(); // locked cards take no press but are read
        var hit = root.AddComponent<Image>();
        // An invisible image over the whole card that receives the presses, because the visible
        // layers have their raycasts off. The button still uses the face as its target graphic.
        hit.Color = Color.Clear;

        var glow = ui.Node(root, "GlowSelectedImg");
        ui.Image(glow, "Halo", UiTheme.Gold.WithAlpha(0.55f), ui.Atlas.Shadow).Place(UiAnchor.Center, 0, 0, 420, 460).RaycastTarget = false;
        var rays = ui.Icon(glow, UiIcon.Star, 430, UiTheme.Gold.WithAlpha(0.35f), "Rays");
        glow.SetActive(false);

        var lip = ui.Panel(root, "Lip", UiTheme.PanelEdge, UiTheme.ButtonRadius);
        lip.RaycastTarget = false;
        var face = ui.Panel(lip.Owner, "Face", open, UiTheme.ButtonRadius).Stretch(bottom: UiTheme.ButtonLip);
        face.RaycastTarget = false;
        ui.Image(face.Owner, "Gloss", Color.White.WithAlpha(0.22f), ui.Atlas.Gradient).Stretch(12, 6, 12, CardSize.Y * 0.5f).RaycastTarget = false;
        ui.Translate(ui.Label(face.Owner, "Caption", "", UiTheme.Small, TextAnchor.MiddleCenter, UiTheme.Text, bold: true).Place(UiAnchor.Top, 0, 22, 200, 40), "race.level");
        ui.Label(face.Owner, "Number", number.ToString(System.Globalization.CultureInfo.InvariantCulture), 120f, bold: true).Place(UiAnchor.Center, 0, 6, 220, 140);
        // Looked up by level number alone, so the same level shows the same prize whichever
        // listKind is being built.
        var requirements = kit.Menu.Content.Requirements.For(number);
        var prize = ui.Node(face.Owner, "Prize").Place(UiAnchor.Bottom, 0, 20, 200, 50);
        ui.Icon(prize, UiIcon.Coin, 44).Place(UiAnchor.Left, 6, 0, 44, 44);
        ui.Label(prize, "Amount", requirements.WinPrize.ToString(System.Globalization.CultureInfo.InvariantCulture), UiTheme.Small,
            TextAnchor.MiddleLeft, UiTheme.Gold, bold: true).Stretch(left: 58);

        var status = ui.Node(root, "status");
        ui.Panel(status, "Veil", UiTheme.Night.WithAlpha(0.62f), UiTheme.ButtonRadius).RaycastTarget = false;
        ui.Icon(status, UiIcon.Lock, 100, UiTheme.Gold).Place(UiAnchor.Center, 0, 10, 100, 100);

        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        var data = root.AddComponent<levelButtonData>();
        data.status = status;
        data.GlowSelectedImg = glow;
        // The rays are handed over separately from the glow that contains them, so they can turn
        // while the halo stays still.
        data.target = rays.Transform;
        data.face = face;
        data.unlockedColor = open;
        data.statusCompleteColor = newest;
        data.levelno = number;
        data.enviornmentno = listKind;
        kit.On(button, data.Centre);
        root.Name = "Level" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Comes last so that the status, face and colours are already set. A new card therefore
        // starts locked, until the menu opens it.
        data.lockLevel();
        return data;
    }
}
