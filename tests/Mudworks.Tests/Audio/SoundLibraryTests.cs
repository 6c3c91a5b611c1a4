/*
 * Checks the synthesised clips as data: their samples, lengths and levels, and the names that lead
 * to them. Every test first waits in the constructor until the library is ready, inside a game
 * scope of its own that also collects the log. Tests of lookup by path register the library as an
 * asset resolver and load through LocalAssetMgr; the others ask SoundLibrary directly.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Audio;

/// <summary>The synthesised sounds themselves: there, named, short, soft at the edges and within level.</summary>
public sealed class SoundLibraryTests : IDisposable
{
    private readonly GameScope _scope = new();

    public SoundLibraryTests() => SoundLibrary.WaitUntilReady();

    public void Dispose() => _scope.Dispose();

    public static TheoryData<string> EffectNames => new(SoundNames.Effects);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_effect_resolves_by_its_sound_path_and_is_short_soft_edged_and_within_level(string name)
    {
        Runtime.Current.Assets.AddResolver(SoundLibrary.Resolve);

        var clip = Assert.IsType<AudioClip>(LocalAssetMgr.Instance.Load_Music(name));

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.04f, 2.5f);
        var samples = clip.ToSamples();
        // Takes absolute values, so a deep negative swing counts as much as a positive one.
        var peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.15f, 0.55f);
        // No click where the sound starts or stops.
        Assert.True(MathF.Abs(samples[0]) < 1e-3f && MathF.Abs(samples[^1]) < 1e-3f);
        // An average away from zero would mean the whole wave is shifted to one side, which wastes
        // headroom.
        Assert.True(MathF.Abs(samples.Average()) < 0.01f, "DC offset");
        Assert.Empty(_scope.LogSink.Errors);
    }

    [Fact]
    public void An_unknown_name_is_a_logged_miss()
    {
        Runtime.Current.Assets.AddResolver(SoundLibrary.Resolve);

        Assert.Null(LocalAssetMgr.Instance.Load_Music("kazoo"));
        // The name is looked up under the Sound/ path, and a miss gives null with an error in the
        // log instead of an exception.
        Assert.Contains("Failed Load_Music from Sound/kazoo", _scope.LogSink.Errors);
    }

    [Fact]
    public void The_music_is_a_seamless_loop_well_under_the_effects()
    {
        var music = SoundLibrary.Find(SoundNames.Music)!;
        var samples = music.ToSamples();

        Assert.InRange(music.Length, 15f, 40f);
        // Across the seam the wave moves no more than it does between any two neighbouring samples.
        var largestStep = samples.Zip(samples.Skip(1)).Max(p => MathF.Abs(p.Second - p.First));
        // The loop plays the last sample and then the first, so a larger jump between them would
        // be heard as a click on every round.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep);
        var quietestEffect = SoundNames.Effects.Min(n => Rms(SoundLibrary.Find(n)!.ToSamples()));
        var loudestEffect = SoundNames.Effects.Max(n => Rms(SoundLibrary.Find(n)!.ToSamples()));
        // The music's level is held between a quarter of the quietest effect and half of the
        // loudest, both measured as RMS over the whole clip.
        Assert.True(Rms(samples) < loudestEffect / 2, "the music is as loud as the effects");
        Assert.True(Rms(samples) > quietestEffect / 4, "the music is too quiet to hear");
    }

    /// <summary>
    /// The rows sit on and around the steps: 999 is still tier 0 and 1000 already tier 1, while
    /// 1e300 shows that tier 4 is the ceiling however large the amount.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(999, 0)]
    [InlineData(1000, 1)]
    [InlineData(2.5e6, 2)]
    [InlineData(7e9, 3)]
    [InlineData(1e12, 4)]
    [InlineData(1e300, 4)]
    public void The_coin_cascade_grows_a_step_every_thousandfold(double amount, int tier)
    {
        Assert.Equal(SoundNames.CoinsCollected[tier], SoundNames.CoinsCollectedFor(amount));
    }

    [Fact]
    public void Longer_cascades_for_bigger_amounts()
    {
        var lengths = SoundNames.CoinsCollected.Select(n => SoundLibrary.Find(n)!.Length).ToList();

        // Sorted order alone would let equal lengths through; with the distinct count below, each
        // cascade must be strictly longer than the one before.
        Assert.Equal(lengths.Order(), lengths);
        Assert.Equal(lengths.Count, lengths.Distinct().Count());
    }

    [Fact]
    public void The_same_sounds_on_every_start()
    {
        // Builds a second full set beside the library's own and compares it sample by sample, so
        // any unseeded randomness in the synthesis would show here.
        var again = SoundLibrary.BuildAll();

        foreach (var name in SoundNames.Effects)
            Assert.Equal(SoundLibrary.Find(name)!.ToSamples(), again[name].ToSamples());
    }

    /// <summary>
    /// Root of the mean square, so clips of different lengths compare by level; it needs at least
    /// one sample, as an empty array gives NaN.
    /// </summary>
    private static float Rms(float[] samples) => MathF.Sqrt(samples.Sum(s => s * s) / samples.Length);
}
