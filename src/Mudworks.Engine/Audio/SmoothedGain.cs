namespace Mudworks.Engine;

/// <summary>A gain that glides towards its target, so volume changes and ducking never click.</summary>
internal struct SmoothedGain
{
    // About 30 ms to get most of the way there.
    private const float Rate = 1f / (0.03f * Mixer.SampleRate);

    public float Current;
    public float Target;

    public SmoothedGain(float value)
    {
        Current = value;
        Target = value;
    }

    public float Next()
    {
        Current += (Target - Current) * Rate;
        return Current;
    }
}
