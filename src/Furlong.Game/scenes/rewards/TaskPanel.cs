/*
 * Builds the daily task window: a holder with the manager, a hidden panel under it, a scrolling
 * list of rows and an explanatory pop-up. Build creates the manager first so the close button can
 * call it, then adds one blank row per task to its Rows list. Row hands a DailyTaskUI the labels,
 * bar, button and sound it works with, and Popup does the same for the manager. No task text is
 * set here, only the parts that will carry it.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Audio;
using Furlong.Game.Rewards.Tasks;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Rewards;

/// <summary>The daily task panel: a scrolling list of task rows and the pop-up that explains a task not yet done.</summary>
internal static class TaskPanel
{
    /// <summary>
    /// Row positions are fixed numbers that rely on this width. The amount ends at 884 + 150 = 1034
    /// and the claim button begins at 1380 - 24 - 320 = 1036, so a narrower row makes them overlap.
    /// </summary>
    private const float RowWidth = 1380f, RowHeight = 170f;

    public static DailyTaskManager Build(UiKit ui, SceneObject canvas, int taskCount, Func<int> language, Func<string, string> text)
    {
        // The manager stays enabled while its panel is hidden: it listens for the menu's button and for completed tasks.
        var holder = ui.Node(canvas, "DailyTasks");
        var manager = holder.AddComponent<DailyTaskManager>();
        var panel = ui.Node(holder, "DailtaskPanel");
        // Passed as a function, not a number, so a language changed after the build is seen at the
        // next call.
        manager.Language = language;
        manager.Translated = text;
        ui.Dimmer(panel);
        var window = ui.Window(panel, "Window", "", new Vector2(1520, 960), manager.CloseDailyTask);
        ui.Translate(window.Title, "menu.dailyTasks");
        var list = ui.ScrollGrid(window.Content, "Tasks", vertical: true, new Vector2(RowWidth, RowHeight), 1, 18f);
        manager.Scroll = list.Scroll;
        var claimSound = SoundBank.Shared.Get(SoundNames.Reward);
        for (int i = 0; i < taskCount; i++) manager.Rows.Add(Row(ui, list.Content, claimSound));
        // Added after the window so that it lies over the task list.
        Popup(ui, panel, manager);
        manager.DailtaskPanel = panel;
        // Only the panel is hidden. Hiding the holder would switch the manager off too.
        panel.SetActive(false);
        return manager;
    }

    private static DailyTaskUI Row(UiKit ui, SceneObject list, AudioClip claimSound)
    {
        var bg = ui.Panel(list, "Task", UiTheme.PanelLight);
        var row = bg.Owner.AddComponent<DailyTaskUI>();
        row.TaskBg = bg;
        row.TaskBgNormal = UiTheme.PanelLight;
        row.TaskBgAvailable = UiTheme.TealDark;
        row.TaskBgClaimed = UiTheme.Night;
        ui.Icon(bg.Owner, UiIcon.Check, 90, UiTheme.TextMuted, "TaskImage").Place(UiAnchor.Left, 30, 0, 90, 90);
        row.headingText = ui.Label(bg.Owner, "Heading", "", UiTheme.Body, TextAnchor.MiddleLeft, bold: true).Place(UiAnchor.TopLeft, 150, 14, 640, 50);
        row.descriptionText = ui.Label(bg.Owner, "Description", "", UiTheme.Small, TextAnchor.MiddleLeft).Place(UiAnchor.TopLeft, 150, 66, 640, 44);
        // The box is fixed at 640 by 44, so a long translation is shrunk to fit and does not run
        // into the bar below.
        row.descriptionText.Overflow = TextOverflow.Shrink;

        var bar = ui.Panel(bg.Owner, "progressSlider", UiTheme.Track, 16).Place(UiAnchor.BottomLeft, 150, 16, 440, 30);
        bar.RaycastTarget = false;
        var fill = ui.Image(bar.Owner, "Fill", UiTheme.Green).Stretch(6, 6, 6, 6);
        // Progress shows by how much of the picture is filled from the side, so the fill keeps its
        // full size of 428 by 18 inside the 440 by 30 bar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        row.progressFill = fill;
        row.progressBar = bar.Owner;
        row.progressText = ui.Label(bg.Owner, "progressText", "", UiTheme.Small, TextAnchor.MiddleLeft).Place(UiAnchor.BottomLeft, 610, 10, 160, 40);

        ui.Icon(bg.Owner, UiIcon.Coin, 64, null, "RewardIcon").Place(UiAnchor.Left, 810, 0, 64, 64);
        row.rewardAmountText = ui.Label(bg.Owner, "RewardAmount", "", UiTheme.Heading, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true).Place(UiAnchor.Left, 884, 0, 150, 70);

        // The caption is left empty and not tied to a translation key; its label goes to the row,
        // which can then change the words with the task's state.
        var claim = UiKit.Wire(ui.Button(bg.Owner, "Button", "", ButtonStyle.Gold, 320), row.ClaimReward).Place(UiAnchor.Right, 24, 0, 320, 110);
        claim.Owner.Name = "claimButton";
        row.claimButton = claim;
        row.claimButtonText = UiNames.LabelOf(claim);
        var marker = ui.Image(claim.Owner, "AvailbleReward", UiTheme.Red, ui.Atlas.Circle).Place(UiAnchor.TopRight, -10, -10, 36, 36);
        marker.RaycastTarget = false;
        row.AvailbleReward = marker.Owner;
        // Sits exactly over the grey tick made above, same place and size, so showing it turns the
        // tick green.
        row.ClaimedCheck = ui.Icon(bg.Owner, UiIcon.Check, 90, UiTheme.Green, "taskClaimedCheck").Place(UiAnchor.Left, 30, 0, 90, 90).Owner;
        var audio = bg.Owner.AddComponent<AudioSource>();
        audio.Clip = claimSound;
        row.audioSource = audio;
        return row;
    }

    /// <summary>A tap anywhere closes it; it also closes by itself after 3 s.</summary>
    private static void Popup(UiKit ui, SceneObject panel, DailyTaskManager manager)
    {
        var popup = ui.Node(panel, "taskPopupPanel");
        var catcher = ui.Dimmer(popup, "Close");
        // The dimmer behind the card acts as the button. The card ignores raycasts, so a tap on
        // its background falls through to the dimmer and closes the pop-up too.
        UiKit.Wire(catcher.Owner.AddComponent<Button>(), manager.HidePopup);
        var card = ui.Panel(popup, "Card", UiTheme.Panel).Place(UiAnchor.Center, 0, 0, 1000, 360);
        card.RaycastTarget = false;
        manager.popupHeadingText = ui.Label(card.Owner, "Heading", "", UiTheme.Heading, TextAnchor.MiddleCenter, UiTheme.Gold, bold: true).Place(UiAnchor.Top, 0, 40, 920, 80);
        manager.popupDescriptionText = ui.Label(card.Owner, "Description", "", UiTheme.Body).Place(UiAnchor.Top, 0, 140, 920, 180);
        manager.taskPopupPanel = popup;
        popup.SetActive(false);
    }
}
