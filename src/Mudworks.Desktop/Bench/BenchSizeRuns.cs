namespace Mudworks.Desktop;

/// <summary>The runs of one window size, the bare loop first (its own floor).</summary>
public sealed record BenchSizeRuns(int Width, int Height, IReadOnlyList<BenchRun> Runs);
