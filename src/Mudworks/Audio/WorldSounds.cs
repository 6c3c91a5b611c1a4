/*
 * Builds the yard's clips from noise bursts, sliding tones and a few bells, mixed by start time in
 * a buffer that each method creates for itself. Every layer's start plus its length fits within
 * the buffer's length, so a longer or later layer may need a longer buffer. The methods take no
 * input and run on the worker threads of SoundLibrary.BuildAll. If one throws, the whole build
 * fails and SoundLibrary.Find returns null for every name.
 */
using Mudworks.Engine;
using static Mudworks.SoundKit;

namespace Mudworks;

/// <summary>The factory yard: the god, mud, workers, trees, hammers, fish and hens.</summary>
internal static class WorldSounds
{
    public static AudioClip GodTap()
    {
        var b = new SynthBuffer(0.2f);
        b.Add(Boop(280f, 520f, 0.14f), 0f);
        // Both ends of this slide are twice those of the first, so it stays exactly an octave
        // above and adds brightness without a second pitch.
        b.Add(Boop(560f, 1040f, 0.12f, 0.2f), 0f);
        b.Add(new NoiseBurst(0.03f, Envelope.Pluck(0.008f), 0.2f, FilterMode.LowPass, 800f, 800f), 0f, 41);
        return b.ToClip(SoundNames.GodTap, 0.35f);
    }

    public static AudioClip GodBoostStart()
    {
        var b = new SynthBuffer(1.1f);
        b.Add(Whoosh(0.8f, 300f, 2400f, 0.5f) with { Q = 1.5f }, 0f, 42);
        // Climbs two octaves to 880 Hz, the pitch of the first bell (note 81). The bells start at
        // 0.55, 0.62 and 0.69 s, so the last one enters just as the 0.7 s glide arrives.
        b.Add(new Tone(220f, 0.8f, Envelope.Swell(0.2f, 0.3f), 0.35f) { Wave = Waveform.Triangle, EndFrequency = 880f, Glide = 0.7f }, 0f);
        Arpeggio(b, m => Bell(m, 0.1f, 0.35f), 0.55f, 0.07f, 81, 88, 93);
        b.Echo(0.13f, 0.25f);
        b.Filter(FilterMode.LowPass, 6500f);
        return b.ToClip(SoundNames.GodBoostStart, 0.45f);
    }

    public static AudioClip MudThrow()
    {
        var b = new SynthBuffer(0.3f);
        // The lower Q widens Whoosh's band from its usual 1.2, which makes the air less pitched.
        b.Add(Whoosh(0.26f, 350f, 1100f, 1f) with { Q = 1f }, 0f, 43);
        return b.ToClip(SoundNames.MudThrow, 0.28f);
    }

    /// <summary>A wet noise burst closing down, a low blorp and a second smaller squelch.</summary>
    public static AudioClip MudSplash()
    {
        var b = new SynthBuffer(0.4f);
        b.Add(new NoiseBurst(0.3f, new Envelope(0.004f, 0.08f, 0.1f), 1f, FilterMode.LowPass, 2500f, 250f) { Q = 1.2f }, 0f, 44);
        b.Add(new Tone(220f, 0.2f, new Envelope(0.004f, 0.06f, 0.05f), 0.7f) { EndFrequency = 70f }, 0f);
        // Starts while the first burst is still sounding, so the two read as one splash with a wet
        // tail.
        b.Add(new NoiseBurst(0.15f, Envelope.Pluck(0.04f), 0.4f, FilterMode.BandPass, 900f, 400f), 0.07f, 45);
        return b.ToClip(SoundNames.MudSplash, 0.38f);
    }

    public static AudioClip WorkerBirth()
    {
        var b = new SynthBuffer(0.32f);
        b.Add(Boop(500f, 1100f, 0.09f), 0f);
        b.Add(Boop(800f, 1500f, 0.1f, 0.6f), 0.08f);
        // Lasts 4 × 0.05 = 0.2 s and so ends exactly with the 0.32 s buffer; a longer ring needs a
        // longer buffer.
        b.Add(Bell(91, 0.05f, 0.2f), 0.12f);
        b.Filter(FilterMode.LowPass, 6500f);
        return b.ToClip(SoundNames.WorkerBirth, 0.32f);
    }

