/*
 * Wraps one System.Random, so a fixed seed repeats its results only for the same order of calls.
 */
namespace Mudworks.Engine;

public sealed class SeededRandom : IRandomSource
{
    private readonly System.Random _random;

    public SeededRandom(int? seed = null)
    {
        _random = seed is { } s ? new System.Random(s) : new System.Random();
    }

    /// <summary>
    /// An empty or reversed range returns minInclusive and draws nothing from the sequence.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);

    public float Value => Range(0f, 1f);
}
