/*
 * Drives a mixer from a clock instead of an audio device and checks how much was mixed and what
 * was captured. One test steps a headless host and advances the pump after each frame; the other
 * writes a WAV file and reads its header and samples back. The capture is read after the pump is
 * disposed. Each test has its own uniquely named folder, deleted afterwards if it was created.
 */
using System.Buffers.Binary;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Audio;

public sealed class ClockAudioPumpTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mudworks-audio-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
    }

    [Theory]
    [InlineData(1f / 60f, 60)]
    [InlineData(1f / 30f, 7)]
    [InlineData(0.0173f, 100)]
    public void After_each_frame_every_sample_up_to_the_clock_is_mixed(float frameTime, int frames)
    {
        using var host = new HeadlessHost(frameTime: frameTime);
        using var pump = new ClockAudioPump(host.Runtime.Audio, null);
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            pump.Advance(host.Runtime.Clock);
            // Mixed is compared with the total clock time, not a sum of rounded frames, so
            // fractions of a sample cannot build up into drift. The small addend keeps a product
            // just under a whole number from being floored one too low.
            Assert.Equal((long)Math.Floor(host.Runtime.Clock.UnscaledTime * Mixer.SampleRate + 1e-6), pump.Mixed);
        }
        Assert.False(host.Runtime.Audio.HasDevice);
    }

    [Fact]
    public void A_capture_is_a_mono_16_bit_wav_of_what_the_mixer_made()
    {
        var path = Path.Combine(_dir, "sub", "out.wav");
        var mixer = new Mixer();
        using (var pump = new ClockAudioPump(mixer, path))
        {
            Assert.True(mixer.IsCaptured);
            mixer.Play(new AudioClip("half", Enumerable.Repeat(0.5f, 1000).ToArray()));
            pump.AdvanceTo(0.1);
        }
        Assert.False(mixer.IsCaptured);

        var bytes = File.ReadAllBytes(path);
        // A tenth of a second at 44,100 samples per second, each taking two bytes after a 44-byte
        // header.
        var samples = 4410;
        Assert.Equal(44 + samples * 2, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own first eight bytes, hence 36 rather than 44.
        Assert.Equal(36 + samples * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal((1, 1, Mixer.SampleRate, 16), (
            BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)),
            BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)),
            BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)),
            BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34))));
        Assert.Equal(samples * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        var first = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44));
        var afterClip = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2000 * 2));
        // Half of 32,767 is 16,383.5, which rounds to 16,384. Sample 2,000 lies well past the
        // 1,000-sample clip, so it must be zero.
        Assert.Equal((16384, 0), (first, afterClip));
    }
}
