/*
 * Streams float samples into a file as 16-bit PCM behind a 44-byte header. The constructor writes
 * that header with a data size of zero, Write converts samples through one reused buffer and
 * counts the bytes, and Dispose rewinds to write the header again with the final count. Until
 * Dispose runs, the header describes an empty recording.
 */
using System.Buffers.Binary;

namespace Mudworks.Engine;

/// <summary>Writes mono 16-bit PCM at the mixer's rate to a .wav file; the sizes in the header are filled in on dispose.</summary>
public sealed class WavWriter : IDisposable
{
    private const int HeaderBytes = 44;
    private const int ChunkSamples = 4096;

    private readonly FileStream _file;
    private readonly byte[] _chunk = new byte[ChunkSamples * 2];
    private long _dataBytes;

    public WavWriter(string path)
    {
        // Taking the full path first lets a bare file name yield a directory too.
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        _file.Write(Header(0));
    }

    public long SamplesWritten => _dataBytes / 2;

    public void Write(ReadOnlySpan<float> samples)
    {
        while (!samples.IsEmpty)
        {
            var count = Math.Min(samples.Length, ChunkSamples);
            for (var i = 0; i < count; i++)
            {
                // Clamping first keeps loud input from wrapping round in the cast: 1.5 is written
                // as 32767, and -1 as -32767.
                var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
                BinaryPrimitives.WriteInt16LittleEndian(_chunk.AsSpan(i * 2), value);
            }
            _file.Write(_chunk, 0, count * 2);
            _dataBytes += count * 2;
            samples = samples[count..];
        }
    }

    public void Dispose()
    {
        _file.Position = 0;
        _file.Write(Header(_dataBytes));
        _file.Dispose();
    }

    private static byte[] Header(long dataBytes)
    {
        var header = new byte[HeaderBytes];
        var span = header.AsSpan();
        "RIFF"u8.CopyTo(span);
        // Counts the bytes after this field: 1000 samples are 2000 data bytes, giving 2036. Sizes
        // too large for 32 bits stay at the maximum instead of wrapping.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)Math.Min(uint.MaxValue, dataBytes + HeaderBytes - 8));
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Mixer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Mixer.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)Math.Min(uint.MaxValue, dataBytes));
        return header;
    }
}
