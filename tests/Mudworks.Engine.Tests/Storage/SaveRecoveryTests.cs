/*
 * Checks what happens to a save file that cannot be used, and to one that is moved away on
 * request. The damage cases write a broken save, open a store over it, and expect the old files to
 * be renamed with their bytes unchanged, one logged error and a working new save. The MoveAside
 * cases call the static method directly while no store is open. Log.Sink is replaced for the
 * length of each test, so the errors can be counted.
 */
using System.Text.RegularExpressions;

namespace Mudworks.Engine.Tests.Storage;

public sealed class SaveRecoveryTests : IDisposable
{
    private readonly TempDirectory _directory = new();
    private readonly CapturingLogSink _log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the sink that was in place
    /// before the replacement.
    /// </summary>
    private readonly ILogSink _previousSink = Log.Sink;

    public SaveRecoveryTests() => Log.Sink = _log;

    public void Dispose()
    {
        Log.Sink = _previousSink;
        _directory.Dispose();
    }

    public enum Damage
    {
        Garbage,
        GarbageWithLog,
        OtherDatabase,
        PrefsOfAnotherShape,
        /// <summary>
        /// Right column names, but key is not a primary key, so the table itself does not enforce
        /// unique keys.
        /// </summary>
        PrefsWithoutKey,
        /// <summary>
        /// A value column declared TEXT makes SQLite convert numbers to text on insert: the integer
        /// 1 is stored as '1'.
        /// </summary>
        PrefsWithTypedValue,
    }

