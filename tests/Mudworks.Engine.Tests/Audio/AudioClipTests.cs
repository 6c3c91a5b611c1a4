/*
 * Builds clips from float samples and reads them back, measuring the loss against a step scaled to
 * the clip's own peak. Quiet clips must therefore keep the same relative precision as loud ones,
 * and silence must not divide by its zero peak.
 */
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.14f)]
    [InlineData(0.001f)]
    public void Samples_come_back_within_half_a_step_of_the_clip_s_own_peak(float peak)
    {
        var built = Enumerable.Range(0, 5000).Select(i => peak * MathF.Sin(i * 0.0137f) * MathF.Cos(i * 0.0021f)).ToArray();

        var samples = new AudioClip("wave", built).ToSamples();

        // With a peak of 0.14 a step is about 0.0000043; rounding may cost half of it, and the
        // extra 0.01 step allows for float error.
        var step = built.Max(MathF.Abs) / short.MaxValue;
        for (var i = 0; i < built.Length; i++)
            Assert.InRange(samples[i] - built[i], -0.51f * step, 0.51f * step);
        Assert.Equal(built.Max(MathF.Abs), samples.Max(MathF.Abs), 6);
    }

    [Fact]
    public void Silence_stays_silent()
    {
        var samples = new AudioClip("quiet", new float[100]).ToSamples();

        Assert.Equal(100, samples.Length);
        Assert.All(samples, s => Assert.Equal(0f, s));
    }
}
