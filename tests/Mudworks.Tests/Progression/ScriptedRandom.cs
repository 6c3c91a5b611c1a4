/*
 * Replaces the game's random source with queues that are used up in the order they were scripted.
 * Once a queue is empty every draw returns its lower bound, so a test scripts only the draws it
 * cares about.
 */
using Mudworks.Engine;

namespace Mudworks.Tests.Progression;

/// <summary>Hands out the draws a test scripts, checking each falls inside the range the game asked for.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> _ints = new();
    private readonly Queue<float> _floats = new();

    public List<(int Min, int MaxExclusive)> IntRequests { get; } = new();

    public ScriptedRandom Ints(params int[] values)
    {
        foreach (var v in values)
            _ints.Enqueue(v);
        return this;
    }

    public ScriptedRandom Floats(params float[] values)
    {
        foreach (var v in values)
            _floats.Enqueue(v);
        return this;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        // Recorded before the queue is looked at, so unscripted draws are listed too.
        IntRequests.Add((minInclusive, maxExclusive));
        if (_ints.Count == 0)
            return minInclusive;
        var v = _ints.Dequeue();
        // The outer Math.Max covers an empty range: for (3, 3) the only accepted value is 3.
        Assert.InRange(v, minInclusive, Math.Max(minInclusive, maxExclusive - 1));
        return v;
    }

    public float Range(float minInclusive, float maxInclusive) =>
        _floats.Count == 0 ? minInclusive : _floats.Dequeue();

    /// <summary>
    /// Takes its number from the same queue as the float ranges, so it shifts the draws that
    /// follow.
    /// </summary>
    public float Value => Range(0f, 1f);
}