    [Theory]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.GarbageWithLog)]
    [InlineData(Damage.OtherDatabase)]
    [InlineData(Damage.PrefsOfAnotherShape)]
    [InlineData(Damage.PrefsWithoutKey)]
    [InlineData(Damage.PrefsWithTypedValue)]
    public void UnusableSaveIsMovedAsideIntactAndANewOneStarts(Damage damage)
    {
        // The bytes are captured before a store touches the files, as the reference for the
        // comparison below.
        var originals = WriteDamagedSave(damage);

        using (var store = new SqlitePreferenceStore(_directory.Path))
        {
            Assert.False(store.HasKey("Gold"));
            store.SetInt("Gold", 9);
        }

        var error = Assert.Single(_log.Errors);
        Assert.Contains(_directory.SavePath, error);
        Assert.Contains("moved it aside", error);
        // The closing $ leaves out companions such as a name ending in -wal, so exactly one main
        // file may match.
        var aside = Assert.Single(_directory.FileNames(), name => Regex.IsMatch(name, @"^save\.db\.corrupt-\d{8}T\d{6}Z$"));
        // Companions keep their suffix after the new name, so SQLite can still pair a moved log
        // with its database.
        foreach (var (suffix, bytes) in originals)
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_directory.Path, aside + suffix)));

        using var reopened = new SqlitePreferenceStore(_directory.Path);
        Assert.Equal(9, reopened.GetInt("Gold"));
        // Still the one error from the first opening: the new save is accepted as it is.
        Assert.Single(_log.Errors);
    }

    [Fact]
    public void EmptyFileIsANewSave()
    {
        // SQLite treats a zero-length file as an empty database, so this is not damage.
        File.WriteAllBytes(_directory.SavePath, Array.Empty<byte>());

        using (var store = new SqlitePreferenceStore(_directory.Path))
            store.SetString("Gold", "5");

        Assert.Empty(_log.Errors);
        // The exact list also requires that no log or index companion remains once the store is
        // closed.
        Assert.Equal(new[] { "save.db" }, _directory.FileNames());
    }

    [Fact]
    public void MoveAsideRenamesTheSaveWithItsCompanions()
    {
        File.WriteAllText(_directory.SavePath, "main");
        File.WriteAllText(_directory.SavePath + "-wal", "log");
        File.WriteAllText(_directory.SavePath + "-shm", "index");

        var first = SqlitePreferenceStore.MoveAside(_directory.Path, "reset");
        // The second move normally falls within the same second as the first, so the timestamp
        // alone cannot keep the two names apart.
        File.WriteAllText(_directory.SavePath, "second");
        var second = SqlitePreferenceStore.MoveAside(_directory.Path, "reset");

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.Matches(@"save\.db\.reset-\d{8}T\d{6}Z$", first);
        Assert.NotEqual(first, second);
        Assert.Equal("main", File.ReadAllText(first));
        Assert.Equal("log", File.ReadAllText(first + "-wal"));
        Assert.Equal("index", File.ReadAllText(first + "-shm"));
        Assert.Equal("second", File.ReadAllText(second));
        Assert.False(File.Exists(_directory.SavePath));
        // With no save left to move, the result is null rather than an exception.
        Assert.Null(SqlitePreferenceStore.MoveAside(_directory.Path, "reset"));
    }

    [Fact]
    public void NewGameAfterMoveAsideStartsEmptyAndKeepsTheOldSaveReadable()
    {
        using (var store = new SqlitePreferenceStore(_directory.Path))
            store.SetInt("LEVEL", 12);

        var aside = SqlitePreferenceStore.MoveAside(_directory.Path, "reset");

        using (var store = new SqlitePreferenceStore(_directory.Path))
            Assert.False(store.HasKey("LEVEL"));
        // The moved file is opened as a plain database, which shows it is complete without its old
        // name.
        using var old = SqlitePreferenceStoreTests.OpenRaw(aside!);
        Assert.Equal("12", SqlitePreferenceStoreTests.Scalar(old, "SELECT value FROM prefs WHERE key = 'LEVEL'"));
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// The reason becomes part of a file name, so separators, dots, spaces and an empty text are
    /// refused, and the save must still be in place afterwards.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("new game")]
    public void MoveAsideRefusesAReasonThatIsNotAPlainWord(string reason)
    {
        File.WriteAllText(_directory.SavePath, "main");

        Assert.Throws<ArgumentException>(() => SqlitePreferenceStore.MoveAside(_directory.Path, reason));
        Assert.Equal("main", File.ReadAllText(_directory.SavePath));
    }

    /// <summary>Writes the damaged files and returns their bytes by suffix.</summary>
    private List<(string Suffix, byte[] Bytes)> WriteDamagedSave(Damage damage)
    {
        var path = _directory.SavePath;
        switch (damage)
        {
            case Damage.Garbage:
                File.WriteAllBytes(path, Garbage(4096, seed: 1));
                break;
            case Damage.GarbageWithLog:
                File.WriteAllBytes(path, Garbage(4096, seed: 2));
                File.WriteAllBytes(path + "-wal", Garbage(512, seed: 3));
                break;
            case Damage.OtherDatabase:
                CreateDatabase(path, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('ann', 3)");
                break;
            case Damage.PrefsOfAnotherShape:
                CreateDatabase(path, "CREATE TABLE prefs (name TEXT, value); INSERT INTO prefs VALUES ('Gold', 1)");
                break;
            case Damage.PrefsWithoutKey:
                CreateDatabase(path, "CREATE TABLE prefs (key TEXT, type TEXT, value); INSERT INTO prefs VALUES ('Gold', 'int', 1)");
                break;
            case Damage.PrefsWithTypedValue:
                CreateDatabase(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY, type TEXT, value TEXT); INSERT INTO prefs VALUES ('Gold', 'int', 1)");
                break;
        }

        // The main file has the empty suffix, so appending a suffix to any base path gives the
        // matching file. Only the case that writes a -wal file adds a second entry.
        var files = new List<(string, byte[])> { ("", File.ReadAllBytes(path)) };
        if (File.Exists(path + "-wal"))
            files.Add(("-wal", File.ReadAllBytes(path + "-wal")));
        return files;
    }

    private static byte[] Garbage(int length, int seed)
    {
        // A fixed seed gives the same bytes on each run, so a failure can be repeated.
        var bytes = new byte[length];
        new System.Random(seed).NextBytes(bytes);
        return bytes;
    }

    private static void CreateDatabase(string path, string sql)
    {
        using var connection = SqlitePreferenceStoreTests.OpenRaw(path);
        SqlitePreferenceStoreTests.Scalar(connection, sql);
    }
}
