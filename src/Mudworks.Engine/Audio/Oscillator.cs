/*
 * A phase is in cycles and its whole part is dropped, so it may grow or go negative. The soft
 * shapes sum Sine at whole multiples of the phase, while Triangle is computed directly, without
 * the table.
 */
using System.Runtime.CompilerServices;

namespace Mudworks.Engine;

/// <summary>Waveforms by phase in cycles, read from one sine table: fast enough to build every sound at start.</summary>
public static class Oscillator
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float phase)
    {
        var position = (phase - MathF.Floor(phase)) * TableSize;
        var index = (int)position;
        var fraction = position - index;
        return SineTable[index] + (SineTable[index + 1] - SineTable[index]) * fraction;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Wave(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Triangle => Triangle(phase),
        Waveform.SoftSquare => (Sine(phase) + Sine(phase * 3) / 3f + Sine(phase * 5) / 5f) * 0.8f,
        Waveform.SoftSaw => (Sine(phase) + Sine(phase * 2) / 2f + Sine(phase * 3) / 3f + Sine(phase * 4) / 4f) * 0.6f,
        _ => Sine(phase),
    };

    private static float Triangle(float phase)
    {
        var t = phase - MathF.Floor(phase);
        // Three straight pieces meet at the peaks: t = 0.25 gives 2 - 1 = 1, and t = 0.75 gives 3
        // - 4 = -1.
        return t < 0.25f ? 4f * t : t < 0.75f ? 2f - 4f * t : 4f * t - 4f;
    }

    private static float[] BuildSineTable()
    {
        // The extra entry closes the cycle, so interpolating from index 4095 can read index 4096
        // without wrapping.
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
            table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }
}
