/*
 * Writes through LocalSave on top of a FailingStore and compares what the facade returns with what
 * the store holds, which Stored reads directly as "a|b". One test ends two nested batches in
 * different ways; the other has the store refuse a key, retries in vain, then lifts the refusal
 * and retries again.
 */
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Reliability;

/// <summary>Batches through the game's save facade: they reach the store whole at the outermost commit, or not at all.</summary>
public sealed class HeldWriteTests : IDisposable
{
    private readonly FailingStore _store = new();
    private readonly GameScope _scope;

    /// <summary>
    /// Built here because a field initializer cannot refer to another instance field.
    /// </summary>
    public HeldWriteTests() => _scope = new GameScope(_store);

    public void Dispose() => _scope.Dispose();

    /// <summary>How the two batches end (outer, inner) and what the store then holds of the two writes.</summary>
    public static TheoryData<bool, bool, string> Endings => new()
    {
        { true, true, "1|2" },
        { false, true, "0|0" },
        { true, false, "0|0" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void ABatchReachesTheStoreWholeOrNotAtAll(bool commitOuter, bool commitInner, string stored)
    {
        using (var outer = LocalSave.BeginBatch())
        {
            LocalSave.SetInt("a", 1);
            using (var inner = LocalSave.BeginBatch())
            {
                LocalSave.SetInt("b", 2);
                if (commitInner)
                    inner.Commit();
            }
            // Even a committed inner batch waits for the outer one, yet reads through the facade
            // already see its value.
            Assert.Equal("0|0", Stored());
            Assert.Equal(2, LocalSave.GetInt("b", 0));
            if (commitOuter)
                outer.Commit();
        }

        // One uncommitted batch voids both writes: with only the outer committed, "a" is dropped
        // too.
        Assert.Equal(stored, Stored());
        Assert.False(LocalSave.SaveRefused);
        Assert.Empty(_scope.LogSink.Errors);
    }

    [Fact]
    public void AWriteRefusedInABatchHoldsTheWholeBatchUntilARetryGetsItIn()
    {
        _store.FailingKey = "b";
        using (var batch = LocalSave.BeginBatch())
        {
            LocalSave.SetInt("a", 1);
            LocalSave.SetInt("b", 2);
            batch.Commit();
        }
        // Written outside the batch but after it, "c" must wait behind the refused writes.
        LocalSave.SetInt("c", 3);
        LocalSave.RetryRefused();

        Assert.Equal("0|0", Stored());
        Assert.Equal(0, _store.GetInt("c"));
        Assert.Equal((1, 2, 3), (LocalSave.GetInt("a", 0), LocalSave.GetInt("b", 0), LocalSave.GetInt("c", 0)));
        Assert.True(LocalSave.SaveRefused);
        // The failed retry adds no second error line.
        Assert.Contains("a, b", Assert.Single(_scope.LogSink.Errors));

        _store.FailingKey = null;
        LocalSave.RetryRefused();

        Assert.Equal("1|2", Stored());
        Assert.Equal(3, _store.GetInt("c"));
        Assert.False(LocalSave.SaveRefused);
    }

    private string Stored() => _store.GetInt("a") + "|" + _store.GetInt("b");
}
