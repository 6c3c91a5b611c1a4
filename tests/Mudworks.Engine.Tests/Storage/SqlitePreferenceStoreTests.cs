/*
 * Runs the shared store cases against the SQLite store in a temporary directory and adds those
 * that need a real file: persistence, table layout, refused writes and allocation. Tests that
 * reopen the save dispose the first store before opening the next. OpenRaw and Scalar reach the
 * database without going through the store, to inspect or alter it from outside, and the recovery
 * tests use them too.
 */
using Microsoft.Data.Sqlite;

namespace Mudworks.Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : PreferenceStoreContract
{
    private readonly TempDirectory _directory = new();

    protected override IPreferenceStore CreateStore() => new SqlitePreferenceStore(_directory.Path);

    public override void Dispose()
    {
        // The store must close first; an open database file can block deletion of its directory on
        // Windows.
        base.Dispose();
        _directory.Dispose();
    }

    [Fact]
    public void ValuesSurviveARestart()
    {
        using (var first = new SqlitePreferenceStore(_directory.Path))
        {
            first.SetInt("LEVEL", 3);
            first.SetFloat("speed", 0.1f);
            first.SetString("Gold", "1235");
            // Written as an integer and then as a string, so the reopened store must show only the
            // later type.
            first.SetInt("Diamond", 1);
            first.SetString("Diamond", "40");
            first.SetInt("OpenMusic", 1);
            first.DeleteKey("OpenMusic");
        }

        using var second = new SqlitePreferenceStore(_directory.Path);
        AssertHolds(second, "LEVEL", 3);
        AssertHolds(second, "speed", 0.1f);
        AssertHolds(second, "Gold", "1235");
        AssertHolds(second, "Diamond", "40");
        Assert.False(second.HasKey("OpenMusic"));
    }

    [Fact]
    public void MissingDataDirectoryIsCreated()
    {
        var nested = Path.Combine(_directory.Path, "a", "b");

        using (var store = new SqlitePreferenceStore(nested))
            store.SetInt("LEVEL", 2);

        Assert.True(File.Exists(Path.Combine(nested, SqlitePreferenceStore.FileName)));
        using var reopened = new SqlitePreferenceStore(nested);
        Assert.Equal(2, reopened.GetInt("LEVEL"));
    }

    [Fact]
    public void SaveHasTheDocumentedShape()
    {
        using (var store = new SqlitePreferenceStore(_directory.Path))
        {
            store.SetInt("a", 5);
            store.SetFloat("b", 0.5f);
            store.SetString("c", "7");
            store.SetFloat("d", float.NaN);
        }

        using var connection = OpenRaw(_directory.SavePath);
        // WAL mode is recorded in the database file, so a fresh connection reports what the store
        // chose.
        Assert.Equal("wal", Scalar(connection, "PRAGMA journal_mode"));
        var rows = new List<string>();
        using (var command = connection.CreateCommand())
        {
            // typeof(value) gives the storage class SQLite actually used, which can differ from
            // the type column.
            command.CommandText = "SELECT key, type, typeof(value), value FROM prefs ORDER BY key";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                rows.Add($"{reader.GetString(0)} {reader.GetString(1)} {reader.GetString(2)} {reader.GetString(3)}");
        }
        // NaN is kept as the text NaN because SQLite turns a bound NaN into NULL; the type column
        // still says float. The string "7" stays text and does not become an integer.
        Assert.Equal(new[] { "a int integer 5", "b float real 0.5", "c string text 7", "d float text NaN" }, rows);

        // The table itself rejects an unknown type name, even from a connection that bypasses the
        // store.
        var badType = Assert.Throws<SqliteException>(() => Scalar(connection, "INSERT INTO prefs VALUES ('e', 'bool', 1)"));
        Assert.Equal(SQLitePCL.raw.SQLITE_CONSTRAINT, badType.SqliteErrorCode);
    }

    [Fact]
    public void RefusedWriteReachesTheCallerAndChangesNothing()
    {
        using var store = new SqlitePreferenceStore(_directory.Path);
        store.SetInt("Gold", 1);
        using (var outside = OpenRaw(_directory.SavePath))
        {
            // Triggers make the database fail on demand. Gold exists and Diamond does not, so an
            // update and an insert are both tried, and both triggers are needed to refuse them
            // whichever statement the store issues.
            Scalar(outside, "CREATE TRIGGER refuse_insert BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'disk is full'); END");
            Scalar(outside, "CREATE TRIGGER refuse_update BEFORE UPDATE ON prefs BEGIN SELECT RAISE(ABORT, 'disk is full'); END");
        }

        Assert.Throws<SqliteException>(() => store.SetInt("Gold", 2));
        Assert.Throws<SqliteException>(() => store.SetString("Diamond", "5"));

        // Read through the same store, so a value cached before the failed write would show up
        // here.
        Assert.Equal(1, store.GetInt("Gold"));
        Assert.False(store.HasKey("Diamond"));
    }

    [Fact]
    public void WritesAllocateNothing()
    {
        using var store = new SqlitePreferenceStore(_directory.Path);
        // A worker born, a balance saved: the game writes while it plays.
        void WriteAll(int i)
        {
            store.SetInt("WorkerCount", i);
            store.SetFloat("speed", i * 0.5f);
            store.SetFloat("odd", float.NaN);
            store.SetString("Gold", "1235");
        }
        // A warm-up round: one-time costs, such as compiling code and creating the entries, fall
        // outside the measurement.
        WriteAll(0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i <= 50; i++)
            WriteAll(i);
        // The counter covers the current thread only, so work on other threads does not disturb
        // it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        AssertHolds(store, "WorkerCount", 50);
        // The last round has i = 50, and 50 * 0.5 = 25.
        AssertHolds(store, "speed", 25f);
    }

    internal static SqliteConnection OpenRaw(string path)
    {
        // Without pooling, disposing the connection really closes the file, so it can be moved or
        // deleted afterwards.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Returns the first column of the first row as text, or null when the statement yields no row.
    /// </summary>
    internal static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
