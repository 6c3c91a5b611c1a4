using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Mudworks.Engine;

/// <summary>
/// The game's save: the table prefs(key, type, value) of save.db in the data directory, in WAL mode.
/// Every write is its own transaction unless a batch groups several; a refused write throws. Main thread only.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    public const string FileName = "save.db";

    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    // SQLite stores a NaN REAL as NULL, which the NOT NULL column refuses, so NaN is kept as text.
    private const string NaNText = "NaN";

    private static readonly string[] FileSuffixes = { "", "-wal", "-shm" };

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _select;
    private readonly SqliteParameter _selectKey;
    private readonly PrefWrite _write;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _deleteAll;
    private readonly BatchNesting _batches;
    private bool _disposed;

    /// <summary>Opens (or creates) the save in <paramref name="dataDirectory"/>, creating the directory when missing.</summary>
    public SqlitePreferenceStore(string dataDirectory)
    {
        _connection = SaveDatabase.Open(dataDirectory);
        _select = NewCommand("SELECT type, value FROM prefs WHERE key = $key");
        _selectKey = _select.Parameters.Add("$key", SqliteType.Text);
        _write = new PrefWrite(_connection);
        _delete = NewCommand("DELETE FROM prefs WHERE key = $key");
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _deleteAll = NewCommand("DELETE FROM prefs");
        // Compiled once here and reused by every call: the game writes often.
        _select.Prepare();
        _delete.Prepare();
        _deleteAll.Prepare();
        _batches = new BatchNesting(BeginTransaction, EndTransaction);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, IntType) is long v && v >= int.MinValue && v <= int.MaxValue ? (int)v : defaultValue;

    public void SetInt(string key, int value)
    {
        CheckWrite(key);
        _write.Write(key, IntType, value);
    }

    public float GetFloat(string key, float defaultValue = 0f) => Read(key, FloatType) switch
    {
        double v => (float)v,
        long v => v, // an integer typed in with a SQLite tool
        NaNText => float.NaN,
        _ => defaultValue,
    };

    public void SetFloat(string key, float value)
    {
        CheckWrite(key);
        if (float.IsNaN(value))
            _write.Write(key, FloatType, NaNText);
        else
            _write.Write(key, FloatType, (double)value);
    }

    public string GetString(string key, string defaultValue = "") => Read(key, StringType) as string ?? defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        CheckWrite(key);
        _write.Write(key, StringType, value);
    }

    public bool HasKey(string key)
    {
        using var reader = Select(key);
        return reader.Read();
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _deleteKey.Value = key;
        _delete.ExecuteNonQuery();
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _deleteAll.ExecuteNonQuery();
    }

    public PreferenceBatch BeginBatch()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _batches.Begin();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        // An open batch was never committed; closing the connection drops it.
        _disposed = true;
        _select.Dispose();
        _write.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        // Closing the last connection checkpoints the log into save.db.
        _connection.Dispose();
    }

    /// <summary>
    /// Renames save.db and its -wal/-shm companions to save.db.&lt;reason&gt;-&lt;UTC time&gt; (kept, never deleted),
    /// so the next store starts empty. Call it while no store is open on the directory.
    /// Returns the new path of the save, or null when there was nothing to move.
    /// </summary>
    public static string? MoveAside(string dataDirectory, string reason)
    {
        if (reason.Length == 0 || !reason.All(c => char.IsAsciiLetterOrDigit(c) || c == '-'))
            throw new ArgumentException("A reason is a word of ASCII letters, digits and dashes.", nameof(reason));

        var path = Path.Combine(dataDirectory, FileName);
        if (!FileSuffixes.Any(suffix => File.Exists(path + suffix)))
            return null;

        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.{reason}-{stamp}";
        for (var n = 2; FileSuffixes.Any(suffix => File.Exists(target + suffix)); n++)
            target = $"{path}.{reason}-{stamp}-{n}";

        // The companions keep their suffixes, so the moved set still opens as one database.
        foreach (var suffix in FileSuffixes)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, target + suffix);
        }
        return target;
    }

    // Plain statements rather than SqliteTransaction, so the prepared commands need no transaction handed to them.
    // IMMEDIATE takes the write lock at once: a busy file fails here, before any of the batch is written.
    private void BeginTransaction() => Execute("BEGIN IMMEDIATE");

    private void EndTransaction(bool commit)
    {
        if (_disposed)
            return;
        try
        {
            if (commit)
                Execute("COMMIT");
        }
        finally
        {
            // A refused commit leaves the transaction open, while some failed writes have already ended it.
            if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0)
                Execute("ROLLBACK");
        }
    }

    private void Execute(string sql)
    {
        using var command = NewCommand(sql);
        command.ExecuteNonQuery();
    }

    private SqliteCommand NewCommand(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private SqliteDataReader Select(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _selectKey.Value = key;
        return _select.ExecuteReader();
    }

    /// <summary>The stored value when the key holds the given type, else null.</summary>
    private object? Read(string key, string type)
    {
        using var reader = Select(key);
        return reader.Read() && reader.GetString(0) == type ? reader.GetValue(1) : null;
    }

    private void CheckWrite(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
    }
}
