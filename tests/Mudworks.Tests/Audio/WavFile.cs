/*
 * Parses a captured wav file for the audio tests and measures its loudness. Read asserts the
 * header as it goes, so a malformed capture fails the calling test, and it expects the samples to
 * start right after a 44-byte header. Rms works on the samples it returned.
 */
using System.Buffers.Binary;

namespace Mudworks.Tests.Audio;

/// <summary>Reads back a mono 16-bit capture: its rate and its samples.</summary>
internal sealed record WavFile(int SampleRate, short[] Samples)
{
    public static WavFile Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        var rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24));
        var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        // The stated data length must cover exactly the rest of the file, which rules out a header
        // left unfinished and chunks after the samples.
        Assert.Equal(bytes.Length - 44, dataBytes);
        var samples = new short[dataBytes / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + i * 2));
        return new WavFile(rate, samples);
    }

    /// <summary>Root mean square of a stretch, in full-scale units.</summary>
    public double Rms(int start, int count)
    {
        // Clamping lets a stretch run past the end: with 100 samples, start 90 and count 20
        // measure the last 10. A stretch wholly outside has count 0 and yields 0 instead of
        // dividing by zero.
        start = Math.Clamp(start, 0, Samples.Length);
        count = Math.Clamp(count, 0, Samples.Length - start);
        double sum = 0;
        for (var i = start; i < start + count; i++)
            sum += (double)Samples[i] * Samples[i];
        return count == 0 ? 0 : Math.Sqrt(sum / count) / short.MaxValue;
    }
}
