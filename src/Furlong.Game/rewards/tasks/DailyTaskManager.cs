using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Rewards.Tasks;

/// <summary>
/// The main menu's task panel: one row per task in the tracker's order, opened by the menu's daily-task
/// button (through <see cref="UIEventDispatcher"/>) and whenever a report leaves a task ready to claim,
/// which moves that task to the top. Tapping an open task explains it in a pop-up for 3 s or until tapped.
/// </summary>
public sealed class DailyTaskManager : Behaviour
{
    private const float PopupSeconds = 3f;

    private readonly Action<int> _onDailyTask;
    private readonly Action<string> _onCompleted;
    private PlayerTaskProgress? _tracker;
    private float _popupLeft;

    public DailyTaskManager()
    {
        _onDailyTask = _ => OpenDailyTaskPanel();
        _onCompleted = HandleTaskCompleted;
    }

    public SceneObject? DailtaskPanel { get; set; }
    public ScrollRect? Scroll { get; set; }
    public List<DailyTaskUI> Rows { get; } = new();
    public SceneObject? taskPopupPanel { get; set; }
    public Text? popupHeadingText { get; set; }
    public Text? popupDescriptionText { get; set; }

    /// <summary>The player's language and a translated text in it; the scene gives them.</summary>
    public Func<int> Language { get; set; } = () => 0;
    public Func<string, string> Translated { get; set; } = key => key;

    public string Text(string key) => Translated(key);

    public static DailyTaskManager? Live(Runtime runtime) => runtime.Services.Live<DailyTaskManager>();

    protected override void Awake() => Runtime.Services.Publish(this);

    protected override void OnDestroy() => Runtime.Services.Clear(this);

    protected override void OnEnable()
    {
        Runtime.Services.Get<UIEventDispatcher>().OnDailyTask += _onDailyTask;
        _tracker = PlayerTaskProgress.Live(Runtime);
        if (_tracker != null) _tracker.OnTaskCompleted += _onCompleted;
    }

    protected override void OnDisable()
    {
        Runtime.Services.Get<UIEventDispatcher>().OnDailyTask -= _onDailyTask;
        if (_tracker != null) _tracker.OnTaskCompleted -= _onCompleted;
        _tracker = null;
    }

    protected override void Start() => RebuildTaskUI();

    public void OpenDailyTaskPanel()
    {
        RebuildTaskUI();
        DailtaskPanel?.SetActive(true);
        if (Rows.Count > 0 && Rows[0].taskData is { IsCompleted: true, isClaimed: false }) Rows[0].StartPopAnimation();
    }

    public void CloseDailyTask()
    {
        DailtaskPanel?.SetActive(false);
        HidePopup();
    }

    /// <summary>Lays the tracker's tasks onto the rows, in its order; rows beyond the tasks hide.</summary>
    public void RebuildTaskUI()
    {
        var tasks = _tracker?.playerTasks;
        int language = Language();
        for (int i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            row.Tracker = _tracker;
            row.Panel = this;
            row.StopPopAnimation();
            bool shown = tasks != null && i < tasks.Count;
            row.Owner.SetActive(shown);
            if (shown) row.Initialize(tasks![i], language);
        }
    }

    private void HandleTaskCompleted(string taskId)
    {
        if (_tracker == null) return;
        var tasks = _tracker.playerTasks;
        int at = tasks.FindIndex(t => t.taskID == taskId);
        if (at > 0)
        {
            var task = tasks[at];
            tasks.RemoveAt(at);
            tasks.Insert(0, task);
        }
        OpenDailyTaskPanel();
        if (Scroll != null) Scroll.VerticalNormalizedPosition = 1f;
    }

    public void ShowTaskPopup(DailyTaskData task)
    {
        int language = Language();
        if (popupHeadingText != null) popupHeadingText.Value = task.Entry.Heading[language];
        if (popupDescriptionText != null) popupDescriptionText.Value = task.Entry.Description[language];
        taskPopupPanel?.SetActive(true);
        _popupLeft = PopupSeconds;
    }

    /// <summary>The pop-up's tap-anywhere close.</summary>
    public void HidePopup()
    {
        _popupLeft = 0f;
        taskPopupPanel?.SetActive(false);
    }

    protected override void Update()
    {
        if (_popupLeft <= 0f) return;
        _popupLeft -= Time.UnscaledDeltaTime;
        if (_popupLeft <= 0f) HidePopup();
    }
}
