using Furlong.Engine.Diagnostics;

namespace Furlong.Engine.Prefs;

/// <summary>
/// What the readers of one store share: the log where a reader reports a stored value it cannot use,
/// once per key until the key is written again, and the facts the game attaches about its keys
/// (the size of its catalogues, for instance).
/// </summary>
public sealed class StoreReaders
{
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public Log? Log { get; set; }

    public RuntimeServices Facts { get; } = new();

    /// <summary>One line naming the key, what it holds, what a reader accepts and what it reads instead.</summary>
    public void ReportUnusable(string key, string stored, string accepted, string used)
    {
        if (_reported.Add(key))
            Log?.Warn($"preferences: \"{Printable.Quote(key)}\" holds {stored}, not {accepted}; read as {used} until it is written again");
    }

    /// <summary>A write of the key: a later unusable value of it is reported again.</summary>
    public void Written(string key) => _reported.Remove(key);
}
