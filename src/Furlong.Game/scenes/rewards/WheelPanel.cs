/*
 * Builds the prize wheel's window and connects it to the SpinWheelManager that runs it. Build
 * creates the manager with its prizes, cooldown and sounds, then calls Face for the wheel,
 * Controls for the buttons, timer and win lists, and Popup for the result card. Face returns a
 * WheelFace for the manager to keep, while Controls and Popup write their parts straight into the
 * manager's fields. The manager sits on a holder that stays active; only the panel beneath it
 * starts hidden.
 */
using System.Globalization;
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Audio;
using Furlong.Game.Content;
using Furlong.Game.Rewards.Wheel;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Rewards;

/// <summary>The wheel panel: the wheel with its pointer, the spin and video buttons, the count-down, the last prize, the recent wins and the prize pop-up.</summary>
internal static class WheelPanel
{
    private const float WheelSize = 640f;
    /// <summary>
    /// Colours repeat in this order when there are more segments than entries: with eight segments,
    /// 6 and 7 take orange and teal again, since 6 % 6 = 0 and 7 % 6 = 1.
    /// </summary>
    private static readonly Color[] SegmentColours =
        [UiTheme.Orange, UiTheme.Teal, UiTheme.Red, UiTheme.Green, UiTheme.PanelEdge, UiTheme.Gold];

    public static SpinWheelManager Build(UiKit ui, SceneObject canvas, WheelTable table, Func<string, string> text)
    {
        var holder = ui.Node(canvas, "SpinWheel");
        var bank = SoundBank.Shared;
        // The manager and the face get the same segment list, so a prize's index means the same
        // slice in both. The audio source joins the holder before the manager does, because the
        // initialiser runs before the outer AddComponent call.
        var wheel = holder.AddComponent(new SpinWheelManager
        {
            rewardList = table.Segments,
            cooldownDuration = table.CooldownSeconds,
            Translated = text,
            Sound = holder.AddComponent<AudioSource>(),
            WheelClip = bank.Get(SoundNames.WheelSpin),
            ClickClip = bank.Get(SoundNames.ButtonClick),
            RewardClip = bank.Get(SoundNames.Reward),
        });
        var panel = ui.Node(holder, "spinPanel");
        ui.Dimmer(panel);
        var window = ui.Window(panel, "Window", "", new Vector2(1700, 960), wheel.CloseSpinPanel);
        ui.Translate(window.Title, "menu.spinWheel");
        wheel.closeButton = window.Close;
        var content = window.Content;

        wheel.spinnerWheel = Face(ui, content, table.Segments, text);
        Controls(ui, content, wheel);
        // Built last so that its dimmer lies over the wheel and the side controls while a prize is
        // shown.
        Popup(ui, content, wheel);
        wheel.spinPanel = panel;
        panel.SetActive(false);
        return wheel;
    }

