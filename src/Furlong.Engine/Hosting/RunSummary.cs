using System.Text;

namespace Furlong.Engine.Hosting;

/// <summary>
/// What a run decided, printed as the last line: <c>summary: scene=… frames=… seconds=… key=value …</c>.
/// Game components add their results (place, coins, saved keys) as they happen.
/// </summary>
public sealed class RunSummary
{
    private readonly List<KeyValuePair<string, string>> _entries = new();

    public void Set(string key, string value)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Key == key) { _entries[i] = new(key, value); return; }
        _entries.Add(new(key, value));
    }

    public void Set(string key, int value) => Set(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public string? Get(string key)
    {
        for (int i = 0; i < _entries.Count; i++) if (_entries[i].Key == key) return _entries[i].Value;
        return null;
    }

    public string Format(Runtime runtime)
    {
        var sb = new StringBuilder("summary:");
        sb.Append(" scene=").Append(Quote(runtime.Scenes.ActiveSceneName));
        sb.Append(" frames=").Append(runtime.Time.FrameCount);
        sb.Append(" seconds=").Append(runtime.Time.Time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        foreach (var (k, v) in _entries) sb.Append(' ').Append(k).Append('=').Append(Quote(v));
        return sb.ToString();
    }

    private static string Quote(string v) => v.Length == 0 || v.Contains(' ') ? $"\"{v}\"" : v;
}
