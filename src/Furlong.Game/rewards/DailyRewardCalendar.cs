using System.Globalization;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Progress;

namespace Furlong.Game.Rewards;

/// <summary>
/// The daily reward calendar: seven days of coins. One claim a day pays today's coins into "TotalBucks";
/// claiming on consecutive days walks the week (after day 7 it starts again at day 1), and a missed
/// day starts over at day 1. Days are the player's local calendar days on the wall clock
/// (<see cref="UtcClock"/>). Its state lives in its own keys of the save; an unreadable last claim
/// counts as none, and one later than today (the clock set back) counts as today's.
/// </summary>
public sealed class DailyRewardCalendar : Behaviour
{
    private const string DateFormat = "yyyy-MM-dd";

    /// <summary>The live calendar of <paramref name="runtime"/>, when there is one.</summary>
    public static DailyRewardCalendar? Live(Runtime runtime) => runtime.Services.Live<DailyRewardCalendar>();

    private SaveData _save = null!;

    /// <summary>Coins of days 1 to 7.</summary>
    public IReadOnlyList<int> Rewards { get; set; } = [];

    /// <summary>The local date; tests set their own.</summary>
    public Func<DateOnly> Today { get; set; }

    public DailyRewardCalendar() => Today = () => DateOnly.FromDateTime(UtcClock.Now(Runtime).ToLocalTime());

    public SceneObject? Panel { get; set; }
    public List<CalendarDayCell> Days { get; } = new();
    public Button? ClaimButton { get; set; }
    public Text? ClaimLabel { get; set; }

    /// <summary>The claim button's caption, claimed today or not; the scene gives it in the player's language.</summary>
    public Func<bool, string> ClaimCaption { get; set; } = claimed => claimed ? "COME BACK TOMORROW" : "CLAIM";

    protected override void Awake()
    {
        _save = new SaveData(Runtime.Prefs);
        Runtime.Services.Publish(this);
    }

    protected override void OnDestroy() => Runtime.Services.Clear(this);

    /// <summary>The day (0 to 6) the next claim pays, or today's day when it has been claimed.</summary>
    public int CurrentDay
    {
        get
        {
            var last = LastClaim();
            var today = Today();
            int streak = Math.Clamp(_save.Calendar.Streak, 0, Rewards.Count);
            if (last == today) return Math.Max(0, streak - 1);
            if (last == today.AddDays(-1)) return streak % Math.Max(1, Rewards.Count);
            return 0;
        }
    }

    public bool ClaimedToday => LastClaim() == Today();

    public void Open()
    {
        Panel?.SetActive(true);
        Refresh();
    }

    public void CloseDailyReward() => Panel?.SetActive(false);

    /// <summary>Pays today's coins once a day.</summary>
    public void ClaimDailyReward()
    {
        if (ClaimedToday || Rewards.Count == 0) return;
        int day = CurrentDay;
        using (_save.BeginBatch())
        {
            _save.Currency.TotalBucks += Rewards[day];
            _save.Calendar.Streak = day + 1;
            _save.Calendar.LastClaim = Today().ToString(DateFormat, CultureInfo.InvariantCulture);
        }
        Refresh();
    }

    private DateOnly? LastClaim()
    {
        if (!DateOnly.TryParseExact(_save.Calendar.LastClaim, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)) return null;
        var today = Today();
        return d > today ? today : d;
    }

    private void Refresh()
    {
        int day = CurrentDay;
        bool claimed = ClaimedToday;
        for (int i = 0; i < Days.Count; i++)
            Days[i].Paint(i < day || (claimed && i == day) ? CalendarDayState.Claimed : i == day ? CalendarDayState.Today : CalendarDayState.Later);
        if (ClaimButton != null) ClaimButton.Interactable = !claimed;
        if (ClaimLabel != null) ClaimLabel.Value = ClaimCaption(claimed);
    }
}

public enum CalendarDayState { Claimed, Today, Later }

/// <summary>One day of the calendar: its card, the tick shown once claimed and the glow of today.</summary>
public sealed class CalendarDayCell : Component
{
    public Image? Card { get; set; }
    public SceneObject? Tick { get; set; }
    public SceneObject? Glow { get; set; }
    public Engine.Rendering.Color TodayColour { get; set; }
    public Engine.Rendering.Color OtherColour { get; set; }

    public void Paint(CalendarDayState state)
    {
        Tick?.SetActive(state == CalendarDayState.Claimed);
        Glow?.SetActive(state == CalendarDayState.Today);
        if (Card != null) Card.Color = state == CalendarDayState.Today ? TodayColour : OtherColour;
    }
}
