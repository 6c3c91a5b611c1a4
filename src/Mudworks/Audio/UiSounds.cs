using Mudworks.Engine;
using static Mudworks.SoundKit;

namespace Mudworks;

/// <summary>Buttons, windows, toasts and the "not enough" answer: short and quiet, they are heard most often.</summary>
internal static class UiSounds
{
    public static AudioClip ButtonClick()
    {
        var b = new SynthBuffer(0.09f);
        b.Add(new Tone(1500f, 0.06f, Envelope.Pluck(0.012f)) { EndFrequency = 900f, Glide = 0.02f }, 0f);
        b.Add(new Tone(750f, 0.08f, Envelope.Pluck(0.02f), 0.5f), 0f);
        b.Add(new NoiseBurst(0.012f, Envelope.Pluck(0.003f), 0.3f, FilterMode.BandPass, 3500f, 3000f), 0f, 11);
        b.Filter(FilterMode.LowPass, 6000f);
        return b.ToClip(SoundNames.ButtonClick, 0.28f);
    }

    public static AudioClip WindowOpen() => Window(SoundNames.WindowOpen, rising: true, 0.3f);

    public static AudioClip WindowClose() => Window(SoundNames.WindowClose, rising: false, 0.26f);

    /// <summary>A breath of air and two marimba notes a fifth apart, rising as a window opens, falling as it closes.</summary>
    private static AudioClip Window(string name, bool rising, float peak)
    {
        var b = new SynthBuffer(0.42f);
        b.Add(Whoosh(rising ? 0.22f : 0.18f, rising ? 500f : 2000f, rising ? 2200f : 500f, 0.5f), 0f, rising ? 12u : 13u);
        b.Add(Mallet(rising ? 76 : 83, 0.06f, 0.8f), rising ? 0.03f : 0f);
        b.Add(Mallet(rising ? 83 : 76, rising ? 0.08f : 0.06f), rising ? 0.09f : 0.06f);
        b.Filter(FilterMode.LowPass, 5000f);
        return b.ToClip(name, peak);
    }

    public static AudioClip Toast()
    {
        var b = new SynthBuffer(0.72f);
        b.Add(Bell(81, 0.12f, 0.8f), 0f);
        b.Add(Bell(88, 0.15f), 0.09f);
        b.Filter(FilterMode.LowPass, 6000f);
        return b.ToClip(SoundNames.Toast, 0.28f);
    }

    /// <summary>Two low, rounded notes falling a step: a gentle "uh-uh", never a harsh buzzer.</summary>
    public static AudioClip NotEnough()
    {
        var b = new SynthBuffer(0.42f);
        b.Add(new Tone(233f, 0.14f, new Envelope(0.01f, 0.12f, 0.04f)) { Wave = Waveform.SoftSquare, EndFrequency = 220f }, 0f);
        b.Add(new Tone(196f, 0.2f, new Envelope(0.01f, 0.14f, 0.06f)) { Wave = Waveform.SoftSquare, EndFrequency = 185f }, 0.18f);
        b.Filter(FilterMode.LowPass, 1400f);
        return b.ToClip(SoundNames.NotEnough, 0.25f);
    }
}