    /// <summary>A soft falling womp: a sad moment, but an idle game's, not a horror film's.</summary>
    public static AudioClip WorkerDeath()
    {
        var b = new SynthBuffer(0.65f);
        // The glide takes 0.5 of the 0.6 s, so the note settles on its low pitch before it ends.
        b.Add(new Tone(440f, 0.6f, new Envelope(0.02f, 0.3f, 0.15f)) { Wave = Waveform.Triangle, EndFrequency = 196f, Glide = 0.5f }, 0f);
        b.Filter(FilterMode.LowPass, 1800f);
        return b.ToClip(SoundNames.WorkerDeath, 0.24f);
    }

    public static AudioClip TreeFall()
    {
        var b = new SynthBuffer(1.2f);
        b.Add(new NoiseBurst(0.45f, Envelope.Swell(0.1f, 0.1f), 0.8f, FilterMode.BandPass, 700f, 500f) { Q = 6f }, 0f, 46);
        // Bridges creak and thud: it starts 0.05 s before the creak ends and is still fading when
        // the thud lands at 0.65 s.
        b.Add(Whoosh(0.3f, 600f, 250f, 0.3f), 0.4f, 47);
        b.Add(new Tone(90f, 0.45f, new Envelope(0.003f, 0.12f, 0.1f)) { EndFrequency = 42f }, 0.65f);
        b.Add(new NoiseBurst(0.35f, Envelope.Pluck(0.08f), 0.8f, FilterMode.LowPass, 400f, 120f), 0.65f, 48);
        b.Filter(FilterMode.LowPass, 4000f);
        return b.ToClip(SoundNames.TreeFall, 0.5f);
    }

    public static AudioClip HammerBlow()
    {
        var b = new SynthBuffer(0.25f);
        b.Add(new NoiseBurst(0.05f, Envelope.Pluck(0.01f), 0.8f, FilterMode.BandPass, 1800f, 1800f) { Q = 1.5f }, 0f, 49);
        b.Add(new Tone(190f, 0.12f, Envelope.Pluck(0.03f), 0.9f) { EndFrequency = 150f }, 0f);
        // Quiet, but longer than the knock and the body, so it is the faint ring left after them.
        b.Add(new Tone(1250f, 0.2f, Envelope.Pluck(0.05f), 0.15f), 0f);
        return b.ToClip(SoundNames.HammerBlow, 0.4f);
    }

    /// <summary>A water bloop, the splash, and two droplets falling back.</summary>
    public static AudioClip FishSplash()
    {
        var b = new SynthBuffer(0.5f);
        b.Add(new Tone(500f, 0.1f, new Envelope(0.003f, 0.04f, 0.03f), 0.8f) { EndFrequency = 1300f, Glide = 0.06f }, 0f);
        // Enters at 0.05 s, while the bloop is still sliding up; the low Q keeps the band wide, so
        // it sounds like water and not like a note.
        b.Add(new NoiseBurst(0.3f, new Envelope(0.005f, 0.08f, 0.12f), 0.7f, FilterMode.BandPass, 3000f, 1500f) { Q = 0.6f }, 0.05f, 50);
        b.Add(Boop(1800f, 2600f, 0.04f, 0.25f), 0.2f);
        b.Add(Boop(2200f, 3000f, 0.04f, 0.2f), 0.28f);
        b.Filter(FilterMode.LowPass, 8000f);
        return b.ToClip(SoundNames.FishSplash, 0.36f);
    }

    public static AudioClip EggLaid()
    {
        var b = new SynthBuffer(0.22f);
        // The pitch drops where the other small pops rise, which makes it a plop.
        b.Add(new Tone(750f, 0.08f, new Envelope(0.003f, 0.03f, 0.03f)) { EndFrequency = 320f }, 0f);
        b.Add(new Tone(160f, 0.06f, Envelope.Pluck(0.02f), 0.4f), 0f);
        return b.ToClip(SoundNames.EggLaid, 0.3f);
    }
}
