namespace Mudworks.Engine;

/// <summary>Musical pitch as frequency.</summary>
public static class Pitch
{
    /// <summary>The frequency of a MIDI note number (69 is A4, 440 Hz; 60 is middle C).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
