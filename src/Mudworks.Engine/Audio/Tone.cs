namespace Mudworks.Engine;

/// <summary>
/// One oscillator note: its pitch (gliding from <see cref="Frequency"/> to <see cref="EndFrequency"/> over
/// <see cref="Glide"/> seconds), shape, loudness, and an optional frequency-modulation shimmer whose depth fades over
/// <see cref="FmDecay"/> seconds (bells, coins, marimba).
/// </summary>
public readonly record struct Tone(float Frequency, float Length, Envelope Envelope, float Gain = 1f)
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public float EndFrequency { get; init; }

    public float Glide { get; init; }

    public float FmRatio { get; init; }

    public float FmIndex { get; init; }

    public float FmDecay { get; init; } = 0.1f;
}
