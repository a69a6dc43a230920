/*
 * Shows one task and lets the player claim it. DailyTaskManager sets Tracker and Panel and then
 * calls Initialize, which stores the task and paints it through UpdateUI; a tap runs ClaimReward,
 * which asks the tracker to pay and then repaints. The look is worked out afresh from the task's
 * own fields at each paint, so a change to the task shows only after another UpdateUI. Separately,
 * Update drives the breathing scale while isPopping is set.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;

namespace Furlong.Game.Rewards.Tasks;

/// <summary>
/// One row of the task panel: heading, description, coins, a progress bar and the claim button, painted
/// Open, Ready (it breathes until claimed) or Claimed. The claim goes through <see cref="PlayerTaskProgress.Claim"/>.
/// </summary>
public sealed class DailyTaskUI : Behaviour
{
    /// <summary>
    /// PingPong gives 0 to PopSpan, so the scale runs from 0.94 to 0.94 + 0.07 × 0.8 = 0.996; one
    /// full breath lasts 2 × 0.8 / 1.2, about 1.33 s.
    /// </summary>
    private const float PopLow = 0.94f, PopHigh = 1.01f, PopRate = 1.2f, PopSpan = 0.8f;

    public Image? TaskBg { get; set; }
    public Text? headingText { get; set; }
    public Text? descriptionText { get; set; }
    public Text? rewardAmountText { get; set; }
    public Image? progressFill { get; set; }
    public SceneObject? progressBar { get; set; }
    public Text? progressText { get; set; }
    public Button? claimButton { get; set; }
    public Text? claimButtonText { get; set; }
    public SceneObject? AvailbleReward { get; set; }
    public SceneObject? ClaimedCheck { get; set; }
    public AudioSource? audioSource { get; set; }

    public Color TaskBgNormal { get; set; }
    public Color TaskBgAvailable { get; set; }
    public Color TaskBgClaimed { get; set; }
    public Color AvailableColor { get; set; } = new(1f, 0.92156863f, 0.015686275f, 1f);
    public Color ClaimedColor { get; set; } = new(1f, 1f, 1f, 1f);
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>The tracker that pays claims and the panel that shows the pop-up; set by the panel.</summary>
    public PlayerTaskProgress? Tracker { get; set; }
    public DailyTaskManager? Panel { get; set; }

    public DailyTaskData? taskData { get; private set; }
    public bool isPopping { get; private set; }

    /// <summary>
    /// Panel must be set before this call, because UpdateUI returns without painting when it is
    /// null.
    /// </summary>
    public void Initialize(DailyTaskData task, int language)
    {
        taskData = task;
        if (headingText != null) headingText.Value = task.Entry.Heading[language];
        if (descriptionText != null) descriptionText.Value = task.Entry.Description[language];
        rewardAmountText?.SetNumber(task.rewardAmount);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (taskData is not { } task || Panel == null) return;
        // A task that requires nothing shows a full bar, which also avoids dividing by zero; 3 of
        // 4 fills 0.75.
        if (progressFill != null) progressFill.FillAmount = task.totalRequired <= 0 ? 1f : (float)task.currentProgress / task.totalRequired;
        progressBar?.SetActive(task.totalRequired > 0);
        if (progressText != null) progressText.Value = $"{task.currentProgress}/{task.totalRequired}";
        // Claimed is tested first, so a task that is both completed and claimed does not show as
        // Ready again.
        var state = task.isClaimed ? TaskState.Claimed : task.IsCompleted ? TaskState.Ready : TaskState.Open;
        if (TaskBg != null) TaskBg.Color = state switch { TaskState.Claimed => TaskBgClaimed, TaskState.Ready => TaskBgAvailable, _ => TaskBgNormal };
        // An open task keeps its button live, so that a tap still reaches ClaimReward and brings
        // up the explanation.
        if (claimButton != null) claimButton.Interactable = state != TaskState.Claimed;
        if (claimButtonText != null) claimButtonText.Value = Panel.Text(state switch
        {
            TaskState.Claimed => "tasks.claimed",
            TaskState.Ready => "tasks.tapToClaim",
            _ => "tasks.notAvailable",
        });
        var colour = state switch { TaskState.Claimed => ClaimedColor, TaskState.Ready => AvailableColor, _ => NormalColor };
        foreach (var text in (ReadOnlySpan<Text?>)[headingText, descriptionText, rewardAmountText])
            if (text != null) text.Color = colour;
        AvailbleReward?.SetActive(state == TaskState.Ready);
        ClaimedCheck?.SetActive(state == TaskState.Claimed);
        if (state == TaskState.Claimed) StopPopAnimation();
    }

    /// <summary>The claim button: pays a ready task once; an open or claimed one only explains itself in the pop-up.</summary>
    public void ClaimReward()
    {
        if (taskData is not { } task || Tracker == null) return;
        if (!Tracker.Claim(task))
        {
            Panel?.ShowTaskPopup(task);
            return;
        }
        audioSource?.Play();
        UpdateUI();
    }

    public void StartPopAnimation()
    {
        // An inactive row is refused, so the panel has to be shown before this is called; a row
        // already breathing carries on undisturbed.
        if (!Owner.ActiveInHierarchy || isPopping) return;
        isPopping = true;
        Transform.LocalScale = Vector3.One;
    }

    public void StopPopAnimation()
    {
        isPopping = false;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        if (!isPopping) return;
        // The phase comes from the running clock, not from the moment the breathing began, so it
        // may start anywhere in the cycle.
        float p = PingPong((float)Time.Time * PopRate, PopSpan);
        float s = PopLow + (PopHigh - PopLow) * p;
        Transform.LocalScale = new Vector3(s, s, s);
    }

    /// <summary>
    /// Restores full size, so a row hidden in mid-breath does not come back shrunken.
    /// </summary>
    protected override void OnDisable() => StopPopAnimation();

    /// <summary>
    /// Moves back and forth between 0 and length, which must be above zero: with length 0.8, t =
    /// 0.4 gives 0.4, t = 1.0 gives 0.6 and t = 2.0 gives 0.4 again.
    /// </summary>
    private static float PingPong(float t, float length)
    {
        float m = t % (2f * length);
        return m <= length ? m : 2f * length - m;
    }

    private enum TaskState { Open, Ready, Claimed }
}
