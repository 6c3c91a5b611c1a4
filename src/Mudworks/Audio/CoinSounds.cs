using Mudworks.Engine;
using static Mudworks.SoundKit;

namespace Mudworks;

/// <summary>Coins: one clink as a coin lands, a rising cascade as they are collected.</summary>
internal static class CoinSounds
{
    private const float CascadeSpacing = 0.055f;

    // The major pentatonic from G5 upwards: any run of it sounds bright and never clashes.
    private static readonly float[] Pentatonic = [79, 81, 84, 86, 88, 91, 93, 96, 98, 100, 103];

    public static AudioClip CoinLand()
    {
        var b = new SynthBuffer(0.2f);
        b.Add(Clink(2637f), 0f);
        b.Add(Clink(3955f, 0.45f), 0.004f);
        b.Add(new Tone(300f, 0.04f, Envelope.Pluck(0.01f), 0.3f) { EndFrequency = 200f }, 0f);
        b.Filter(FilterMode.LowPass, 7000f);
        return b.ToClip(SoundNames.CoinLand, 0.2f);
    }

    /// <summary>Tier 0 has 3 notes, every further tier two more.</summary>
    public static AudioClip CoinsCollected(int tier)
    {
        var notes = 3 + 2 * tier;
        var b = new SynthBuffer(notes * CascadeSpacing + 0.5f);
        for (var i = 0; i < notes; i++)
        {
            var frequency = Pitch.Midi(Pentatonic[i]);
            var gain = 0.7f + 0.3f * i / notes;
            b.Add(Clink(frequency, gain), i * CascadeSpacing);
            b.Add(Clink(frequency * 1.5f, gain * 0.3f), i * CascadeSpacing + 0.003f);
        }
        b.Echo(0.11f, 0.25f);
        b.Filter(FilterMode.LowPass, 7000f);
        return b.ToClip(SoundNames.CoinsCollected[tier], 0.36f);
    }
}
