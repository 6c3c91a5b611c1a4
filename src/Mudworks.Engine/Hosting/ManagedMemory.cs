namespace Mudworks.Engine;

/// <summary>
/// Gives the system back what the managed heap no longer uses. The collector keeps every region it has emptied, and
/// a game that allocates next to nothing per frame hardly ever collects again: the garbage of start-up and of the first
/// minutes of play (pools filling) would stay resident all session, about 15 MiB of the window's memory.
/// </summary>
public static class ManagedMemory
{
    /// <summary>How much may be allocated before <see cref="TrimIfGrown"/> collects again.</summary>
    public const long AllocationBetweenTrims = 8L << 20;

    private static long _allocatedAtTrim;

    /// <summary>A full, compacting collection that returns the emptied regions; a few milliseconds of pause.</summary>
    public static void Trim()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _allocatedAtTrim = GC.GetTotalAllocatedBytes();
    }

    /// <summary>Trims once <see cref="AllocationBetweenTrims"/> has been allocated since the last trim; cheap otherwise.</summary>
    public static void TrimIfGrown()
    {
        if (GC.GetTotalAllocatedBytes() - _allocatedAtTrim >= AllocationBetweenTrims)
            Trim();
    }
}
