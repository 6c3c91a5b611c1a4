using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Mudworks.Engine;

/// <summary>
/// The save's one write statement, compiled once and stepped straight on the connection's handle: binding a key and a
/// value and stepping allocates nothing, where a command would make a reader and box the value on every write.
/// Failures throw <see cref="SqliteException"/>, as the command would.
/// </summary>
internal sealed class PrefWrite : IDisposable
{
    private const string Sql = "INSERT INTO prefs (key, type, value) VALUES (?1, ?2, ?3) "
        + "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _statement;

    public PrefWrite(SqliteConnection connection)
    {
        _db = connection.Handle!;
        // Stepped by hand, the library's own retry on a busy file is skipped: SQLite waits as long instead.
        SqliteException.ThrowExceptionForRC(raw.sqlite3_busy_timeout(_db, connection.DefaultTimeout * 1000), _db);
        SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v2(_db, Sql, out _statement), _db);
    }

    public void Write(string key, string type, long value)
    {
        Bind(key, type);
        Check(raw.sqlite3_bind_int64(_statement, 3, value));
        Step();
    }

    public void Write(string key, string type, double value)
    {
        Bind(key, type);
        Check(raw.sqlite3_bind_double(_statement, 3, value));
        Step();
    }

    public void Write(string key, string type, string value)
    {
        Bind(key, type);
        Check(raw.sqlite3_bind_text16(_statement, 3, value));
        Step();
    }

    public void Dispose() => _statement.Dispose();

    private void Bind(string key, string type)
    {
        Check(raw.sqlite3_bind_text16(_statement, 1, key));
        Check(raw.sqlite3_bind_text16(_statement, 2, type));
    }

    private void Step()
    {
        var rc = raw.sqlite3_step(_statement);
        raw.sqlite3_reset(_statement);
        if (rc != raw.SQLITE_DONE)
            SqliteException.ThrowExceptionForRC(rc, _db);
    }

    private void Check(int rc)
    {
        if (rc == raw.SQLITE_OK)
            return;
        raw.sqlite3_reset(_statement);
        SqliteException.ThrowExceptionForRC(rc, _db);
    }
}
