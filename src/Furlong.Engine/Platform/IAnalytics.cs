namespace Furlong.Engine.Platform;

/// <summary>One named parameter of an analytics event: a text or a number.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);

/// <summary>Where the game's analytics events go. Local only: nothing is ever sent anywhere.</summary>
public interface IAnalytics
{
    void LogEvent(string name, params AnalyticsParameter[] parameters);

    /// <summary>
    /// Checks that events can be kept; <paramref name="answer"/> is called once with the outcome, and
    /// may be called on any thread.
    /// </summary>
    void CheckAvailable(Action<bool> answer);
}

/// <summary>Analytics kept in memory (tests): every event, in order; the check answers at once with <see cref="Available"/>.</summary>
public sealed class MemoryAnalytics : IAnalytics
{
    private readonly List<(string Name, AnalyticsParameter[] Parameters)> _events = new();

    public IReadOnlyList<(string Name, AnalyticsParameter[] Parameters)> Events => _events;

    public bool Available { get; init; } = true;

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => _events.Add((name, parameters));

    public void CheckAvailable(Action<bool> answer) => answer(Available);
}
