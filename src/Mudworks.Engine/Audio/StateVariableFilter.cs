namespace Mudworks.Engine;

/// <summary>
/// A two-pole filter that stays stable while its cutoff moves (the trapezoidal state-variable form). The band-pass
/// output is scaled to unit gain at its centre, so a narrower band is not also a louder one.
/// </summary>
public struct StateVariableFilter
{
    private float _a1, _a2, _a3, _k;
    private float _ic1, _ic2;

    public StateVariableFilter(float cutoff, float q, int rate = Mixer.SampleRate) : this() => Tune(cutoff, q, rate);

    public void Tune(float cutoff, float q, int rate = Mixer.SampleRate)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, rate * 0.45f) / rate);
        _k = 1f / Math.Max(q, 0.1f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    // Added to the input so the states never sink into denormal numbers, which are very slow to compute with.
    private const float Denormal = 1e-20f;

    public float Process(float input, FilterMode mode)
    {
        input += Denormal;
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1 * _k,
            _ => input - _k * v1 - v2,
        };
    }
}
