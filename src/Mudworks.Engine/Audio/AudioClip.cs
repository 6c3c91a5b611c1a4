namespace Mudworks.Engine;

/// <summary>A finished sound: mono samples at the mixer's rate, never changed once built, so any thread may read it.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples)
    {
        Name = name;
        Samples = samples;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public float Length => Samples.Length / (float)Mixer.SampleRate;
}
