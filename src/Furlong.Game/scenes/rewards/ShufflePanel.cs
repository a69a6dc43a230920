/*
 * Builds the shuffle window around a manager that already exists and hands it the parts it drives.
 * Build reads the manager's rewardList to make one carousel item per prize, wires the close,
 * shuffle and video buttons to its methods, and stores the labels, buttons and panels in its
 * fields. The list must therefore be set before Build is called, and the panel is left hidden at
 * the end.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Rewards;
using Furlong.Game.Rewards.Shuffle;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Rewards;

/// <summary>The shuffle panel: the balance, the carousel of prizes on a circle with a pointer at the top, the shuffle and video buttons and the prize won.</summary>
internal static class ShufflePanel
{
    public static void Build(UiKit ui, SceneObject canvas, ShuffleRewardManager shuffle)
    {
        var panel = ui.Node(canvas, "shufflePanel");
        ui.Dimmer(panel);
        var window = ui.Window(panel, "Window", "", new Vector2(1300, 980), shuffle.CloseShufflePanel);
        ui.Translate(window.Title, "shuffle.title");
        var content = window.Content;

        var balance = ui.Panel(content, "Balance", UiTheme.Night.WithAlpha(0.6f)).Place(UiAnchor.TopLeft, 0, 0, 320, 80);
        ui.Icon(balance.Owner, UiIcon.Coin, 60).Place(UiAnchor.Left, 14, 0, 60, 60);
        shuffle.rewarTop = ui.Label(balance.Owner, "rewarTop", "0", UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true).Stretch(left: 86);

        // A tiny node marks the carousel's centre, 355 + 10 / 2 = 360 below the top. The ring has
        // the same centre, 80 + 560 / 2 = 360, so move the two together.
        var circle = ui.Node(content, "rewardContainer").Place(UiAnchor.Top, 0, 355, 10, 10);
        var ring = ui.Image(content, "Ring", UiTheme.PanelLight, ui.Atlas.Ring).Place(UiAnchor.Top, 0, 80, 560, 560);
        ring.RaycastTarget = false;
        // The ring is made after the carousel's node, so it is sent to the back to keep it from
        // covering the prizes.
        ring.Owner.SetAsFirstSibling();
        var carousel = circle.AddComponent<RewardCarousel>();
        carousel.Radius = 240f;
        // Items are added in rewardList order, so item i shows prize i. They are placed at the
        // circle's centre here; the carousel receives them with its radius of 240.
        for (int i = 0; i < shuffle.rewardList.Count; i++)
        {
            var item = ui.Panel(circle, "Item" + i, UiTheme.Teal).Place(UiAnchor.Center, 0, 0, 170, 170);
            item.RaycastTarget = false;
            ui.Icon(item.Owner, UiIcon.Coin, 80).Place(UiAnchor.Top, 0, 14, 80, 80);
            ui.Label(item.Owner, "Amount", shuffle.rewardList[i].Reward.ToString(System.Globalization.CultureInfo.InvariantCulture),
                UiTheme.Body, TextAnchor.MiddleCenter, UiTheme.Gold, bold: true).Place(UiAnchor.Bottom, 0, 10, 160, 56);
            carousel.Items.Add(RectTransform.Of(item.Owner));
        }
        ui.Icon(content, UiIcon.ArrowDown, 90, UiTheme.Gold, "Pointer").Place(UiAnchor.Top, 0, -30, 90, 90);
        shuffle.rewardContainer = carousel;

        var won = ui.Panel(content, "CollectedReward", UiTheme.Night.WithAlpha(0.85f)).Place(UiAnchor.Bottom, 0, 150, 900, 100);
        won.RaycastTarget = false;
        shuffle.RewardText = ui.Label(won.Owner, "RewardText", "", UiTheme.Heading, TextAnchor.MiddleCenter, UiTheme.Gold, bold: true);
        shuffle.CollectedReward = won.Owner;

        // This button and the video button below share the same spot at the bottom edge, so only
        // one should be active at a time. The video button starts hidden.
        var shuffleButton = UiKit.Wire(ui.Button(content, "Button", "", ButtonStyle.Primary, 520), shuffle.ShuffleRewards);
        ui.Translate(shuffleButton, "shuffle.shuffle").Place(UiAnchor.Bottom, 0, 0, 520, UiTheme.ButtonHeight);
        shuffleButton.Owner.Name = "shuffleButton";
        shuffle.shuffleButton = shuffleButton;
        var adButton = UiKit.Wire(ui.Button(content, "Button", "", ButtonStyle.Success, 620, UiIcon.ArrowRight), shuffle.WatchAdToShuffle);
        ui.Translate(adButton, "shuffle.watch").Place(UiAnchor.Bottom, 0, 0, 620, UiTheme.ButtonHeight);
        adButton.Owner.Name = "adShuffleButton";
        shuffle.adShuffleButton = adButton;

        shuffle.shufflePanel = panel;
        // The prize strip and the video button are switched off on their own as well as through
        // the panel, so showing the panel does not bring them up with it.
        won.Owner.SetActive(false);
        adButton.Owner.SetActive(false);
        panel.SetActive(false);
    }
}
