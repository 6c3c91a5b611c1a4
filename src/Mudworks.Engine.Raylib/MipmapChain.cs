using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// An RGBA image followed by its halvings down to 1×1 (box filter), as GL takes them in one upload. Built on the CPU,
/// because the driver's own mipmapping stalls the first frame on software GL. The pixels live outside the managed
/// heap and go back to the system on <see cref="Dispose"/>: the driver keeps its own copy, and a dead chain of many
/// megabytes left for the collector would stay resident long after the upload. Only the rows above
/// <see cref="UsedHeight"/> are ever written or sent: the clear rows below, room for pictures made later, stay memory
/// the system has not backed yet, and the driver is not made to copy them.
/// </summary>
internal sealed unsafe class MipmapChain : IDisposable
{
    private readonly long _length;
    private byte* _data;

    /// <summary>Room for a whole chain, all clear.</summary>
    public MipmapChain(int width, int height)
    {
        Width = width;
        Height = height;
        var total = 0L;
        for (int w = width, h = height; ; w = Half(w), h = Half(h))
        {
            total += (long)w * h * 4;
            if (w == 1 && h == 1)
                break;
        }
        _length = total;
        _data = (byte*)NativeMemory.AllocZeroed((nuint)total);
    }

    public int Width { get; }

    public int Height { get; }

    public int Levels => LevelCount(Width, Height);

    /// <summary>How many rows of the first level hold pictures; the rest are clear.</summary>
    public int UsedHeight { get; private set; }

    /// <summary>Every level, largest first.</summary>
    public Span<byte> Data => new(_data, checked((int)_length));

    public static int LevelCount(int width, int height) => (int)Math.Log2(Math.Max(width, height)) + 1;

    /// <summary>The chain of a square picture (rows top to bottom, 4 bytes a pixel).</summary>
    public static MipmapChain Of(byte[] pixels, int size)
    {
        var chain = new MipmapChain(size, size);
        chain.Put(pixels, 0, 0, size, size);
        chain.BuildLevels();
        return chain;
    }

    /// <summary>Copies a picture into the first level; the levels below follow with <see cref="BuildLevels(int, int, int, int)"/>.</summary>
    public void Put(byte[] pixels, int x, int y, int width, int height)
    {
        var top = Data[..(Width * Height * 4)];
        UsedHeight = Math.Max(UsedHeight, y + height);
        for (var row = 0; row < height; row++)
            pixels.AsSpan(row * width * 4, width * 4).CopyTo(top[(((y + row) * Width + x) * 4)..]);
    }

    /// <summary>Fills every level below the first from the one above it, as far down as the used rows reach.</summary>
    public void BuildLevels() => BuildLevels(0, 0, Width, UsedHeight);

    /// <summary>
    /// Refreshes the lower levels under one rectangle of the first, for a picture put in after the chain was built:
    /// each level below only where the changed pixels reach.
    /// </summary>
    public void BuildLevels(int x, int y, int width, int height)
    {
        var data = _data;
        long from = 0, to = (long)Width * Height * 4;
        int x0 = x, y0 = y, x1 = x + width, y1 = y + height;
        for (int w = Width, h = Height; w > 1 || h > 1;)
        {
            int nw = Half(w), nh = Half(h);
            var level = new Level(from, to, w, h, nw);
            x0 /= 2;
            y0 /= 2;
            x1 = Math.Min(nw, (x1 + 1) / 2);
            y1 = Math.Min(nh, (y1 + 1) / 2);
            int left = x0, right = x1;
            // Rows of a level are independent: share them out over the cores.
            Parallel.For(y0, y1, row => HalveRow(data, level, row, left, right));
            from = to;
            to += (long)nw * nh * 4;
            w = nw;
            h = nh;
        }
    }

    /// <summary>Uploads the chain as a trilinear, edge-clamped texture; GL thread only.</summary>
    public Texture2D Upload()
    {
        var texture = GlTextureUpload.Upload(_data, Width, Height, Levels, UsedHeight) ?? LoadTextureFromImage(new Raylib_cs.Image
        {
            Data = _data, Width = Width, Height = Height, Mipmaps = Levels, Format = PixelFormat.UncompressedR8G8B8A8,
        });
        SetTextureFilter(texture, TextureFilter.Trilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        NativeMemory.Free(_data);
        _data = null;
    }

    // GL's size of the next level down.
    private static int Half(int size) => Math.Max(1, size / 2);

    private static void HalveRow(byte* chain, in Level level, int y, int left, int right)
    {
        int y0 = Math.Min(2 * y, level.Height - 1), y1 = Math.Min(2 * y + 1, level.Height - 1);
        for (var x = left; x < right; x++)
        {
            int x0 = Math.Min(2 * x, level.Width - 1), x1 = Math.Min(2 * x + 1, level.Width - 1);
            long a = level.From + (y0 * level.Width + x0) * 4, b = level.From + (y0 * level.Width + x1) * 4;
            long c = level.From + (y1 * level.Width + x0) * 4, d = level.From + (y1 * level.Width + x1) * 4;
            var o = level.To + (y * level.HalfWidth + x) * 4;
            for (var k = 0; k < 4; k++)
                chain[o + k] = (byte)((chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) >> 2);
        }
    }

    private readonly record struct Level(long From, long To, int Width, int Height, int HalfWidth);
}
