/*
 * Builds two 64 by 64 vector drawings and registers them with the atlas it is given. Coin and
 * Diamond each return a new drawing, made of shapes listed from back to front, with Rgb turning
 * hex colours into paint colours.
 */
using System.Numerics;

namespace Mudworks.Engine;

/// <summary>The engine's own icons, in the atlas "Builtin": a gold coin and a blue diamond.</summary>
public static class BuiltinIcons
{
    public const string Atlas = "Builtin";

    public static void AddTo(IconAtlas atlas)
    {
        atlas.Add(Atlas, "coin", Coin());
        atlas.Add(Atlas, "diamond", Diamond());
    }

    /// <summary>
    /// Splits a 0xRRGGBB value into channels from 0 to 1: 0xF0A521 gives 240/255, 165/255 and
    /// 33/255, about (0.94, 0.65, 0.13). Alpha comes separately, and bits above the lower 24 are
    /// dropped.
    /// </summary>
    private static Vector4 Rgb(int hex, float alpha = 1f) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, alpha);

    public static IconDrawing Coin()
    {
        var c = new Vector2(32, 32);
        var face = IconPaint.Gradient(Rgb(0xFFE27A), new Vector2(20, 10), Rgb(0xF0A521), new Vector2(44, 54));
        // Order matters: the rim of radius 29 would cover the face of radius 25 if it came later.
        return new IconDrawing(64, 64,
            new IconCircle(c + new Vector2(0, 2), 29, IconPaint.Solid(Rgb(0x9A5A12))),
            new IconCircle(c, 29, IconPaint.Solid(Rgb(0xC97A16))),
            new IconCircle(c, 25, face),
            new IconCircle(c, 19, IconPaint.Solid(Rgb(0xC97A16, 0.8f))) { OutlineWidth = 2.5f },
            new IconPolygon(IconPaint.Solid(Rgb(0xFFF4C4)),
                new(32, 19), new(35.5f, 28.5f), new(45, 32), new(35.5f, 35.5f), new(32, 45), new(28.5f, 35.5f), new(19, 32), new(28.5f, 28.5f)),
            new IconStroke(3.5f, IconPaint.Solid(Rgb(0xFFFFFF, 0.75f)), new(16, 26), new(19, 19), new(25, 14)));
    }

    public static IconDrawing Diamond()
    {
        // Y grows downwards here, from top at 8 to bottom at 58. The facets share these corner
        // points so that neighbours meet without gaps.
        Vector2 top = new(32, 8), left = new(6, 24), right = new(58, 24), bottom = new(32, 58);
        Vector2 innerLeft = new(21, 24), innerRight = new(43, 24), crownLeft = new(19, 8), crownRight = new(45, 8);
        // The dark backing comes first and reaches one or two units past the facets, for instance
        // to (32, 60) below their tip at (32, 58), which leaves a rim.
        return new IconDrawing(64, 64,
            new IconPolygon(IconPaint.Solid(Rgb(0x1C4FA8)), new(19, 7), new(45, 7), new(59, 24), new(32, 60), new(5, 24)) { OutlineWidth = 3f },
            new IconPolygon(IconPaint.Gradient(Rgb(0x8FE3FF), left, Rgb(0x2F8BEA), bottom), left, innerLeft, bottom),
            new IconPolygon(IconPaint.Gradient(Rgb(0x5EC8FF), innerLeft, Rgb(0x1F6FD6), bottom), innerLeft, innerRight, bottom),
            new IconPolygon(IconPaint.Gradient(Rgb(0x3FA6F5), innerRight, Rgb(0x1A55B8), bottom), innerRight, right, bottom),
            new IconPolygon(IconPaint.Solid(Rgb(0xB8F0FF)), crownLeft, top, innerLeft, left),
            new IconPolygon(IconPaint.Solid(Rgb(0xE6FBFF)), top, innerRight, innerLeft),
            new IconPolygon(IconPaint.Solid(Rgb(0x7FD4FF)), top, crownRight, right, innerRight),
            new IconStroke(2.5f, IconPaint.Solid(Rgb(0xFFFFFF, 0.85f)), new(14, 22), new(21, 12)));
    }
}
