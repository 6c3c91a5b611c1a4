using System.Numerics;

namespace Mudworks.Engine;

/// <summary>Turns an icon drawing into anti-aliased RGBA pixels (rows top to bottom, straight alpha).</summary>
public static class IconRasterizer
{
    // Pixels are worked in square tiles: one distance at a tile's centre tells which shapes miss the tile or cover it
    // whole, so only the shapes whose edge crosses it are measured per pixel.
    private const int Tile = 8;

    /// <summary>Pixels at <paramref name="scale"/> times the native size, 4 bytes each; tile rows are shared out over the cores.</summary>
    public static byte[] Rasterize(IconDrawing drawing, int scale, out int width, out int height)
    {
        var w = width = drawing.Width * scale;
        var h = height = drawing.Height * scale;
        var pixels = new byte[width * height * 4];
        Parallel.For(0, (height + Tile - 1) / Tile, row => RasterizeTileRow(drawing.Shapes, scale, w, h, row * Tile, pixels));
        return pixels;
    }

    private static void RasterizeTileRow(IReadOnlyList<IconShape> shapes, int scale, int width, int height, int y0, byte[] pixels)
    {
        // Per shape: 0 misses the tile, 1 covers it whole, 2 crosses it.
        Span<byte> cover = shapes.Count <= 256 ? stackalloc byte[shapes.Count] : new byte[shapes.Count];
        var y1 = Math.Min(y0 + Tile, height);
        for (var x0 = 0; x0 < width; x0 += Tile)
        {
            var x1 = Math.Min(x0 + Tile, width);
            ClassifyShapes(shapes, scale, x0, y0, x1, y1, cover);
            for (var y = y0; y < y1; y++)
            {
                for (var x = x0; x < x1; x++)
                    ShadePixel(shapes, cover, scale, width, x, y, pixels);
            }
        }
    }

    // Every shape's distance grows by at most the distance moved, so the value at the tile's centre bounds it over
    // the tile; the margin keeps rounding from flipping a pixel.
    private static void ClassifyShapes(IReadOnlyList<IconShape> shapes, int scale, int x0, int y0, int x1, int y1, Span<byte> cover)
    {
        var centre = new Vector2(x0 + x1, y0 + y1) * 0.5f;
        var reach = (new Vector2(x1 - x0 - 1, y1 - y0 - 1) * 0.5f).Length() + 0.01f;
        var p = centre / scale;
        for (var i = 0; i < shapes.Count; i++)
        {
            var d = shapes[i].Distance(p) * scale;
            cover[i] = d - reach >= 0.5f ? (byte)0 : d + reach <= -0.5f ? (byte)1 : (byte)2;
        }
    }

    private static void ShadePixel(IReadOnlyList<IconShape> shapes, ReadOnlySpan<byte> cover, int scale, int width, int x, int y, byte[] pixels)
    {
        var p = new Vector2(x + 0.5f, y + 0.5f) / scale;
        // Premultiplied "over", back to front.
        var rgb = Vector3.Zero;
        var alpha = 0f;
        // An index loop: a foreach over the list would allocate an enumerator per pixel.
        for (var i = 0; i < shapes.Count; i++)
        {
            if (cover[i] == 0)
                continue;
            var shape = shapes[i];
            var coverage = cover[i] == 1 ? 1f : Math.Clamp(0.5f - shape.Distance(p) * scale, 0f, 1f);
            if (coverage <= 0f)
                continue;
            var c = shape.Paint.ColorAt(p);
            var a = c.W * coverage;
            rgb = new Vector3(c.X, c.Y, c.Z) * a + rgb * (1f - a);
            alpha = a + alpha * (1f - a);
        }
        var o = (y * width + x) * 4;
        if (alpha > 0f)
            rgb /= alpha;
        pixels[o] = ToByte(rgb.X);
        pixels[o + 1] = ToByte(rgb.Y);
        pixels[o + 2] = ToByte(rgb.Z);
        pixels[o + 3] = ToByte(alpha);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