    private static WheelFace Face(UiKit ui, SceneObject content, IReadOnlyList<RewardType> segments, Func<string, string> text)
    {
        // The area is 680 wide and the disc is inset by 20 on each side, which leaves the wheel at
        // WheelSize, 640, with a 20 wide gold rim around it.
        var area = ui.Node(content, "spinnerWheel").Place(UiAnchor.Left, 40, 20, WheelSize + 40, WheelSize + 40);
        ui.Image(area, "Rim", UiTheme.GoldDark, ui.Atlas.Circle).RaycastTarget = false;
        var disc = ui.Node(area, "Segments").Stretch(20, 20, 20, 20);
        var face = disc.AddComponent<WheelFace>();
        for (int i = 0; i < segments.Count; i++) face.Colours.Add(SegmentColours[i % SegmentColours.Length]);
        // The bound is <=, so there is one layer more than there are segments: eight segments give
        // Layer0 to Layer8, but only eight colours and labels. Keep that extra layer when changing
        // the loop.
        for (int i = 0; i <= segments.Count; i++)
        {
            var layer = ui.Image(disc, "Layer" + i, UiTheme.Teal, ui.Atlas.Circle);
            // The layers are full circles stacked on one another, and the radial fill lets each
            // show just a slice. The amount and angle of the slice are not set here.
            layer.Type = ImageType.Filled;
            layer.FillMethod = FillMethod.Radial360;
            layer.FillOrigin = 0;
            layer.FillClockwise = true;
            layer.RaycastTarget = false;
            face.Layers.Add(layer);
        }
        var centre = ui.Node(disc, "Centre").Place(UiAnchor.Center, 0, 0, 10, 10);
        // Labels start at the disc's centre, and this is the distance out for them: 640 * 0.34 =
        // 217.6, about two thirds of the 320 radius.
        face.LabelRadius = WheelSize * 0.34f;
        for (int i = 0; i < segments.Count; i++)
        {
            var prize = segments[i];
            var label = ui.Node(centre, "Prize" + i).Place(UiAnchor.Center, 0, 0, 170, 110);
            // A paying segment shows a coin and its amount. Any other shows the text under the
            // same key as the pop-up's retry button, so a new wording for that key changes both.
            if (prize.Pays)
            {
                ui.Icon(label, UiIcon.Coin, 50).Place(UiAnchor.Top, 0, 0, 50, 50);
                ui.Label(label, "Amount", prize.Reward.ToString(CultureInfo.InvariantCulture), UiTheme.Body, TextAnchor.MiddleCenter, bold: true)
                    .Place(UiAnchor.Bottom, 0, 0, 170, 56);
            }
            else ui.Translate(ui.Label(label, "Amount", "", UiTheme.Small, TextAnchor.MiddleCenter, bold: true), "wheel.tryAgainButton");
            face.Labels.Add(RectTransform.Of(label));
        }
        // Hub, star and pointer belong to the area, not to the disc that carries the face, so
        // turning the disc leaves them still.
        ui.Image(area, "Hub", UiTheme.Night, ui.Atlas.Circle).Place(UiAnchor.Center, 0, 0, 130, 130).RaycastTarget = false;
        ui.Icon(area, UiIcon.Star, 70, UiTheme.Gold, "HubStar");
        ui.Icon(area, UiIcon.ArrowDown, 110, UiTheme.Red, "Pointer").Place(UiAnchor.Top, 0, -50, 110, 110);
        return face;
    }

