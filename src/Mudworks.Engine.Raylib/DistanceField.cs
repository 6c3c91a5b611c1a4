namespace Mudworks.Engine.Raylib;

/// <summary>
/// Signed distance fields from coverage bitmaps, by an exact Euclidean distance transform (Felzenszwalb and
/// Huttenlocher) of the inside and the outside. The result is padded by the spread and stored as one byte a pixel:
/// 255 deep inside, 128 on the edge, 0 at the spread or further outside.
/// </summary>
public static class DistanceField
{
    private const double Far = 1e20;

    /// <summary>
    /// The field of a coverage bitmap (bytes, edge at half coverage), <paramref name="downsample"/> times smaller than the
    /// source, padded by <paramref name="spread"/> output pixels on every side.
    /// </summary>
    public static byte[] Build(ReadOnlySpan<byte> coverage, int width, int height, int downsample, int spread, out int outWidth, out int outHeight)
    {
        var pad = spread * downsample;
        var w = width + 2 * pad;
        var h = height + 2 * pad;
        var inside = new double[w * h];
        var outside = new double[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                int sx = x - pad, sy = y - pad;
                var covered = sx >= 0 && sy >= 0 && sx < width && sy < height && coverage[sy * width + sx] >= 128;
                // Squared distance to the nearest pixel of the other kind: zero where this pixel is of that kind.
                outside[y * w + x] = covered ? 0 : Far;
                inside[y * w + x] = covered ? Far : 0;
            }
        }
        Transform(outside, w, h);
        Transform(inside, w, h);

        outWidth = (w + downsample - 1) / downsample;
        outHeight = (h + downsample - 1) / downsample;
        var field = new byte[outWidth * outHeight];
        for (var oy = 0; oy < outHeight; oy++)
        {
            for (var ox = 0; ox < outWidth; ox++)
            {
                var sum = 0f;
                var count = 0;
                for (var dy = 0; dy < downsample; dy++)
                {
                    for (var dx = 0; dx < downsample; dx++)
                    {
                        int x = ox * downsample + dx, y = oy * downsample + dy;
                        if (x >= w || y >= h)
                            continue;
                        var i = y * w + x;
                        // Pixel centres lie half a pixel from the edge between them.
                        sum += outside[i] > 0 ? (float)Math.Sqrt(outside[i]) - 0.5f : 0.5f - (float)Math.Sqrt(inside[i]);
                        count++;
                    }
                }
                var distance = sum / count / downsample;
                var value = 0.5f - distance / (2f * spread);
                field[oy * outWidth + ox] = (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
            }
        }
        return field;
    }

    // Squared Euclidean distance transform in place: columns, then rows.
    private static void Transform(double[] grid, int width, int height)
    {
        var size = Math.Max(width, height);
        var f = new double[size];
        var d = new double[size];
        var v = new int[size];
        var z = new double[size + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                f[y] = grid[y * width + x];
            Transform1D(f, height, d, v, z);
            for (var y = 0; y < height; y++)
                grid[y * width + x] = d[y];
        }
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                f[x] = grid[y * width + x];
            Transform1D(f, width, d, v, z);
            for (var x = 0; x < width; x++)
                grid[y * width + x] = d[x];
        }
    }

    private static void Transform1D(double[] f, int n, double[] d, int[] v, double[] z)
    {
        var k = 0;
        v[0] = 0;
        z[0] = double.NegativeInfinity;
        z[1] = double.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = double.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
                k++;
            var dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    private static double Intersection(double[] f, int q, int p) =>
        (f[q] + (double)q * q - (f[p] + (double)p * p)) / (2.0 * q - 2.0 * p);
}
