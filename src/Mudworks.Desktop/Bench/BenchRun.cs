using Mudworks.Engine.Raylib;

namespace Mudworks.Desktop;

/// <summary>
/// One run's figures with those of the bare loop measured just before it, its floor: on a shared machine the load
/// changes within a minute, so each run is judged against a floor taken under about the same load.
/// </summary>
public sealed record BenchRun(string Name, BenchFigures Figures, BenchFigures Bare);
