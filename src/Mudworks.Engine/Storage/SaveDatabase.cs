using Microsoft.Data.Sqlite;

namespace Mudworks.Engine;

/// <summary>Opens save.db for the store: checks it, moves an unusable one aside, and sets the journal up.</summary>
internal static class SaveDatabase
{
    // Declared types matter too: a typed value column would convert what is stored in it.
    private const string ExpectedColumns = "key TEXT PRIMARY KEY, type TEXT, value";

    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, "
        + "type TEXT NOT NULL CHECK (type IN ('int', 'float', 'string')), value NOT NULL)";

    public static SqliteConnection Open(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        var path = Path.Combine(dataDirectory, SqlitePreferenceStore.FileName);
        try
        {
            return OpenChecked(path);
        }
        catch (Exception e) when (IsUnusable(e, path))
        {
            var movedTo = SqlitePreferenceStore.MoveAside(dataDirectory, "corrupt");
            Log.Error($"Save file {path} cannot be used ({e.Message}); moved it aside to {movedTo} and started a new save");
            return OpenChecked(path);
        }
    }

    // Only damage moves a save aside; a locked, read-only or full disk must reach the caller with the file untouched.
    private static bool IsUnusable(Exception e, string path) => e switch
    {
        InvalidDataException => true,
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT } => true,
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CANTOPEN } => File.Exists(path),
        _ => false,
    };

    private static SqliteConnection OpenChecked(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            // Without pooling, Dispose really closes the file, so it can be checkpointed and moved.
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString());
        try
        {
            connection.Open();
            // Checked before anything is written, and with no checkpoint on close, so an unusable save
            // and its log are moved aside unchanged.
            CheckpointOnClose(connection, false);
            var problem = IntegrityProblem(connection) ?? SchemaProblem(connection);
            if (problem != null)
                throw new InvalidDataException(problem);
            CheckpointOnClose(connection, true);

            var mode = Scalar(connection, "PRAGMA journal_mode = WAL");
            if (mode != "wal")
                Log.Warning($"Save file {path} uses the journal mode {mode}: this file system has no write-ahead log");
            // In WAL mode a commit reaches the log file before the call returns, so a killed process loses nothing;
            // only a power cut can drop the last commits (the file stays consistent). FULL would add an fsync to
            // every write, and the game writes on every change of gold.
            Scalar(connection, "PRAGMA synchronous = NORMAL");
            Scalar(connection, CreateTable);
            // A save that opens but cannot take a write (its log left behind by another user, say) fails here,
            // before the game starts, rather than at the first change of gold.
            Scalar(connection, "BEGIN IMMEDIATE");
            Scalar(connection, "ROLLBACK");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void CheckpointOnClose(SqliteConnection connection, bool enabled) =>
        SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out _);

    private static string? IntegrityProblem(SqliteConnection connection)
    {
        var result = Scalar(connection, "PRAGMA quick_check");
        return result == "ok" ? null : $"integrity check: {result}";
    }

    private static string? SchemaProblem(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, upper(type), pk FROM pragma_table_info('prefs') ORDER BY cid";
        var columns = new List<string>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                columns.Add(string.Join(' ', reader.GetString(0), reader.GetString(1), reader.GetInt64(2) == 0 ? "" : "PRIMARY KEY").Trim());
        }

        if (columns.Count > 0)
        {
            var found = string.Join(", ", columns);
            return found == ExpectedColumns ? null : $"its prefs table has the columns ({found}), not ({ExpectedColumns})";
        }
        // An empty database is a new save; one with other tables belongs to something else.
        return Scalar(connection, "SELECT count(*) FROM sqlite_schema") == "0" ? null : "it has no prefs table";
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
