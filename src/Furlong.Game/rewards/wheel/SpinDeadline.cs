using System.Globalization;
using Furlong.Game.Progress;

namespace Furlong.Game.Rewards.Wheel;

/// <summary>
/// The wheel's cool-down deadline on the wall clock (UTC), so it survives restarts. It is kept as UTC
/// ticks, and "SpinCooldown" beside it as the seconds still to wait; a save with only "SpinCooldown"
/// waits that long from now. A deadline further ahead than one full cool-down (the clock set back) is
/// cut to one.
/// </summary>
public static class SpinDeadline
{
    public static DateTime Read(RewardSection rewards, DateTime nowUtc, float cooldownSeconds)
    {
        var deadline = long.TryParse(rewards.SpinDeadlineUtc, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks)
                       && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : nowUtc.AddSeconds(Math.Min(rewards.SpinCooldown, cooldownSeconds));
        var latest = nowUtc.AddSeconds(cooldownSeconds);
        return deadline > latest ? latest : deadline;
    }

    public static void Write(RewardSection rewards, DateTime deadlineUtc, DateTime nowUtc)
    {
        rewards.SpinDeadlineUtc = deadlineUtc.Ticks.ToString(CultureInfo.InvariantCulture);
        rewards.SpinCooldown = (float)Math.Max(0.0, (deadlineUtc - nowUtc).TotalSeconds);
    }
}
