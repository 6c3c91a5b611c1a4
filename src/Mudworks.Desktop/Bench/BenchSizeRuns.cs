using Mudworks.Engine.Raylib;

namespace Mudworks.Desktop;

/// <summary>The runs of one window size, the bare loop first.</summary>
public sealed record BenchSizeRuns(int Width, int Height, IReadOnlyList<(string Name, BenchFigures Figures)> Runs)
{
    public BenchFigures Bare => Runs[0].Figures;
}
