namespace Mudworks.Engine;

/// <summary>Oscillator shapes; the square and saw keep only their first few harmonics, so they stay soft.</summary>
public enum Waveform
{
    Sine = 0,
    Triangle = 1,
    SoftSquare = 2,
    SoftSaw = 3,
}
