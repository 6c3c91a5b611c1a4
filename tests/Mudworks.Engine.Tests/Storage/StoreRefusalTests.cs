using Microsoft.Data.Sqlite;
using Mudworks.Tests.Shared;

namespace Mudworks.Engine.Tests.Storage;

/// <summary>The save refusing writes in the middle of a run: what the game relies on to hold them and try again.</summary>
public sealed class StoreRefusalTests : IDisposable
{
    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    public static TheoryData<string, int> Faults => new()
    {
        { SaveFaults.FullDisk, SQLitePCL.raw.SQLITE_FULL },
        { SaveFaults.ReadOnly, SQLitePCL.raw.SQLITE_READONLY },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ARefusedWriteOrBatchLeavesTheSaveAsItWasAndUsableOnceMended(string fault, int code)
    {
        using (var store = new SqlitePreferenceStore(_directory.Path))
        {
            store.SetString("Gold", "1");
            SaveFaults.Refuse(store, fault);

            var refused = Assert.Throws<SqliteException>(() => Fill(store));
            Assert.Equal(code, refused.SqliteErrorCode);
            Assert.ThrowsAny<SqliteException>(() =>
            {
                using var batch = store.BeginBatch();
                store.SetString("Gold", "2");
                Fill(store);
                batch.Commit();
            });
            Assert.Equal("1", store.GetString("Gold"));

            SaveFaults.Mend(store);
            using (var batch = store.BeginBatch())
            {
                store.SetString("Gold", "3");
                batch.Commit();
            }
        }

        using var reopened = new SqlitePreferenceStore(_directory.Path);
        Assert.Equal("3", reopened.GetString("Gold"));
    }

    // Writes new keys until the store refuses one; a full disk takes a few pages first.
    private static void Fill(SqlitePreferenceStore store)
    {
        for (var i = 0; i < 10_000; i++)
            store.SetString("filler" + i, new string('x', 200));
    }
}
