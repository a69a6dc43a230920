namespace Furlong.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine log: one line per message, written to a sink (stderr in the executable) and kept in a
/// short in-memory tail that tests and the summary line can read.
/// </summary>
public sealed class Log
{
    private const int TailLength = 256;
    private readonly Queue<string> _tail = new();
    private readonly Action<LogLevel, string>? _sink;

    public Log(Action<LogLevel, string>? sink = null) => _sink = sink;

    /// <summary>Writes each line to standard error with its level.</summary>
    public static Log ToStandardError(LogLevel minimum = LogLevel.Info) =>
        new((level, line) => { if (level >= minimum) Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {line}"); });

    public int ErrorCount { get; private set; }

    public IReadOnlyCollection<string> Tail => _tail;

    public void Info(string line) => Write(LogLevel.Info, line);
    public void Warn(string line) => Write(LogLevel.Warning, line);

    public void Error(string line)
    {
        ErrorCount++;
        Write(LogLevel.Error, line);
    }

    private void Write(LogLevel level, string line)
    {
        if (_tail.Count == TailLength) _tail.Dequeue();
        _tail.Enqueue(line);
        _sink?.Invoke(level, line);
    }

    public bool Contains(string fragment)
    {
        foreach (var l in _tail) if (l.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }
}
