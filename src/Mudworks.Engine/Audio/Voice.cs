namespace Mudworks.Engine;

/// <summary>One playing effect: where in its clip it is and how fast it moves through it.</summary>
internal struct Voice
{
    public AudioClip Clip;
    public double Position;
    public float Step;
    public float Gain;
}
