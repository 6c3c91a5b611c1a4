using System.Numerics;

namespace Mudworks.Engine;

/// <summary>Turns an icon drawing into anti-aliased RGBA pixels (rows top to bottom, straight alpha).</summary>
public static class IconRasterizer
{
    /// <summary>Pixels at <paramref name="scale"/> times the native size, 4 bytes each; rows are shared out over the cores.</summary>
    public static byte[] Rasterize(IconDrawing drawing, int scale, out int width, out int height)
    {
        var w = width = drawing.Width * scale;
        height = drawing.Height * scale;
        var pixels = new byte[width * height * 4];
        Parallel.For(0, height, y => RasterizeRow(drawing.Shapes, scale, w, y, pixels));
        return pixels;
    }

    private static void RasterizeRow(IReadOnlyList<IconShape> shapes, int scale, int width, int y, byte[] pixels)
    {
        for (var x = 0; x < width; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f) / scale;
            // Premultiplied "over", back to front.
            var rgb = Vector3.Zero;
            var alpha = 0f;
            // An index loop: a foreach over the list would allocate an enumerator per pixel.
            for (var i = 0; i < shapes.Count; i++)
            {
                var shape = shapes[i];
                var coverage = Math.Clamp(0.5f - shape.Distance(p) * scale, 0f, 1f);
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
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
