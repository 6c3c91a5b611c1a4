using Mudworks.Engine;
using static Mudworks.SoundKit;

namespace Mudworks;

/// <summary>
/// The background music: eight bars in C major at an easy 84 beats a minute (I-vi-IV-V twice), a soft pad, a round
/// bass and a marimba melody that keeps to the pentatonic scale. Built as a seamless loop and kept well under the
/// effects, so it sits behind the game rather than on top of it.
/// </summary>
internal static class MusicLoop
{
    private const float Beat = 60f / 84f;
    private const float Bar = Beat * 4;

    // Long enough for the longest note that starts in a bar to ring out, and for its echoes.
    private const float BarTail = 3.5f;

    // Nothing in the music is bright enough to need the full rate, and half of it halves the work.
    private const int PartRate = Mixer.SampleRate / 2;

    // Each chord fades out over the start of the next, so the pad never drops out between bars.
    private const float PadOverlap = 0.6f;

    private const int Bars = 8;

    // Bass root and three pad notes (MIDI numbers); the bars go through these chords twice.
    private static readonly float[][] Chords = [[48, 60, 64, 67], [45, 57, 60, 64], [41, 57, 60, 65], [43, 55, 59, 62]];

    // The melody: note, bar, beat in the bar, length in beats.
    private static readonly float[][] Melody =
    [
        [76, 0, 0, 1], [79, 0, 1, 1], [81, 0, 2, 0.5f], [79, 0, 2.5f, 0.5f], [76, 0, 3, 1],
        [72, 1, 0, 1.5f], [76, 1, 1.5f, 0.5f], [74, 1, 2, 1], [72, 1, 3, 1],
        [69, 2, 0, 1], [72, 2, 1, 1], [74, 2, 2, 0.5f], [72, 2, 2.5f, 0.5f], [69, 2, 3, 1],
        [67, 3, 0, 1.5f], [74, 3, 1.5f, 0.5f], [79, 3, 2, 2],
        [84, 4, 0, 1], [81, 4, 1, 0.5f], [79, 4, 1.5f, 0.5f], [76, 4, 2, 1], [79, 4, 3, 1],
        [81, 5, 0, 1], [79, 5, 1, 1], [76, 5, 2, 1.5f], [72, 5, 3.5f, 0.5f],
        [74, 6, 0, 1], [76, 6, 1, 0.5f], [74, 6, 1.5f, 0.5f], [72, 6, 2, 1], [69, 6, 3, 1],
        [74, 7, 0, 1.5f], [72, 7, 1.5f, 0.5f], [67, 7, 2, 2],
    ];

    /// <summary>
    /// The loop is built in parts, each on a worker thread of its own: a pad for each chord (the bars go through the
    /// chords twice, so each pad is built once) and each bar's bass and melody. The echo is applied per part; it is
    /// linear, so that sounds the same as applying it to the whole.
    /// </summary>
    public const int PartCount = 4 + Bars;

    public static SynthBuffer BuildPart(int part) => part < Chords.Length ? BuildPad(part) : BuildTune(part - Chords.Length);

    /// <summary>Lays the parts into the loop.</summary>
    public static AudioClip Assemble(IReadOnlyList<SynthBuffer> parts)
    {
        var loop = new SynthBuffer(Bars * Bar, loops: true);
        for (var bar = 0; bar < Bars; bar++)
        {
            loop.Add(parts[bar % Chords.Length], bar * Bar);
            loop.Add(parts[Chords.Length + bar], bar * Bar);
        }
        return loop.ToClip(SoundNames.Music, 0.14f);
    }

    /// <summary>A chord held on a soft pad for one bar, and its tail.</summary>
    private static SynthBuffer BuildPad(int chordIndex)
    {
        var b = new SynthBuffer(Bar + PadOverlap + 0.1f, rate: PartRate);
        var chord = Chords[chordIndex];
        for (var n = 1; n < chord.Length; n++)
        {
            b.Add(new Tone(Pitch.Midi(chord[n]), Bar + PadOverlap, Envelope.Swell(0.5f, 0.8f), 0.17f) { Wave = Waveform.Triangle }, 0f);
        }
        return b;
    }

    /// <summary>The bar's bass notes and melody, with a soft echo.</summary>
    private static SynthBuffer BuildTune(int bar)
    {
        var b = new SynthBuffer(Bar + BarTail, rate: PartRate);
        var bass = new Tone(Pitch.Midi(Chords[bar % Chords.Length][0]), 2f * Beat, new Envelope(0.01f, Beat, 0.2f), 0.5f);
        b.Add(bass, 0f);
        b.Add(bass with { Gain = 0.4f }, 2f * Beat);
        foreach (var note in Melody)
        {
            if ((int)note[1] != bar)
                continue;
            var ring = Math.Min(0.45f, note[3] * Beat * 0.6f);
            // A softer knock than the effects' marimba: the music stays behind them.
            b.Add(Mallet(note[0], ring, 0.32f) with { FmIndex = 0.4f }, note[2] * Beat);
        }
        b.Echo(Beat * 0.75f, 0.22f);
        return b;
    }
}
