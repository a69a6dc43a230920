/*
 * Follows daily tasks from a progress report to the claimed reward. Reports go to the tracker,
 * which keeps progress within the goal, saves it and raises OnTaskCompleted, and the panel then
 * shows the task in its rows. A claim on a row pays if the task is ready and explains the task if
 * it is still open. Most checks use the first horse task, whose goal is a single unlock.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Rewards;
using Furlong.Game.Rewards.Tasks;

namespace Furlong.Game.Tests.Rewards;

public class TaskTests
{
    private const string Horse1 = "UnlockHorse1";

    private static PlayerTaskProgress Tracker(RewardsRun run) => PlayerTaskProgress.Live(run.Runtime)!;

    /// <summary>
    /// Rows are taken by their place on the panel, so row 0 is the one on top, whichever task it
    /// holds at the moment.
    /// </summary>
    private static DailyTaskUI Row(RewardsRun run, int i) => DailyTaskManager.Live(run.Runtime)!.Rows[i];

    [Fact]
    public void A_report_that_completes_a_task_opens_the_panel_with_it_on_top_every_time()
    {
        using var run = new RewardsRun();
        var tracker = Tracker(run);
        var heard = new List<string>();
        tracker.OnTaskCompleted += heard.Add;
        tracker.IncrementTask(Horse1, 1);
        Assert.True(run.Visible("DailtaskPanel"));
        run.Press("CloseDailyTask");
        // The task is already complete: the report must still raise the event and open the panel,
        // while progress stays at 1.
        tracker.IncrementTask(Horse1, 1);

        Assert.Equal([Horse1, Horse1], heard);
        Assert.True(run.Visible("DailtaskPanel"));
        Assert.Equal(1, tracker.GetTaskData(Horse1)!.currentProgress);
        Assert.Equal(1, run.Prefs.GetInt(Horse1 + "_Progress"));
        Assert.Equal(Horse1, Row(run, 0).taskData!.taskID);
        Assert.Equal("TAP TO CLAIM", Row(run, 0).claimButtonText!.Value);
        Assert.True(Row(run, 0).isPopping);
    }

    [Fact]
    public void A_ready_task_pays_once_for_the_life_of_the_save()
    {
        var prefs = new MemoryPreferences();
        var reward = Furlong.Game.Content.RewardTable.Shared.Tasks.Single(t => t.Id == Horse1).Reward;
        // The block ends the first run before the second starts on the same preferences, so the
        // claimed state must come from the save.
        using (var run = new RewardsRun(prefs))
        {
            Tracker(run).IncrementTask(Horse1, 1);
            int coins = run.Coins;
            Row(run, 0).ClaimReward();
            // The second claim finds the task already claimed and adds no coins.
            Row(run, 0).ClaimReward();
            Assert.Equal(coins + reward, run.Coins);
            Assert.Equal(1, prefs.GetInt(Horse1 + "_Claimed"));
            Assert.Equal("CLAIMED", Row(run, 0).claimButtonText!.Value);
            Assert.False(Row(run, 0).claimButton!.Interactable);
            Assert.False(Row(run, 0).isPopping);
        }
        using var again = new RewardsRun(prefs);
        var task = Tracker(again).GetTaskData(Horse1)!;
        Assert.True(task.isClaimed);
        int before = again.Coins;
        Tracker(again).IncrementTask(Horse1, 1);
        // Neither a new report nor a direct claim can make a claimed task pay again, even after a
        // restart.
        Assert.False(Tracker(again).Claim(task));
        Assert.Equal(before, again.Coins);
    }

    [Fact]
    public void Unknown_and_negative_reports_change_nothing_beyond_the_goal_s_range()
    {
        using var run = new RewardsRun();
        var tracker = Tracker(run);
        tracker.IncrementTask("NoSuchTask", 1);
        // An unknown id must leave no trace in the save, not even a zero.
        Assert.False(run.Prefs.HasKey("NoSuchTask_Progress"));
        tracker.IncrementTask(Horse1, -5);
        Assert.Equal(0, tracker.GetTaskData(Horse1)!.currentProgress);
        // Progress is held between zero and the goal: -5 stays at 0, and the largest integer ends
        // at 1.
        tracker.IncrementTask(Horse1, int.MaxValue);
        Assert.Equal(1, tracker.GetTaskData(Horse1)!.currentProgress);
    }

    [Fact]
    public void An_open_task_explains_itself_until_tapped_or_for_three_seconds()
    {
        using var run = new RewardsRun();
        run.Menu.OpenDailyTask();
        var row = Row(run, 0);
        Assert.Equal("Not Available", row.claimButtonText!.Value);
        int coins = run.Coins;
        // On an unfinished task the claim button pays nothing and opens the explanation instead.
        row.ClaimReward();
        Assert.True(run.Visible("taskPopupPanel"));
        Assert.Equal(row.taskData!.Entry.Heading[0], DailyTaskManager.Live(run.Runtime)!.popupHeadingText!.Value);
        run.RunSeconds(2.9f);
        Assert.True(run.Visible("taskPopupPanel"));
        // 2.9 and 0.2 seconds make 3.1, so the two checks stand on either side of the three-second
        // limit.
        run.RunSeconds(0.2f);
        Assert.False(run.Visible("taskPopupPanel"));

        row.ClaimReward();
        // Tapping closes the popup at once, without waiting for the time limit.
        run.Press("HidePopup");
        Assert.False(run.Visible("taskPopupPanel"));
        Assert.Equal(coins, run.Coins);
    }

    [Fact]
    public void The_menu_s_purchase_reports_reach_the_tracker()
    {
        using var run = new RewardsRun();
        // Enough coins for the horse, so that unlockHorse goes through and sends its report.
        run.Save.Currency.TotalBucks = 1_000_000;
        run.Menu.OpenStable();
        run.Menu.nextHorseBtn();
        run.Menu.unlockHorse();
        Assert.True(Tracker(run).GetTaskData(Horse1)!.IsCompleted);
    }
}
