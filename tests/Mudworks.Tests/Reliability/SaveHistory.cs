using Microsoft.Data.Sqlite;
using Mudworks.Engine;

namespace Mudworks.Tests.Reliability;

/// <summary>
/// The game's save with a record of every write it commits, in order: triggers on the prefs table copy each write
/// into a history table inside the game's own transaction, so the history holds exactly what was committed.
/// The game reads only prefs and leaves other tables alone.
/// </summary>
internal sealed class SaveHistory(string dataDirectory)
{
    private string ConnectionString => new SqliteConnectionStringBuilder
    {
        DataSource = Path.Combine(dataDirectory, SqlitePreferenceStore.FileName),
        Pooling = false,
    }.ToString();

    /// <summary>A new, empty save that records its writes.</summary>
    public void Create()
    {
        Directory.CreateDirectory(dataDirectory);
        Execute("""
            CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL CHECK (type IN ('int', 'float', 'string')), value NOT NULL);
            CREATE TABLE history (seq INTEGER PRIMARY KEY, key TEXT NOT NULL, value);
            CREATE TRIGGER history_insert AFTER INSERT ON prefs BEGIN INSERT INTO history (key, value) VALUES (new.key, new.value); END;
            CREATE TRIGGER history_update AFTER UPDATE ON prefs BEGIN INSERT INTO history (key, value) VALUES (new.key, new.value); END;
            """);
    }

    /// <summary>What the save holds now, and the writes committed since the last call, which are then forgotten.</summary>
    public (Dictionary<string, string> Values, List<KeyValuePair<string, string>> Writes) TakeCommitted()
    {
        using var connection = new SqliteConnection(ConnectionString);
        connection.Open();
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in Rows(connection, "SELECT key, value FROM prefs"))
            values[key] = value;
        var writes = Rows(connection, "SELECT key, value FROM history ORDER BY seq");
        using var clear = connection.CreateCommand();
        clear.CommandText = "DELETE FROM history";
        clear.ExecuteNonQuery();
        return (values, writes);
    }

    private static List<KeyValuePair<string, string>> Rows(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<KeyValuePair<string, string>>();
        while (reader.Read())
            rows.Add(new(reader.GetString(0), Convert.ToString(reader.GetValue(1), System.Globalization.CultureInfo.InvariantCulture)!));
        return rows;
    }

    private void Execute(string sql)
    {
        using var connection = new SqliteConnection(ConnectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
