using System.Globalization;
using System.Text.Json;
using Furlong.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Furlong.Engine.Platform;

/// <summary>One kept analytics event: its number, when it was logged (UTC), its name and its parameters as a JSON object.</summary>
public readonly record struct AnalyticsRecord(long Id, string At, string Name, string Parameters);

/// <summary>
/// The game's analytics events in their own SQLite file beside the save: one row an event, the oldest
/// dropped once more than the cap are kept. Nothing is ever sent anywhere. One unpooled connection
/// with synchronous=FULL and prepared commands; names and values only travel as parameters. A file that
/// cannot be opened or written stops the keeping for the run, said once in the log; the game plays on.
/// Not thread-safe: events come from the game thread.
/// </summary>
public sealed class SqliteAnalytics : IAnalytics, IDisposable
{
    public const string FileName = "analytics.db";
    public const int DefaultCap = 10_000;

    private const string CreateSchema = """
        CREATE TABLE IF NOT EXISTS events (
            id         INTEGER PRIMARY KEY AUTOINCREMENT,
            at         TEXT NOT NULL,
            name       TEXT NOT NULL,
            parameters TEXT NOT NULL
        ) STRICT;
        """;

    private readonly Log _log;
    private readonly Func<DateTime> _now;
    private SqliteConnection? _connection;
    private SqliteCommand? _insert, _trim;

    /// <param name="cap">How many events are kept at most.</param>
    /// <param name="now">The clock of the events' times (UTC); the system's by default.</param>
    public SqliteAnalytics(string path, Log log, int cap = DefaultCap, Func<DateTime>? now = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cap, 1);
        Path = path;
        Cap = cap;
        _log = log;
        _now = now ?? (() => DateTime.UtcNow);
        try
        {
            _connection = Open(path);
            _insert = Command("INSERT INTO events (at, name, parameters) VALUES ($at, $name, $parameters)", "$at", "$name", "$parameters");
            _trim = Command("DELETE FROM events WHERE id <= (SELECT max(id) FROM events) - $cap", "$cap");
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            Stop(e);
        }
    }

    public string Path { get; }
    public int Cap { get; }

    /// <summary>Why events are not kept, with the path; null while they are.</summary>
    public string? Problem { get; private set; }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (_connection == null) return;
        try
        {
            using var transaction = _connection.BeginTransaction();
            _insert!.Transaction = _trim!.Transaction = transaction;
            _insert.Parameters[0].Value = _now().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
            _insert.Parameters[1].Value = name;
            _insert.Parameters[2].Value = Json(parameters);
            _insert.ExecuteNonQuery();
            _trim.Parameters[0].Value = Cap;
            _trim.ExecuteNonQuery();
            transaction.Commit();
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            Stop(e);
        }
    }

    /// <summary>Answers from a worker thread whether events are being kept.</summary>
    public void CheckAvailable(Action<bool> answer)
    {
        bool available = Problem == null;
        ThreadPool.QueueUserWorkItem(_ => answer(available));
    }

    /// <summary>The kept events, oldest first; only those called <paramref name="name"/> when given.</summary>
    public IReadOnlyList<AnalyticsRecord> Read(string? name = null)
    {
        var found = new List<AnalyticsRecord>();
        if (_connection == null) return found;
        using var select = _connection.CreateCommand();
        select.CommandText = "SELECT id, at, name, parameters FROM events WHERE $name IS NULL OR name = $name ORDER BY id";
        select.Parameters.AddWithValue("$name", (object?)name ?? DBNull.Value);
        using var reader = select.ExecuteReader();
        while (reader.Read()) found.Add(new AnalyticsRecord(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3)));
        return found;
    }

    /// <summary>Drops every kept event; returns how many there were.</summary>
    public int Clear()
    {
        if (_connection == null) return 0;
        using var delete = _connection.CreateCommand();
        delete.CommandText = "DELETE FROM events";
        return delete.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _insert?.Dispose();
        _trim?.Dispose();
        _connection?.Dispose();
        _insert = _trim = null;
        _connection = null;
    }

    private static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA synchronous = FULL");
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, CreateSchema);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private SqliteCommand Command(string sql, params string[] parameters)
    {
        var command = _connection!.CreateCommand();
        command.CommandText = sql;
        foreach (var parameter in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = parameter });
        return command;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The parameters as one JSON object, in their order: numbers as numbers, anything else as text.</summary>
    private static string Json(AnalyticsParameter[] parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (key, value) in parameters)
            {
                switch (value)
                {
                    case double d when double.IsFinite(d): json.WriteNumber(key, d); break;
                    case float f when float.IsFinite(f): json.WriteNumber(key, f); break;
                    case int i: json.WriteNumber(key, i); break;
                    case long l: json.WriteNumber(key, l); break;
                    case bool b: json.WriteBoolean(key, b); break;
                    default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
                }
            }
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void Stop(Exception e)
    {
        Dispose();
        Problem = $"{Path}: {e.Message}";
        _log.Warn($"analytics: events are not kept for this run: {Problem}");
    }

    private static bool IsStoreFailure(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;
}
