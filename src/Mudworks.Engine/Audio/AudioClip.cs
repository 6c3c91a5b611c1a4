namespace Mudworks.Engine;

/// <summary>
/// A finished sound: mono samples at the mixer's rate, never changed once built, so any thread may read it. Kept as
/// 16-bit samples scaled to the clip's own peak, half the memory of floats and still far below hearing at any volume.
/// </summary>
public sealed class AudioClip
{
    private readonly short[] _pcm;

    public AudioClip(string name, ReadOnlySpan<float> samples)
    {
        Name = name;
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, MathF.Abs(sample));
        Scale = peak > 0 ? peak / short.MaxValue : 0f;
        var toPcm = peak > 0 ? short.MaxValue / peak : 0f;
        _pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            _pcm[i] = (short)MathF.Round(samples[i] * toPcm);
    }

    public string Name { get; }

    public float Length => _pcm.Length / (float)Mixer.SampleRate;

    /// <summary>What one stored step is worth as a float sample.</summary>
    internal float Scale { get; }

    internal ReadOnlySpan<short> Pcm => _pcm;

    /// <summary>A float copy of every sample, as the mixer reads them; for checks, not for playing.</summary>
    public float[] ToSamples()
    {
        var samples = new float[_pcm.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = _pcm[i] * Scale;
        return samples;
    }
}
