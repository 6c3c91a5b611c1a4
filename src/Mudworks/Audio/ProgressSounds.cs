/*
 * Synthesises the reward and progress clips, each in a method that shares no state with the
 * others. A method layers SoundKit voices into its own buffer by start time in seconds, then turns
 * the mix into a named clip. Where echo and low-pass are both used, the echo comes first, so the
 * filter softens the repeats too. SoundLibrary.BuildAll runs the methods on several threads and
 * keys the clips by name, so a name used twice makes the whole build throw.
 */
using Mudworks.Engine;
using static Mudworks.SoundKit;

namespace Mudworks;

/// <summary>Rewards and progress: upgrades, unlocks, prestige, hires, claims and the lucky wheel. All in C major.</summary>
internal static class ProgressSounds
{
    public static AudioClip FloorUpgrade()
    {
        var b = new SynthBuffer(0.55f);
        b.Add(Boop(400f, 900f, 0.06f, 0.6f), 0f);
        b.Add(Mallet(79, 0.07f), 0.03f);
        // Starts together with the bell below, so the two fuse into one bright landing after the
        // slide.
        b.Add(Mallet(84, 0.1f), 0.1f);
        b.Add(Bell(91, 0.06f, 0.25f), 0.1f);
        b.Filter(FilterMode.LowPass, 6500f);
        return b.ToClip(SoundNames.FloorUpgrade, 0.42f);
    }

    /// <summary>The floor rises on a low swell, then the arpeggio lands on top.</summary>
    public static AudioClip FloorUnlock()
    {
        var b = new SynthBuffer(1.3f);
        b.Add(new Tone(65.4f, 0.55f, Envelope.Swell(0.15f, 0.2f), 0.5f) { Wave = Waveform.Triangle, EndFrequency = 130.8f }, 0f);
        b.Add(Whoosh(0.5f, 200f, 1500f, 0.25f), 0f, 21);
        // The notes start at 0.35, 0.43, 0.51 and 0.59 s, so the bell at 0.6 s crowns the last
        // one; if the spacing changes, the bell must move too.
        Arpeggio(b, m => Mallet(m, 0.15f), 0.35f, 0.08f, 72, 76, 79, 84);
        b.Add(Bell(96, 0.1f, 0.2f), 0.6f);
        b.Echo(0.16f, 0.2f);
        return b.ToClip(SoundNames.FloorUnlock, 0.5f);
    }

    public static AudioClip Prestige()
    {
        var b = new SynthBuffer(2.4f);
        // A collection expression has no type of its own, so the loop needs the cast. The four
        // voices at gain 0.25 together add up to about one full voice.
        foreach (var midi in (float[])[60, 64, 67, 72])
            b.Add(new Tone(Pitch.Midi(midi), 1.8f, Envelope.Swell(0.3f, 0.8f), 0.25f) { Wave = Waveform.Triangle }, 0f);
        Arpeggio(b, m => Bell(m, 0.25f), 0.1f, 0.07f, 79, 84, 88, 91, 96);
        b.Add(Bell(91, 0.15f, 0.4f), 0.5f);
        b.Echo(0.19f, 0.3f);
        b.Filter(FilterMode.LowPass, 7000f);
        return b.ToClip(SoundNames.Prestige, 0.52f);
    }

    public static AudioClip ResearchBought()
    {
        var b = new SynthBuffer(0.7f);
        // Reaches 880 Hz, the pitch of note 81, in 0.6 × 0.12 = 0.072 s, just before the bell
        // strikes that same note at 0.1 s.
        b.Add(Boop(350f, 880f, 0.12f, 0.7f) with { Wave = Waveform.Triangle }, 0f);
        b.Add(Bell(81, 0.12f, 0.6f), 0.1f);
        b.Add(Bell(88, 0.1f, 0.35f), 0.16f);
        b.Filter(FilterMode.LowPass, 6500f);
        return b.ToClip(SoundNames.ResearchBought, 0.42f);
    }

    /// <summary>Three rising plucks and a held note: a little fanfare.</summary>
    public static AudioClip CeoHired()
    {
        var b = new SynthBuffer(0.95f);
        var pluck = new Envelope(0.006f, 0.12f, 0.05f);
        Arpeggio(b, m => new Tone(Pitch.Midi(m), 0.25f, pluck) { Wave = Waveform.Triangle }, 0f, 0.1f, 67, 72, 76);
        // The plucks start at 0, 0.1 and 0.2 s, so 0.3 s keeps the beat; the quiet tone below
        // doubles this note an octave up.
        b.Add(new Tone(Pitch.Midi(79), 0.6f, new Envelope(0.01f, 0.35f, 0.2f)) { Wave = Waveform.Triangle, FmRatio = 2f, FmIndex = 0.5f, FmDecay = 0.2f }, 0.3f);
        b.Add(new Tone(Pitch.Midi(91), 0.5f, new Envelope(0.01f, 0.25f, 0.2f), 0.2f), 0.3f);
        b.Filter(FilterMode.LowPass, 5000f);
        return b.ToClip(SoundNames.CeoHired, 0.38f);
    }

    public static AudioClip MissionClaimed()
    {
        var b = new SynthBuffer(0.9f);
        Arpeggio(b, m => Bell(m, 0.12f), 0f, 0.08f, 79, 84, 88);
        // A low note under the third bell, which starts at 2 × 0.08 = 0.16 s.
        b.Add(Mallet(60, 0.15f, 0.5f), 0.16f);
        b.Echo(0.12f, 0.2f);
        b.Filter(FilterMode.LowPass, 6500f);
        return b.ToClip(SoundNames.MissionClaimed, 0.42f);
    }

    public static AudioClip AchievementClaimed()
    {
        var b = new SynthBuffer(1.1f);
        Arpeggio(b, m => Mallet(m, 0.12f), 0f, 0.06f, 72, 76, 79, 84, 88);
        // The sparkles wait until the last arpeggio note, at 0.24 s, has been struck, and their
        // falling gains make them fade away.
        b.Add(Bell(91, 0.05f, 0.2f), 0.35f);
        b.Add(Bell(96, 0.05f, 0.15f), 0.42f);
        b.Add(Bell(91, 0.05f, 0.12f), 0.5f);
        b.Echo(0.14f, 0.25f);
        b.Filter(FilterMode.LowPass, 6500f);
        return b.ToClip(SoundNames.AchievementClaimed, 0.45f);
    }

    public static AudioClip WheelTick()
    {
        var b = new SynthBuffer(0.05f);
        b.Add(new NoiseBurst(0.03f, Envelope.Pluck(0.006f), 1f, FilterMode.BandPass, 2500f, 2000f) { Q = 3f }, 0f, 31);
        b.Add(new Tone(1800f, 0.03f, Envelope.Pluck(0.008f), 0.4f), 0f);
        return b.ToClip(SoundNames.WheelTick, 0.2f);
    }

    /// <summary>A strummed G major chord in bells, with sparkles climbing over it.</summary>
    public static AudioClip WheelPrize()
    {
        var b = new SynthBuffer(1.5f);
        // Only 0.02 s apart, the notes blur into a strum; each lasts 4 × 0.3 = 1.2 s and so still
        // sounds under the sparkles.
        Arpeggio(b, m => Bell(m, 0.3f, 0.7f), 0f, 0.02f, 79, 83, 86, 91);
        Arpeggio(b, m => Bell(m, 0.08f, 0.3f), 0.2f, 0.1f, 86, 91, 95);
        b.Echo(0.17f, 0.28f);
        b.Filter(FilterMode.LowPass, 6500f);
        return b.ToClip(SoundNames.WheelPrize, 0.5f);
    }
}
