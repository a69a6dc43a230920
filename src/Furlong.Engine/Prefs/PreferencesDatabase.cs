using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Furlong.Engine.Prefs;

/// <summary>
/// The SQLite file behind <see cref="SqlitePreferences"/>: one table of (key, kind, value) in WAL mode with
/// synchronous=FULL, so a commit that has returned survives a killed process and a power cut. One
/// unpooled connection and one prepared upsert; keys and values only ever travel as parameters.
/// Not thread-safe: the game writes from its main thread.
/// </summary>
internal sealed class PreferencesDatabase : IDisposable
{
    private const long SchemaVersion = 1;

    private static ReadOnlySpan<byte> SqliteHeader => "SQLite format 3\0"u8;

    private const string CreateSchema = """
        CREATE TABLE prefs (
            key   TEXT PRIMARY KEY NOT NULL,
            kind  TEXT NOT NULL,
            value ANY  NOT NULL
        ) STRICT, WITHOUT ROWID;
        PRAGMA user_version = 1;
        """;

    private const string UpsertSql = """
        INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value)
        ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value
        """;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _key;
    private readonly SqliteParameter _kind;
    private readonly SqliteParameter _value;
    private SqliteTransaction? _transaction;

    private PreferencesDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = connection.CreateCommand();
        _upsert.CommandText = UpsertSql;
        _key = _upsert.Parameters.Add("$key", SqliteType.Text);
        _kind = _upsert.Parameters.Add("$kind", SqliteType.Text);
        _value = _upsert.Parameters.Add("$value", SqliteType.Text);
    }

    /// <summary>
    /// Opens (creating if missing) the file at <paramref name="path"/>, checks it and loads every entry
    /// into <paramref name="values"/>. A damaged file throws an exception that <see cref="IsUnreadable"/>
    /// accepts; a file or folder that cannot be written throws an IOException, an
    /// UnauthorizedAccessException or a SqliteException.
    /// </summary>
    public static PreferencesDatabase Open(string path, IDictionary<string, StoredValue> values)
    {
        values.Clear();
        var empty = true;
        // Check and load through a read-only connection: a writable one would checkpoint and delete the
        // WAL when closed, so a refused file would not be kept as it was.
        if (File.Exists(path))
        {
            empty = !LoadReadOnly(path, values);
            // Refuse a read-only file before SQLite opens it: it would fall back to reading and fail later.
            File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
        }

        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new UnauthorizedAccessException("the file is read-only");
            var database = new PreferencesDatabase(connection);
            // synchronous is a per-connection setting; the journal mode is stored in the file.
            database.Execute("PRAGMA synchronous = FULL");
            database.Execute("PRAGMA journal_mode = WAL");
            if (empty) database.Execute(CreateSchema);
            return database;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Checks the file and loads every entry into <paramref name="values"/> without writing anything;
    /// returns false for a file with no table yet. A damaged file throws an exception that
    /// <see cref="IsUnreadable"/> accepts.
    /// </summary>
    public static bool LoadReadOnly(string path, IDictionary<string, StoredValue> values)
    {
        values.Clear();
        if (!File.Exists(path)) return false;
        CheckHeader(path);
        // Without a WAL the main file holds everything: read it as it stands, creating no companion files.
        if (!File.Exists(path + "-wal")) return LoadFrom(ImmutableUri(path), values);
        try
        {
            return LoadFrom(path, values);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == raw.SQLITE_CANTOPEN)
        {
            // A read-only folder without the WAL's shared-memory file: the main file is what can be read.
            return LoadFrom(ImmutableUri(path), values);
        }
    }

    private static bool LoadFrom(string dataSource, IDictionary<string, StoredValue> values)
    {
        values.Clear();
        using var reader = Connect(dataSource, SqliteOpenMode.ReadOnly);
        return !CheckAndLoad(reader, values);
    }

    private static string ImmutableUri(string path) =>
        "file:" + string.Join('/', Path.GetFullPath(path).Split('/').Select(Uri.EscapeDataString)) + "?immutable=1";

    /// <summary>
    /// True for the failures that mean the file itself is damaged or not ours. A busy, locked or
    /// unwritable file is not one of them: moving it aside would not help.
    /// </summary>
    public static bool IsUnreadable(Exception e) =>
        e is InvalidDataException
        || e is SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB };

    public void Upsert(string key, in StoredValue value)
    {
        _key.Value = key;
        _kind.Value = PrefText.KindName(value.Kind);
        (_value.SqliteType, _value.Value) = value.Kind switch
        {
            PrefKind.Int => (SqliteType.Integer, (object)(long)value.Int),
            PrefKind.Float => (SqliteType.Text, PrefText.FormatFloat(value.Float)),
            _ => (SqliteType.Text, value.Text!),
        };
        _upsert.Transaction = _transaction;
        _upsert.ExecuteNonQuery();
    }

    public void BeginTransaction() => _transaction = _connection.BeginTransaction(deferred: false);

    /// <summary>Commits the open transaction; if the commit fails, the transaction is rolled back.</summary>
    public void Commit()
    {
        var transaction = _transaction ?? throw new InvalidOperationException("no transaction is open");
        _transaction = null;
        using (transaction) transaction.Commit();
    }

    /// <summary>Copies committed pages from the WAL into the main file.</summary>
    public void Checkpoint() => Execute("PRAGMA wal_checkpoint(PASSIVE)");

    /// <summary>Replaces the content of <paramref name="values"/> with every committed entry of the file.</summary>
    public void LoadInto(IDictionary<string, StoredValue> values)
    {
        values.Clear();
        Load(_connection, values);
    }

    /// <summary>
    /// SQLite takes a file shorter than a page as an empty database and would write over it; any file
    /// that is not empty must start with the SQLite header.
    /// </summary>
    private static void CheckHeader(string path)
    {
        using var file = File.OpenRead(path);
        if (file.Length == 0) return;
        Span<byte> header = stackalloc byte[SqliteHeader.Length];
        if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
            || !header.SequenceEqual(SqliteHeader))
            throw new InvalidDataException("not an SQLite database");
    }

    /// <summary>Checks the file and loads it; returns true for a file with no tables yet.</summary>
    private static bool CheckAndLoad(SqliteConnection connection, IDictionary<string, StoredValue> values)
    {
        var verdict = Scalar(connection, "PRAGMA quick_check") as string;
        if (verdict != "ok") throw new InvalidDataException($"integrity check failed: {verdict}");

        var version = (long)Scalar(connection, "PRAGMA user_version")!;
        if (version == 0 && (long)Scalar(connection, "SELECT count(*) FROM sqlite_schema")! == 0) return true;
        if (version != SchemaVersion) throw new InvalidDataException($"unknown schema version {version}");

        var columns = new List<string>();
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "SELECT name FROM pragma_table_info('prefs') ORDER BY cid";
            using var reader = info.ExecuteReader();
            while (reader.Read()) columns.Add(reader.GetString(0));
        }
        if (!columns.SequenceEqual(["key", "kind", "value"]))
            throw new InvalidDataException("the prefs table has unexpected columns");

        Load(connection, values);
        return false;
    }

    private static void Load(SqliteConnection connection, IDictionary<string, StoredValue> values)
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            values[key] = Decode(key, reader.GetString(1), reader.GetValue(2));
        }
    }

    private static StoredValue Decode(string key, string kind, object value) => (kind, value) switch
    {
        ("int", long l) when l is >= int.MinValue and <= int.MaxValue => StoredValue.Of((int)l),
        ("float", string s) when PrefText.TryParseStoredFloat(s, out var f) => StoredValue.Of(f),
        ("string", string s) => StoredValue.Of(s),
        _ => throw new InvalidDataException($"entry \"{key}\" of kind \"{kind}\" holds an undecodable value"),
    };

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = _transaction;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _transaction?.Dispose();
        _transaction = null;
        _upsert.Dispose();
        _connection.Dispose();
    }
}
