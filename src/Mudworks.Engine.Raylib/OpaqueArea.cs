namespace Mudworks.Engine.Raylib;

/// <summary>
/// A rectangle of a picture, around its centre, where every texel is fully opaque and so is every texel bilinear
/// filtering reads at full size: the UI skips what such a rectangle hides. Unit coordinates, u right, v down as stored.
/// </summary>
public readonly record struct OpaqueArea(float MinU, float MinV, float MaxU, float MaxV)
{
    /// <summary>Smaller areas are not worth the bookkeeping.</summary>
    private const int MinTexels = 256;

    public static OpaqueArea Whole => new(0f, 0f, 1f, 1f);

    public bool IsEmpty => MaxU <= MinU || MaxV <= MinV;

    /// <summary>
    /// Grows row by row from the centre, keeping the opaque run through the centre column of every row taken, and keeps
    /// the largest rectangle met. Finds the inside of panels, buttons and wells, which is what hides things.
    /// </summary>
    public static OpaqueArea Measure(byte[] pixels, int width, int height)
    {
        if (width < 3 || height < 3)
            return default;
        int cx = width / 2, cy = height / 2;
        if (!Opaque(pixels, width, cx, cy))
            return default;
        RunThrough(pixels, width, cx, cy, out var left, out var right);
        int top = cy, bottom = cy;
        var best = default(OpaqueArea);
        var bestArea = 0;
        while (true)
        {
            int upLeft = left, upRight = -1, downLeft = left, downRight = -1;
            if (top > 0 && Opaque(pixels, width, cx, top - 1))
            {
                RunThrough(pixels, width, cx, top - 1, out upLeft, out upRight);
                (upLeft, upRight) = (Math.Max(upLeft, left), Math.Min(upRight, right));
            }
            if (bottom < height - 1 && Opaque(pixels, width, cx, bottom + 1))
            {
                RunThrough(pixels, width, cx, bottom + 1, out downLeft, out downRight);
                (downLeft, downRight) = (Math.Max(downLeft, left), Math.Min(downRight, right));
            }
            if (upRight < 0 && downRight < 0)
                break;
            if (upRight - upLeft >= downRight - downLeft)
                (top, left, right) = (top - 1, upLeft, upRight);
            else
                (bottom, left, right) = (bottom + 1, downLeft, downRight);
            // Filtering reads one texel past each side, so the area is one texel inside the opaque run.
            var area = (right - left - 1) * (bottom - top - 1);
            if (area > bestArea)
            {
                bestArea = area;
                best = new OpaqueArea((left + 1f) / width, (top + 1f) / height, (float)right / width, (float)bottom / height);
            }
        }
        return bestArea >= MinTexels ? best : default;
    }

    private static bool Opaque(byte[] pixels, int width, int x, int y) => pixels[(y * width + x) * 4 + 3] == 255;

    // The opaque texels of a row around a column known to be opaque: [left, right].
    private static void RunThrough(byte[] pixels, int width, int x, int y, out int left, out int right)
    {
        left = right = x;
        while (left > 0 && Opaque(pixels, width, left - 1, y))
            left--;
        while (right < width - 1 && Opaque(pixels, width, right + 1, y))
            right++;
    }
}
