/*
 * Builds the stat window under the given root and hands its live pieces to the stable's card
 * object. Row makes each bar with its preview label; Build keeps the bars in locals that the
 * DrawBars delegate captures and stores the previews in the card's fields. After that the card's
 * owner redraws by calling DrawBars with the values to show, without having to look up any object.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Ads.Screen;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// The card beside the browsed horse, shared by the stable and the upgrade screen: the horse's name,
/// its four stat bars with their numbers, and the upgrade preview beside each number.
/// </summary>
internal static class StatCard
{
    /// <summary>Bar ranges: the display values of the best horse fully upgraded fit inside them.</summary>
    public const float SpeedBarMax = 160f, MaxSpeedBarMax = 180f, StaminaBarMax = 240f, PowerBarMax = 200f;

    public static void Build(MenuKit kit, SceneObject root)
    {
        var ui = kit.Ui;
        var card = kit.Menu.Stable.Card;
        var window = ui.Window(root, "Card", "HORSE", new Vector2(700, 520));
        window.Root.Place(UiAnchor.TopRight, 40, 180, 700, 520).KeepBannersOff();
        card.horseNameText = window.Title;
        window.Title.Owner.Name = "horseNameText";
        var rows = ui.Node(window.Content, "Stats");
        var stack = rows.AddComponent<StackLayout>();
        stack.Vertical = true;
        stack.Spacing = 12f;
        stack.StretchCross = true;
        // These locals live on in the DrawBars closure below, which is the way the bars are
        // reached after Build returns.
        StatBar speed, max, stamina, power;
        (speed, card.PrespeedText) = Row(ui, rows, "SpeedSlider", "stat.speed", UiTheme.Gold, "PrespeedText");
        (max, card.PremaxSpeedText) = Row(ui, rows, "maxSpeedSlider", "stat.topSpeed", UiTheme.Orange, "PremaxSpeedText");
        (stamina, card.PreStaminaText) = Row(ui, rows, "StaminaSlider", "stat.stamina", UiTheme.Green, "PreStaminaText");
        (power, card.PrePowerText) = Row(ui, rows, "PowerSlider", "stat.power", UiTheme.Teal, "PrePowerText");
        // Bar length and printed number are separate values, so the text need not equal the
        // length. Each stat must keep its own range constant, or its bar is drawn to the wrong
        // scale.
        card.DrawBars = shown =>
        {
            speed.Set(shown.SpeedBar, SpeedBarMax, shown.SpeedNumber);
            max.Set(shown.MaxSpeedBar, MaxSpeedBarMax, shown.MaxSpeedNumber);
            stamina.Set(shown.StaminaBar, StaminaBarMax, shown.StaminaNumber);
            power.Set(shown.PowerBar, PowerBarMax, shown.PowerNumber);
        };
        card.horseSpecs = root;
    }

    private static (StatBar Bar, Text Preview) Row(UiKit ui, SceneObject rows, string barName, string labelKey, Color fill, string previewName)
    {
        var row = ui.Node(rows, barName + "Row");
        // The width is left at 0 because the stack stretches its rows across; the row has to
        // supply its height of 76.
        RectTransform.Of(row).SizeDelta = new Vector2(0, 76);
        var bar = ui.StatBar(row, barName, "", fill);
        ui.Translate(bar.Label!, labelKey);
        // Leaves 110 free on the right of the row, where the 104 wide preview fits with 6 to
        // spare.
        bar.Owner.Stretch(0, 0, 110, 0);
        var preview = ui.Label(row, previewName, "", UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.Green, bold: true).Place(UiAnchor.Right, 0, 0, 104, 76);
        preview.Wrap = false;
        preview.Overflow = TextOverflow.Shrink;
        // Previews start hidden and empty; whoever fills one through the card must also activate
        // it.
        preview.Owner.SetActive(false);
        return (bar, preview);
    }
}
