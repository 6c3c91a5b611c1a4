/*
 * Turns float colours into Raylib's byte colours, channel by channel.
 */
using System.Numerics;
using Raylib_cs;

namespace Mudworks.Engine.Raylib;

internal static class ColorConvert
{
    public static Color ToColor(Vector4 c) => new(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W));

    /// <summary>
    /// Out-of-range channels saturate: 1.2 gives 306, clamped to 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
