namespace Mudworks.Engine.Raylib;

/// <summary>
/// A benchmark process's memory in MiB: its peak resident set when the first frame was shown and when measuring
/// ended, then, after a full collection, the managed heap and what the garbage collector keeps committed for it, to
/// tell managed memory from native.
/// </summary>
public sealed record MemoryFigures(double FirstFramePeakRss, double PeakRss, double ManagedHeap, double GcCommitted)
{
    public static readonly MemoryFigures None = new(0, 0, 0, 0);
}
