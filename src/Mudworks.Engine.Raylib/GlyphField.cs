namespace Mudworks.Engine.Raylib;

/// <summary>
/// How the UI shader reads the glyph fields of one line: the mip level (as GL would pick it for the glyphs' scale),
/// the sharpness (screen pixels per unit of field, so the soft edge is one pixel wide), the outline's reach into the
/// field, and how far in from each side of a glyph's cell its quad may start, in pixels at the font's metric size.
/// </summary>
internal readonly record struct GlyphField(float Level, float Sharpness, float Reach, float Inset)
{
    /// <summary>Screen pixels kept past the outline: the soft edge and what filtering spreads of it.</summary>
    private const float EdgePixels = 1.5f;

    /// <summary>Texels of the level read kept past that, for the blur of the mip levels.</summary>
    private const float BlurTexels = 1f;

    /// <param name="scale">Screen pixels per pixel at the metric size.</param>
    /// <param name="outlinePixels">Outline width on screen, already limited to the field's spread; 0 for none.</param>
    public static GlyphField For(float scale, float outlinePixels)
    {
        // The field falls by 0.5 over the spread.
        var sharpness = scale * 2f * SdfFont.Spread;
        var level = MathF.Floor(MathF.Max(0f, MathF.Log2(1f / scale)));
        var kept = (outlinePixels + EdgePixels) / scale + BlurTexels * MathF.Pow(2f, MathF.Ceiling(level));
        var inset = MathF.Max(0f, SdfFont.Spread - kept);
        return new GlyphField(level, sharpness, outlinePixels / sharpness, inset);
    }
}