    private static void Controls(UiKit ui, SceneObject content, SpinWheelManager wheel)
    {
        var side = ui.Node(content, "Side").Place(UiAnchor.Right, 20, 0, 760, 760);
        var spin = UiKit.Wire(ui.Button(side, "Button", "", ButtonStyle.Primary, 520), wheel.Spin);
        ui.Translate(spin, "wheel.spin").Place(UiAnchor.Top, 0, 0, 520, UiTheme.ButtonHeight);
        spin.Owner.Name = "spinButton";
        wheel.spinButton = spin;
        // Takes the same top position as the spin button, so the two are meant to be shown in
        // turn. Neither is hidden here; the manager holds both.
        var ad = UiKit.Wire(ui.Button(side, "Button", "", ButtonStyle.Success, 620, UiIcon.ArrowRight), wheel.WatchAdToSpin);
        ui.Translate(ad, "wheel.watch").Place(UiAnchor.Top, 0, 0, 620, UiTheme.ButtonHeight);
        ad.Owner.Name = "rewardedAdButton";
        wheel.rewardedAdButton = ad;

        var timer = ui.Node(side, "timerPanel").Place(UiAnchor.TopLeft, 40, 150, 70, 70);
        ui.Icon(timer, UiIcon.Timer, 60, UiTheme.Gold);
        wheel.timerPanel = timer;
        wheel.cooldownText = ui.Label(side, "cooldownText", "", UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true).Place(UiAnchor.TopLeft, 130, 150, 620, 70);

        var last = ui.Panel(side, "lastClaimedPanel", UiTheme.Night.WithAlpha(0.5f)).Place(UiAnchor.Top, 0, 250, 700, 90);
        last.RaycastTarget = false;
        ui.Translate(ui.Label(last.Owner, "Caption", "", UiTheme.Small, TextAnchor.MiddleLeft, UiTheme.TextMuted).Place(UiAnchor.Left, 24, 0, 300, 60), "wheel.lastPrize");
        ui.Icon(last.Owner, UiIcon.Coin, 56).Place(UiAnchor.Left, 330, 0, 56, 56);
        wheel.lastClaimedRewardText = ui.Label(last.Owner, "lastClaimedRewardText", "", UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true)
            .Place(UiAnchor.Left, 400, 0, 290, 60);
        wheel.lastClaimedPanel = last.Owner;

        ui.Translate(ui.Label(side, "RecentCaption", "", UiTheme.Small, TextAnchor.MiddleLeft, UiTheme.TextMuted).Place(UiAnchor.Top, 0, 360, 700, 44), "wheel.recent");
        var box = ui.Node(side, "Recent").Place(UiAnchor.Top, 0, 410, 700, 340);
        // Two columns of 300 with a gap of 12 take 612 of the box's 700. Five rows need 5 * 56 + 4
        // * 12 = 328 of its 340 height, so ten wins fit before the list has to scroll.
        var list = ui.ScrollGrid(box, "rewardListPanel", vertical: true, new Vector2(300, 56), 2, 12f);
        wheel.rewardListScroll = list.Scroll;
        // The entries are made once, up to the display limit, and start blank. Only their labels
        // go to the manager, in list order, so showing a new win means changing text, not building
        // objects.
        for (int i = 0; i < SpinWheelManager.MAX_DISPLAYED_REWARDS; i++)
        {
            var item = ui.Panel(list.Content, "Reward" + i, UiTheme.PanelLight, 16);
            item.RaycastTarget = false;
            ui.Icon(item.Owner, UiIcon.Coin, 40, null, "RewardImage").Place(UiAnchor.Left, 12, 0, 40, 40);
            // The inset of 64 clears the coin, which ends at 12 + 40 = 52, and leaves a gap of 12.
            wheel.rewardListItems.Add(ui.Label(item.Owner, "RewardText", "", UiTheme.Small, TextAnchor.MiddleLeft).Stretch(left: 64));
        }
    }

    private static void Popup(UiKit ui, SceneObject content, SpinWheelManager wheel)
    {
        var popup = ui.Node(content, "rewardPopup");
        ui.Dimmer(popup);
        var card = ui.Panel(popup, "Card", UiTheme.Panel).Place(UiAnchor.Center, 0, 0, 900, 420);
        ui.Image(card.Owner, "Edge", UiTheme.Gold, ui.Atlas.Frame(UiTheme.PanelRadius)).RaycastTarget = false;
        ui.Icon(card.Owner, UiIcon.Trophy, 120, null, "rewardImage").Place(UiAnchor.Top, 0, 30, 120, 120);
        wheel.rewardText = ui.Label(card.Owner, "rewardText", "", UiTheme.Heading, TextAnchor.MiddleCenter, UiTheme.Gold, bold: true).Place(UiAnchor.Top, 0, 160, 860, 80);
        // Collect and retry occupy the same place on the card, one for each kind of result, so
        // only one should be active when the pop-up opens.
        var collect = UiKit.Wire(ui.Button(card.Owner, "Button", "", ButtonStyle.Gold, 420, UiIcon.Coin), wheel.CollectReward);
        ui.Translate(collect, "wheel.collect").Place(UiAnchor.Bottom, 0, 30, 420, UiTheme.ButtonHeight);
        collect.Owner.Name = "collectButton";
        wheel.collectButton = collect;
        var again = UiKit.Wire(ui.Button(card.Owner, "Button", "", ButtonStyle.Primary, 420), wheel.SpinAgain);
        ui.Translate(again, "wheel.tryAgainButton").Place(UiAnchor.Bottom, 0, 30, 420, UiTheme.ButtonHeight);
        again.Owner.Name = "tryAgainButton";
        wheel.tryAgainButton = again;
        wheel.rewardPopup = popup;
        // The pop-up has its own switch, so opening the wheel panel does not show an empty result
        // card.
        popup.SetActive(false);
    }
}
