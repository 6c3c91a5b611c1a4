namespace Mudworks;

/// <summary>One row of the timeline: game-clock seconds since the start (away time included), active seconds, the balances.</summary>
public sealed record TimelineSample(
    double Time, double Active, double Gold, double Diamonds, double Income, double FactoryCoins, string Floors, int Factory, int World);
