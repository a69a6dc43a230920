using Microsoft.Data.Sqlite;

namespace Furlong.Engine.Tests.Prefs;

/// <summary>Raw SQL on a database file, beside the store under test (unpooled, so nothing stays open).</summary>
public static class SqliteFile
{
    public static void Execute(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Whether another connection sees a committed row for <paramref name="key"/>.</summary>
    public static bool HasCommittedKey(string path, string key)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return (long)command.ExecuteScalar()! == 1;
    }

    private static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
