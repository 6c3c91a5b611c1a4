using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// An RGBA image followed by its halvings down to 1×1 (box filter), as GL takes them in one upload. Built on the CPU,
/// because the driver's own mipmapping stalls the first frame on software GL.
/// </summary>
internal static class MipmapChain
{
    /// <summary>Uploads a chain as a trilinear, edge-clamped texture; GL thread only.</summary>
    public static unsafe Texture2D Upload(byte[] chain, int width, int height)
    {
        fixed (byte* data = chain)
        {
            var image = new Raylib_cs.Image
            {
                Data = data, Width = width, Height = height, Mipmaps = Levels(width, height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, TextureFilter.Trilinear);
            SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    public static int Levels(int width, int height) => (int)Math.Log2(Math.Max(width, height)) + 1;

    /// <summary>The chain of the top-left <paramref name="width"/>×<paramref name="height"/> of a wider image.</summary>
    public static byte[] Build(byte[] source, int sourceStride, int width, int height)
    {
        var chain = Allocate(width, height);
        for (var y = 0; y < height; y++)
            Array.Copy(source, y * sourceStride * 4, chain, y * width * 4, width * 4);
        BuildLevels(chain, width, height);
        return chain;
    }

    /// <summary>Room for a whole chain, all clear.</summary>
    public static byte[] Allocate(int width, int height)
    {
        var total = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * 4;
            if (w == 1 && h == 1)
                break;
        }
        return new byte[total];
    }

    /// <summary>Fills every level below the first from the one above it.</summary>
    public static void BuildLevels(byte[] chain, int width, int height)
    {
        var from = 0;
        var to = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var level = new Level(from, to, w, h, nw);
            // Rows of a level are independent: share them out over the cores.
            Parallel.For(0, nh, y => HalveRow(chain, level, y));
            from = to;
            to += nw * nh * 4;
            w = nw;
            h = nh;
        }
    }

    private static void HalveRow(byte[] chain, in Level level, int y)
    {
        int y0 = Math.Min(2 * y, level.Height - 1), y1 = Math.Min(2 * y + 1, level.Height - 1);
        for (var x = 0; x < level.HalfWidth; x++)
        {
            int x0 = Math.Min(2 * x, level.Width - 1), x1 = Math.Min(2 * x + 1, level.Width - 1);
            int a = level.From + (y0 * level.Width + x0) * 4, b = level.From + (y0 * level.Width + x1) * 4;
            int c = level.From + (y1 * level.Width + x0) * 4, d = level.From + (y1 * level.Width + x1) * 4;
            var o = level.To + (y * level.HalfWidth + x) * 4;
            for (var k = 0; k < 4; k++)
                chain[o + k] = (byte)((chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) >> 2);
        }
    }

    private readonly record struct Level(int From, int To, int Width, int Height, int HalfWidth);
}
