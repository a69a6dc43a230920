namespace Furlong.Engine.Platform;

/// <summary>One named parameter of an analytics event: a text or a number.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);

/// <summary>Where the game's analytics events go. Local only: nothing is ever sent anywhere.</summary>
public interface IAnalytics
{
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}

/// <summary>Analytics kept in memory (headless runs and tests).</summary>
public sealed class MemoryAnalytics : IAnalytics
{
    private readonly List<(string Name, AnalyticsParameter[] Parameters)> _events = new();

    public IReadOnlyList<(string Name, AnalyticsParameter[] Parameters)> Events => _events;

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => _events.Add((name, parameters));
}
