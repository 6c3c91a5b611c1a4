/*
 * Synthesizes short sounds, turns them into clips and judges them by measurement instead of by
 * stored reference audio. Pitch is read by counting sign changes, loudness by peak values, and
 * placement by which stretches are exactly silent. ToClip scales the result to the requested peak,
 * so tests compare levels within one clip rather than across clips.
 */
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Audio;

public class SynthBufferTests
{
    /// <summary>
    /// Counts sign changes, with zero taken as positive. A wave crosses twice per cycle, so 440 Hz
    /// over one second gives about 880.
    /// </summary>
    private static int Crossings(float[] samples, int from, int to)
    {
        var count = 0;
        for (var i = from + 1; i < to; i++)
        {
            if (samples[i - 1] < 0 != samples[i] < 0)
                count++;
        }
        return count;
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Triangle, 220f)]
    [InlineData(Waveform.SoftSquare, 330f)]
    public void A_tone_sounds_at_its_pitch_and_starts_and_ends_at_silence(Waveform wave, float frequency)
    {
        var b = new SynthBuffer(1f);
        b.Add(new Tone(frequency, 1f, Envelope.Swell(0.05f, 0.05f)) { Wave = wave }, 0f);

        var samples = b.ToClip("tone", 0.5f).ToSamples();

        Assert.InRange(Crossings(samples, 0, Mixer.SampleRate), 2 * frequency - 4, 2 * frequency + 4);
        Assert.Equal(0.5f, samples.Max(MathF.Abs), 3);
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
    }

    [Fact]
    public void A_glide_moves_the_pitch_from_start_to_end()
    {
        var b = new SynthBuffer(1f);
        b.Add(new Tone(200f, 1f, Envelope.Swell(0.01f, 0.01f)) { EndFrequency = 800f }, 0f);
        var samples = b.ToClip("glide", 0.5f).ToSamples();

        // A steady climb from 200 to 800 Hz averages 230 Hz over the first tenth of a second, or
        // 46 crossings; the accepted range is 36 to 46. The last tenth averages 770 Hz, about 154,
        // within 140 to 164.
        Assert.InRange(Crossings(samples, 0, 4410), 2 * 200 * 0.1 - 4, 2 * 230 * 0.1);
        Assert.InRange(Crossings(samples, 39690, 44100), 2 * 700 * 0.1, 2 * 800 * 0.1 + 4);
    }

    [Fact]
    public void A_looping_buffer_wraps_what_runs_past_its_end_onto_its_start()
    {
        var once = new SynthBuffer(1f);
        var loop = new SynthBuffer(1f, loops: true);
        // Placed at 0.75 s and lasting 0.5 s, the note overruns the one-second buffer by a quarter
        // second. The plain buffer drops that tail, while the looping one adds it at the start.
        var note = new Tone(440f, 0.5f, Envelope.Pluck(0.1f));
        once.Add(note, 0.75f);
        loop.Add(note, 0.75f);

        var cut = once.ToClip("once", 1f).ToSamples();
        var wrapped = loop.ToClip("loop", 1f).ToSamples();

        Assert.All(cut.Take(Mixer.SampleRate / 2), s => Assert.Equal(0f, s));
        Assert.True(wrapped.Take(Mixer.SampleRate / 4).Max(MathF.Abs) > 0.01f);
    }

    [Fact]
    public void An_echo_repeats_the_sound_quieter_after_its_delay()
    {
        var b = new SynthBuffer(1f);
        b.Add(new Tone(1000f, 0.05f, Envelope.Pluck(0.01f)), 0f);
        b.Echo(0.3f, 0.5f);
        var samples = b.ToClip("echo", 1f).ToSamples();

        float Peak(float from, float to) => samples.Skip((int)(from * Mixer.SampleRate)).Take((int)((to - from) * Mixer.SampleRate)).Max(MathF.Abs);
        Assert.Equal(0f, Peak(0.1f, 0.3f));
        // Dividing by the first peak cancels the scaling done by ToClip. The echo feeds itself:
        // 0.5 after 0.3 s, then 0.5 × 0.5 = 0.25 after 0.6 s.
        Assert.Equal(0.5f, Peak(0.3f, 0.35f) / Peak(0f, 0.05f), 2);
        Assert.Equal(0.25f, Peak(0.6f, 0.65f) / Peak(0f, 0.05f), 2);
    }

    [Theory]
    [InlineData(FilterMode.LowPass, 200f, 8000f)]
    [InlineData(FilterMode.HighPass, 8000f, 200f)]
    [InlineData(FilterMode.BandPass, 1000f, 16000f)]
    public void A_filter_keeps_its_band_and_takes_the_other_side_away(FilterMode mode, float kept, float removed)
    {
        // The kept tone in the first half, the removed one equally loud in the second.
        var b = new SynthBuffer(1f);
        b.Add(new Tone(kept, 0.5f, Envelope.Swell(0.01f, 0.01f)), 0f);
        b.Add(new Tone(removed, 0.5f, Envelope.Swell(0.01f, 0.01f)), 0.5f);
        b.Filter(mode, 1000f);
        var samples = b.ToClip("filtered", 1f).ToSamples();

        // The clip is scaled to a peak of 1, so finding that peak in the first half proves the
        // kept tone is the louder one.
        Assert.Equal(1f, samples.Take(samples.Length / 2).Max(MathF.Abs), 4);
        // Skipping 2,000 samples leaves out the changeover between the tones, where the filter
        // still responds to the switch.
        Assert.True(samples.Skip(samples.Length / 2 + 2000).Max(MathF.Abs) < 0.1f);
    }

    [Fact]
    public void A_part_built_at_half_rate_keeps_its_pitch_and_place_when_laid_in_but_is_no_clip_itself()
    {
        var part = new SynthBuffer(0.5f, rate: Mixer.SampleRate / 2);
        part.Add(new Tone(440f, 0.5f, Envelope.Swell(0.01f, 0.01f)), 0f);
        var whole = new SynthBuffer(1f);
        whole.Add(part, 0.25f);

        var samples = whole.ToClip("laid", 1f).ToSamples();

        // One sample of slack on either side of the inserted part allows for interpolation between
        // its half-rate samples.
        Assert.All(samples.Take(Mixer.SampleRate / 4 - 1), s => Assert.Equal(0f, s));
        // Half a second at 440 Hz gives 440 crossings; copying samples without converting the rate
        // would double the pitch and halve the length.
        Assert.InRange(Crossings(samples, Mixer.SampleRate / 4, 3 * Mixer.SampleRate / 4), 440 - 4, 440 + 4);
        Assert.All(samples.Skip(3 * Mixer.SampleRate / 4 + 1), s => Assert.Equal(0f, s));
        Assert.Throws<InvalidOperationException>(() => part.ToClip("half", 1f));
    }
}
