/*
 * Plays constant or ramp-shaped clips through a mixer and inspects the raw output, so that levels,
 * lengths and positions can be read straight from sample values. Mix pulls a chosen number of
 * samples and thereby moves the mixer's time on; successive calls continue where the last one
 * ended. The tests cover voice limits, pitch spread, group volumes, music ducking and looping,
 * suspension and limiting of loud sums.
 */
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Audio;

public class MixerTests
{
    private static AudioClip Constant(float value, int length, string name = "c") =>
        new(name, Enumerable.Repeat(value, length).ToArray());

    private static float[] Mix(Mixer mixer, int samples)
    {
        var output = new float[samples];
        mixer.Mix(output);
        return output;
    }

    [Fact]
    public void One_effect_plays_at_most_four_times_at_once_and_frees_its_voices_when_they_end()
    {
        var mixer = new Mixer();
        var clip = Constant(0.1f, 1000);
        var other = Constant(0.1f, 1000, "other");

        // Count runs Play six times and tallies the accepted calls; the ones over the limit return
        // false.
        var accepted = Enumerable.Range(0, 6).Count(_ => mixer.Play(clip));

        Assert.Equal(Mixer.MaxVoicesPerClip, accepted);
        Assert.True(mixer.Play(other));
        // Twice the clip's length, so the voices end even when pitched down.
        Mix(mixer, 2000);
        Assert.Equal(0, mixer.PlayingCount(clip));
        Assert.True(mixer.Play(clip));
    }

    [Fact]
    public void Repeats_are_pitched_apart_within_the_spread()
    {
        var mixer = new Mixer();
        var clip = Constant(0.5f, 10_000);
        var lengths = new HashSet<int>();
        for (var i = 0; i < 20; i++)
        {
            mixer.Play(clip);
            var output = Mix(mixer, 12_000);
            var heard = output.Count(s => s != 0f);
            // A voice pitched up by the spread ends sooner and one pitched down lasts longer, so
            // the count of non-zero samples reveals the pitch. Two samples of slack cover the
            // ends.
            Assert.InRange(heard, 10_000 / (1 + Mixer.PitchSpread) - 2, 10_000 / (1 - Mixer.PitchSpread) + 2);
            lengths.Add(heard);
        }
        Assert.True(lengths.Count > 10, "repeats drone at one pitch");
    }

    [Theory]
    [InlineData(1f, 0f, 0.2f, 0f)]
    [InlineData(0f, 1f, 0f, 0.1f)]
    [InlineData(0.5f, 0.5f, 0.1f, 0.05f)]
    public void Each_group_has_its_own_volume(float effects, float music, float effectsHeard, float musicHeard)
    {
        var mixer = new Mixer();
        mixer.SetVolume(AudioGroup.Effects, effects);
        mixer.SetVolume(AudioGroup.Music, music);
        mixer.PlayMusic(Constant(0.1f, 50_000));
        // Music runs alone first, so the reading below is taken long after the volumes were set.
        // At half volume each, the sum is 0.2 × 0.5 + 0.1 × 0.5 = 0.15.
        Mix(mixer, 10_000);
        mixer.Play(Constant(0.2f, 50_000));

        var output = Mix(mixer, 1000);

        Assert.Equal(effectsHeard + musicHeard, output[^1], 3);
    }

    [Fact]
    public void The_music_ducks_smoothly_and_comes_back()
    {
        var mixer = new Mixer();
        mixer.PlayMusic(Constant(0.1f, 10_000));
        mixer.DuckMusic(0.3f);
        var ducking = Mix(mixer, 10_000);

        // Pairs each sample with its successor: the level may not rise anywhere, apart from float
        // rounding. The next check rules out an immediate drop from 0.1 to 0.03.
        Assert.True(ducking.Zip(ducking.Skip(1)).All(p => p.Second <= p.First + 1e-7f), "the duck is not a glide");
        Assert.True(ducking[1] > 0.099f, "the duck jumped");
        Assert.Equal(0.03f, ducking[^1], 4);
        mixer.DuckMusic(1f);
        Assert.Equal(0.1f, Mix(mixer, 10_000)[^1], 4);
    }

    [Fact]
    public void The_music_loops_without_a_seam()
    {
        var mixer = new Mixer();
        var ramp = new AudioClip("ramp", Enumerable.Range(0, 1000).Select(i => i / 2000f).ToArray());
        mixer.PlayMusic(ramp);

        var output = Mix(mixer, 2500);

        // The expected values come from the clip's stored samples, not the ramp formula, because
        // storing rounds them. Output 1,000 must equal sample 0 exactly, with no gap or blend at
        // the join.
        var samples = ramp.ToSamples();
        for (var i = 0; i < output.Length; i++)
            Assert.Equal(samples[i % 1000], output[i]);
    }

    [Fact]
    public void Suspended_it_is_silent_starts_nothing_and_holds_the_music_where_it_was()
    {
        var mixer = new Mixer();
        var ramp = new AudioClip("ramp", Enumerable.Range(0, 1000).Select(i => i / 2000f).ToArray());
        mixer.PlayMusic(ramp);
        Mix(mixer, 100);

        mixer.Suspended = true;
        Assert.False(mixer.Play(Constant(0.5f, 100)));
        Assert.All(Mix(mixer, 500), s => Assert.Equal(0f, s));

        mixer.Suspended = false;
        // A hundred samples were heard before suspension, so the next is index 100; the 500 silent
        // ones must not advance the music.
        Assert.Equal(ramp.ToSamples()[100], Mix(mixer, 1)[0]);
    }

    [Fact]
    public void A_pile_of_loud_effects_bends_below_full_scale_instead_of_clipping()
    {
        var mixer = new Mixer();
        // Differently named clips keep the limit per clip from rejecting any, so all voices sound
        // together.
        var loud = Enumerable.Range(0, Mixer.MaxVoices).Select(i => Constant(0.9f, 5000, "loud" + i)).ToList();
        foreach (var clip in loud)
            mixer.Play(clip);

        var output = Mix(mixer, 4000);

        Assert.All(output, s => Assert.InRange(s, 0.7f, 0.999f));
        mixer = new Mixer();
        mixer.Play(Constant(0.5f, 5000));
        // A single moderate effect must pass almost unchanged, so the bending may not simply turn
        // everything down.
        Assert.Equal(0.5f, Mix(mixer, 100)[50], 2);
    }
}
