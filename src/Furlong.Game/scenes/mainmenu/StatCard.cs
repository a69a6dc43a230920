using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// The card beside the browsed horse, shared by the stable and the upgrade screen: the horse's name,
/// its four stat bars with their numbers, and the upgrade preview beside each number.
/// </summary>
internal static class StatCard
{
    public static void Build(MenuKit kit, SceneObject root)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var card = ui.Window(root, "Card", "HORSE", new Vector2(700, 520));
        card.Root.Place(UiAnchor.TopRight, 40, 180, 700, 520);
        m.horseNameText = card.Title;
        card.Title.Owner.Name = "horseNameText";
        var rows = ui.Node(card.Content, "Stats");
        var stack = rows.AddComponent<StackLayout>();
        stack.Vertical = true;
        stack.Spacing = 12f;
        stack.StretchCross = true;
        (m.SpeedSlider, m.PrespeedText) = Row(ui, rows, "SpeedSlider", "SPEED", UiTheme.Gold, "PrespeedText");
        (m.maxSpeedSlider, m.PremaxSpeedText) = Row(ui, rows, "maxSpeedSlider", "TOP SPEED", UiTheme.Orange, "PremaxSpeedText");
        (m.StaminaSlider, m.PreStaminaText) = Row(ui, rows, "StaminaSlider", "STAMINA", UiTheme.Green, "PreStaminaText");
        (m.PowerSlider, m.PrePowerText) = Row(ui, rows, "PowerSlider", "POWER", UiTheme.Teal, "PrePowerText");
        m.horseSpecs = root;
    }

    private static (StatBar Bar, Text Preview) Row(UiKit ui, SceneObject rows, string barName, string label, Color fill, string previewName)
    {
        var row = ui.Node(rows, barName + "Row");
        RectTransform.Of(row).SizeDelta = new Vector2(0, 76);
        var bar = ui.StatBar(row, barName, label, fill);
        bar.Owner.Stretch(0, 0, 110, 0);
        var preview = ui.Label(row, previewName, "", UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.Green, bold: true).Place(UiAnchor.Right, 0, 0, 104, 76);
        preview.Wrap = false;
        preview.Overflow = TextOverflow.Shrink;
        preview.Owner.SetActive(false);
        return (bar, preview);
    }
}
