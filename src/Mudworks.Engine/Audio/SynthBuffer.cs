using System.Runtime.CompilerServices;

namespace Mudworks.Engine;

/// <summary>
/// Where a sound is built: tones and noise bursts are added at chosen times, the whole may be filtered and given an
/// echo, and the result becomes a clip at a chosen peak level. A looping buffer wraps whatever runs past its end
/// back onto its start, so a music loop has no seam. Parts of soft, dull sounds may be built at a lower rate, which
/// costs less, and laid into a buffer at the mixer's rate.
/// </summary>
public sealed class SynthBuffer
{
    private const int RetuneEvery = 32;

    private readonly float[] _samples;
    private readonly bool _loops;

    public SynthBuffer(float seconds, bool loops = false, int rate = Mixer.SampleRate)
    {
        Rate = rate;
        _samples = new float[Math.Max(2, (int)(seconds * rate))];
        _loops = loops;
    }

    /// <summary>Samples a second.</summary>
    public int Rate { get; }

    public int Length => _samples.Length;

    public void Add(in Tone tone, float at)
    {
        var start = (int)(at * Rate);
        var count = (int)(tone.Length * Rate);
        var edges = new EdgeRamp(tone.Envelope, count, Rate);
        var decay = DecayFactor(tone.Envelope.Decay);
        // Phase steps in cycles per sample; phases kept within [0, 1) so single precision stays exact over long notes.
        var step = tone.Frequency / Rate;
        var modRatio = tone.FmRatio;
        var glideSamples = (int)((tone.Glide > 0 ? tone.Glide : tone.Length) * Rate);
        var glideRatio = tone.EndFrequency > 0 ? (float)Math.Pow(tone.EndFrequency / tone.Frequency, 1.0 / glideSamples) : 1f;
        var fmIndex = tone.FmIndex;
        var fmFade = DecayFactor(tone.FmDecay);
        var wave = tone.Wave;
        var samples = _samples;
        float phase = 0f, modPhase = 0f;
        var level = tone.Gain;
        for (var i = 0; i < count; i++)
        {
            var modulation = fmIndex > 1e-4f ? fmIndex * Oscillator.Sine(modPhase) : 0f;
            var value = Oscillator.Wave(wave, phase + modulation) * level * edges.At(i);
            var index = start + i;
            if (index < samples.Length)
                samples[index] += value;
            else
                Write(index, value);
            phase = Wrap(phase + step);
            modPhase = Wrap(modPhase + step * modRatio);
            if (i < glideSamples)
                step *= glideRatio;
            if (i >= edges.AttackSamples)
                level *= decay;
            fmIndex *= fmFade;
        }
    }

    public void Add(in NoiseBurst burst, float at, uint seed)
    {
        var start = (int)(at * Rate);
        var count = (int)(burst.Length * Rate);
        var edges = new EdgeRamp(burst.Envelope, count, Rate);
        var decay = DecayFactor(burst.Envelope.Decay);
        var noise = new WhiteNoise(seed);
        var filter = new StateVariableFilter(burst.From, burst.Q, Rate);
        var level = burst.Gain;
        for (var i = 0; i < count; i++)
        {
            if (i % RetuneEvery == 0)
                filter.Tune(burst.From * MathF.Pow(burst.To / burst.From, i / (float)count), burst.Q, Rate);
            Write(start + i, filter.Process(noise.Next(), burst.Mode) * level * edges.At(i));
            if (i >= edges.AttackSamples)
                level *= decay;
        }
    }

    /// <summary>
    /// Adds another buffer in, starting at <paramref name="at"/> seconds (so parts can be built in parallel); one at
    /// another rate is read between its samples.
    /// </summary>
    public void Add(SynthBuffer part, float at)
    {
        var start = (int)(at * Rate);
        if (part.Rate == Rate)
        {
            AddRange(start, part._samples, 1f);
            return;
        }
        var step = part.Rate / (double)Rate;
        var last = part._samples.Length - 1;
        for (var i = 0; i * step < last; i++)
        {
            var position = i * step;
            var index = (int)position;
            var fraction = (float)(position - index);
            Write(start + i, part._samples[index] + (part._samples[index + 1] - part._samples[index]) * fraction);
        }
    }

    public void Filter(FilterMode mode, float cutoff, float q = 0.707f)
    {
        var filter = new StateVariableFilter(cutoff, q, Rate);
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] = filter.Process(_samples[i], mode);
    }

    /// <summary>
    /// Repeats what was built every <paramref name="delay"/> seconds, each repeat <paramref name="feedback"/> times as
    /// loud as the one before, until the repeats are inaudible; in a looping buffer they wrap round like the notes.
    /// </summary>
    public void Echo(float delay, float feedback)
    {
        var offset = (int)(delay * Rate);
        var dry = (float[])_samples.Clone();
        var gain = feedback;
        for (var tap = 1; gain > 0.01f; tap++, gain *= feedback)
            AddRange(tap * offset, dry, gain);
    }

    /// <summary>The finished clip, scaled so its loudest sample is <paramref name="peak"/>; a one-shot fades in and out at its very edges.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        if (Rate != Mixer.SampleRate)
            throw new InvalidOperationException("A clip plays at the mixer's rate; lay this part into a buffer at that rate.");
        var loudest = 0f;
        for (var i = 0; i < _samples.Length; i++)
            loudest = Math.Max(loudest, MathF.Abs(_samples[i]));
        var scale = loudest > 0 ? peak / loudest : 0f;
        var fade = _loops ? 0 : Math.Min((int)(Envelope.MinEdge * Rate), _samples.Length / 2);
        for (var i = 0; i < _samples.Length; i++)
        {
            var edge = Math.Min(1f, Math.Min(i, _samples.Length - 1 - i) / (float)Math.Max(1, fade));
            _samples[i] *= scale * (fade == 0 ? 1f : edge);
        }
        return new AudioClip(name, _samples);
    }

    /// <summary>Adds scaled samples from <paramref name="start"/> on: past the end they wrap round, or are dropped.</summary>
    private void AddRange(int start, ReadOnlySpan<float> source, float gain)
    {
        while (!source.IsEmpty)
        {
            if (start >= _samples.Length)
            {
                if (!_loops)
                    return;
                start %= _samples.Length;
            }
            var target = _samples.AsSpan(start, Math.Min(source.Length, _samples.Length - start));
            for (var i = 0; i < target.Length; i++)
                target[i] += source[i] * gain;
            source = source[target.Length..];
            start += target.Length;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Write(int index, float value)
    {
        if (index >= _samples.Length)
        {
            if (!_loops)
                return;
            index %= _samples.Length;
        }
        _samples[index] += value;
    }

    private static float Wrap(float phase) => phase >= 1f ? phase - MathF.Floor(phase) : phase;

    private float DecayFactor(float seconds) => seconds > 0 ? MathF.Exp(-1f / (seconds * Rate)) : 1f;

    /// <summary>The attack and release ramps of one note, in samples.</summary>
    private readonly struct EdgeRamp
    {
        private readonly int _count;
        private readonly float _release;

        public EdgeRamp(Envelope envelope, int count, int rate)
        {
            _count = count;
            AttackSamples = Math.Max(1, (int)(Math.Max(Envelope.MinEdge, envelope.Attack) * rate));
            _release = Math.Max(1, Math.Max(Envelope.MinEdge, envelope.Release) * rate);
        }

        public int AttackSamples { get; }

        public float At(int i)
        {
            var rise = i < AttackSamples ? i / (float)AttackSamples : 1f;
            var left = _count - i;
            return left < _release ? rise * left / _release : rise;
        }
    }
}
