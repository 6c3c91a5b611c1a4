namespace Mudworks.Engine.Raylib;

/// <summary>A square RGBA image followed by its halvings down to 1×1 (2×2 box filter), as GL takes them in one upload.</summary>
internal static class MipmapChain
{
    public static int Levels(int size) => (int)Math.Log2(size) + 1;

    public static byte[] Build(byte[] level0, int size)
    {
        var total = 0;
        for (var s = size; s >= 1; s /= 2)
            total += s * s * 4;
        var chain = new byte[total];
        Array.Copy(level0, chain, size * size * 4);
        var source = 0;
        var target = size * size * 4;
        for (var s = size; s > 1; s /= 2)
        {
            var half = s / 2;
            for (var y = 0; y < half; y++)
            {
                for (var x = 0; x < half; x++)
                {
                    var a = source + ((2 * y) * s + 2 * x) * 4;
                    var b = a + s * 4;
                    var o = target + (y * half + x) * 4;
                    for (var c = 0; c < 4; c++)
                        chain[o + c] = (byte)((chain[a + c] + chain[a + 4 + c] + chain[b + c] + chain[b + 4 + c] + 2) >> 2);
                }
            }
            source = target;
            target += half * half * 4;
        }
        return chain;
    }
}
