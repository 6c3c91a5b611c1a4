namespace Mudworks.Engine;

/// <summary>
/// Loudness over a note: a rise over <see cref="Attack"/> seconds, then a fall to 1/e every <see cref="Decay"/>
/// seconds (0 holds the level), and a fade to silence over the last <see cref="Release"/> seconds of the note.
/// Even the shortest attack is a few milliseconds, so no note starts with a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Release = 0.01f)
{
    public const float MinEdge = 0.002f;

    /// <summary>A plucked or struck note: quick rise, natural fall.</summary>
    public static Envelope Pluck(float decay) => new(0.004f, decay, 0.02f);

    /// <summary>A held note that swells in and fades out.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0f, release);
}
