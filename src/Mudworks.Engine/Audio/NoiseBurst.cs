namespace Mudworks.Engine;

/// <summary>Filtered noise (whooshes, splashes, thuds): the filter's centre sweeps from <see cref="From"/> to <see cref="To"/> hertz.</summary>
public readonly record struct NoiseBurst(float Length, Envelope Envelope, float Gain, FilterMode Mode, float From, float To)
{
    /// <summary>Resonance; higher is narrower and more tonal.</summary>
    public float Q { get; init; } = 0.8f;
}
