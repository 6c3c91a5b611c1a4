using Mudworks.Engine;

namespace Mudworks;

/// <summary>The few instruments every sound of the game is made from, so they all sound like one family.</summary>
internal static class SoundKit
{
    /// <summary>A struck bell: an inharmonic shimmer that fades faster than the note.</summary>
    public static Tone Bell(float midi, float ring, float gain = 1f) =>
        new(Pitch.Midi(midi), ring * 4f, Envelope.Pluck(ring), gain) { FmRatio = 3.5f, FmIndex = 0.8f, FmDecay = ring * 0.35f };

    /// <summary>A wooden bar (marimba): round, with a short knock at the start.</summary>
    public static Tone Mallet(float midi, float ring, float gain = 1f) =>
        new(Pitch.Midi(midi), ring * 4f, Envelope.Pluck(ring), gain) { FmRatio = 4f, FmIndex = 0.8f, FmDecay = 0.025f };

    /// <summary>A small coin: bright and very short.</summary>
    public static Tone Clink(float frequency, float gain = 1f) =>
        new(frequency, 0.18f, Envelope.Pluck(0.035f), gain) { FmRatio = 1.41f, FmIndex = 1.1f, FmDecay = 0.02f };

    /// <summary>A bubble-like sine that slides in pitch.</summary>
    public static Tone Boop(float from, float to, float length, float gain = 1f) =>
        new(from, length, new Envelope(0.004f, length * 0.4f, length * 0.3f), gain) { EndFrequency = to, Glide = length * 0.6f };

    /// <summary>Air moving: band-passed noise that swells and fades while its colour slides.</summary>
    public static NoiseBurst Whoosh(float length, float from, float to, float gain) =>
        new(length, new Envelope(length * 0.45f, 0f, length * 0.5f), gain, FilterMode.BandPass, from, to) { Q = 1.2f };

    /// <summary>Notes one after another, each struck <paramref name="spacing"/> seconds after the last.</summary>
    public static void Arpeggio(SynthBuffer buffer, Func<float, Tone> note, float at, float spacing, params float[] midi)
    {
        for (var i = 0; i < midi.Length; i++)
            buffer.Add(note(midi[i]), at + i * spacing);
    }
}
