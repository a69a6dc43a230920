/*
 * Lays out the window for the reward journey and connects it to the handler that runs it. Build
 * makes a hidden panel, attaches a handler loaded with the amounts, reset time and ready text,
 * then adds the timer label, the road, and a stage icon and card for each step. Slot makes one
 * card, wires its button back to the handler and returns the SingleReward holding the card's
 * parts. The handler has to exist before the window and the cards, because their buttons call its
 * methods.
 */
using System.Globalization;
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Content;
using Furlong.Game.Rewards.Journey;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Rewards;

/// <summary>The journey panel: the reset timer, the road of five stages and the five slots (the first free, the others for a video).</summary>
internal static class JourneyPanel
{
    private const float SlotWidth = 250f, SlotGap = 34f;

    public static FreeRewardHandler Build(UiKit ui, SceneObject canvas, JourneyTable table, Func<string, string> text)
    {
        var panel = ui.Node(canvas, "FreeRewardsPanel");
        // Hidden before the handler wakes: it restores the journey on every opening and saves it on every leave.
        panel.SetActive(false);
        var handler = panel.AddComponent(new FreeRewardHandler
        {
            rewardAmounts = table.Amounts,
            DefaultTimerOFReset = table.ResetSeconds,
            ReadyText = () => text("journey.ready"),
        });
        ui.Dimmer(panel);
        var window = ui.Window(panel, "Window", "", new Vector2(1560, 820), handler.CloseFreeRewards);
        ui.Translate(window.Title, "menu.freeRewards");
        var content = window.Content;

        ui.Translate(ui.Label(content, "ResetCaption", "", UiTheme.Body, TextAnchor.MiddleRight, UiTheme.TextMuted).Place(UiAnchor.Top, -170, 0, 760, 60), "journey.nextReset");
        ui.Icon(content, UiIcon.Timer, 56, UiTheme.Gold).Place(UiAnchor.Top, 250, 2, 56, 56);
        handler.Timer1 = ui.Label(content, "Timer1", "", UiTheme.Heading, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true).Place(UiAnchor.Top, 420, 0, 260, 60);

        float total = FreeRewardHandler.SlotCount * SlotWidth + (FreeRewardHandler.SlotCount - 1) * SlotGap;
        var road = ui.Panel(content, "Road", UiTheme.Track, 16).Place(UiAnchor.Top, 0, 108, total - SlotWidth, 16);
        road.RaycastTarget = false;
        for (int i = 0; i < FreeRewardHandler.SlotCount; i++)
        {
            // Gives the slot's centre measured from the middle of the window. With five slots
            // total is 5 * 250 + 4 * 34 = 1386, so x runs from -568 to 568 in steps of 284. The
            // road is total - SlotWidth = 1136 long, which ends it exactly at the outer two
            // centres.
            float x = -total / 2f + SlotWidth / 2f + i * (SlotWidth + SlotGap);
            ui.Image(content, "Stop" + i, UiTheme.PanelLight, ui.Atlas.Circle).Place(UiAnchor.Top, x, 92, 48, 48).RaycastTarget = false;
            // Road, stop and stage share one midline, 116 below the top: 108 + 16 / 2, 92 + 48 / 2
            // and 84 + 64 / 2. Change a size and its offset together.
            var stage = ui.Icon(content, UiIcon.HorseHead, 64, UiTheme.Gold, i.ToString(CultureInfo.InvariantCulture)).Place(UiAnchor.Top, x, 84, 64, 64);
            // Both lists grow once per pass, so entry i in each belongs to step i. The table needs
            // at least SlotCount amounts, or the index below throws.
            handler.JourneyStages.Add(stage.Owner);
            handler.Rewardss.Add(Slot(ui, content, handler, i, x, table.Amounts[i], text));
        }
        return handler;
    }

    private static SingleReward Slot(UiKit ui, SceneObject content, FreeRewardHandler handler, int index, float x, int coins, Func<string, string> text)
    {
        var card = ui.Panel(content, "Slot" + index, UiTheme.PanelLight).Place(UiAnchor.Top, x, 180, SlotWidth, 420);
        card.RaycastTarget = false;
        var slot = card.Owner.AddComponent<SingleReward>();
        // Negative insets push the frame 8 units out past the card on each side.
        var glow = ui.Image(card.Owner, "claimnow", UiTheme.Gold, ui.Atlas.Frame(UiTheme.PanelRadius)).Stretch(-8, -8, -8, -8);
        glow.RaycastTarget = false;
        slot.claimnow = glow.Owner;
        ui.Icon(card.Owner, UiIcon.Coin, 110).Place(UiAnchor.Top, 0, 40, 110, 110);
        ui.Label(card.Owner, "Coins", coins.ToString(CultureInfo.InvariantCulture), UiTheme.Heading, TextAnchor.MiddleCenter, UiTheme.Gold, bold: true)
            .Place(UiAnchor.Top, 0, 160, 230, 64);

        // Slot 0 claims directly. The others pass their own index to the handler, so the index
        // given here must match the slot's place in Rewardss.
        var button = index == 0
            ? UiKit.Wire(ui.Button(card.Owner, "Button", "", ButtonStyle.Success, 220), handler.ClaimFreeReward)
            : UiKit.Wire(ui.Button(card.Owner, "Button", "", ButtonStyle.Primary, 220, UiIcon.ArrowRight), handler.ClaimRewardedAdReward, index);
        ui.Translate(button, index == 0 ? "journey.free" : "journey.video").Place(UiAnchor.Bottom, 0, 20, 220, 110);
        slot.myButton = button;

        // The two shades come after the button and ignore raycasts, so they tint the card without
        // taking its taps. Neither is hidden here; the slot keeps both objects to switch them.
        var claimed = ui.Image(card.Owner, "claimed", UiTheme.Night.WithAlpha(0.7f), ui.Atlas.Panel(UiTheme.PanelRadius));
        claimed.RaycastTarget = false;
        ui.Icon(claimed.Owner, UiIcon.Check, 130, UiTheme.Green, "JourneyTick");
        slot.claimed = claimed.Owner;
        // Looked up by name, so this string must stay the same as the one given to the tick icon
        // above.
        slot.JourneyTick = claimed.Owner.Find("JourneyTick");
        var locked = ui.Image(card.Owner, "locked", UiTheme.Night.WithAlpha(0.55f), ui.Atlas.Panel(UiTheme.PanelRadius));
        locked.RaycastTarget = false;
        ui.Icon(locked.Owner, UiIcon.Lock, 90, UiTheme.TextMuted).Place(UiAnchor.Top, 0, 60, 90, 90);
        slot.locked = locked.Owner;
        return slot;
    }
}
