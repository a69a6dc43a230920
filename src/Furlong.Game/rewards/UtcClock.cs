using Furlong.Engine;

namespace Furlong.Game.Rewards;

/// <summary>
/// The calendar time the reward timers measure: the UTC moment the runtime's clock started, plus the
/// runtime's elapsed real time. A window run follows the system clock; a headless run or a test moves
/// it with its manual clock, and a test may place the start anywhere (<c>Services.Set(new UtcClock(…))</c>).
/// </summary>
public sealed class UtcClock(DateTime startUtc)
{
    public DateTime StartUtc { get; } = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    /// <summary>Now, in UTC, on the clock of <paramref name="runtime"/>.</summary>
    public static DateTime Now(Runtime runtime)
    {
        var clock = runtime.Services.Find<UtcClock>() ?? Started(runtime);
        return clock.StartUtc.AddSeconds(runtime.Clock.Now);
    }

    private static UtcClock Started(Runtime runtime)
    {
        var clock = new UtcClock(DateTime.UtcNow.AddSeconds(-runtime.Clock.Now));
        runtime.Services.Set(clock);
        return clock;
    }
}
