/*
 * Runs the shared preference store cases against the in-memory store and adds a check that
 * repeated integer writes allocate no managed memory.
 */
namespace Mudworks.Engine.Tests.Storage;

public sealed class MemoryPreferenceStoreTests : PreferenceStoreContract
{
    protected override IPreferenceStore CreateStore() => new MemoryPreferenceStore();

    [Fact]
    public void CountsWrittenWhilePlayingAllocateNothing()
    {
        var store = new MemoryPreferenceStore();
        // Creates the entry before measuring, so only overwrites are counted.
        store.SetInt("WorkerCount", 0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            store.SetInt("WorkerCount", i % 6);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Far outside the 0 to 5 range written in the loop.
        store.SetInt("WorkerCount", 1_000_000);
        Assert.Equal(1_000_000, store.GetInt("WorkerCount"));
    }
}
