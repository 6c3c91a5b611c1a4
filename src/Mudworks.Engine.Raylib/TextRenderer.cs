using System.Numerics;
using Raylib_cs;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Text from one distance-field face: each glyph one quad in raylib's batch, its fill and outline drawn together by the
/// UI shader. It also measures text for layout, glyph by glyph without allocating.
/// </summary>
public sealed class TextRenderer : ITextMeasurer
{
    private const float LineSpacing = 1.2f;

    /// <summary>Outline widths are packed into the vertex in eighths of a pixel.</summary>
    private const float OutlineSteps = 8f;

    private readonly SdfFont _font;
    private readonly UiAtlas _atlas;

    internal TextRenderer(SdfFont font, UiAtlas atlas)
    {
        _font = font;
        _atlas = atlas;
    }

    /// <summary>Glyph triangles drawn since the owner last reset it.</summary>
    public long Triangles { get; set; }

    /// <summary>The atlas texture of the last glyph drawn.</summary>
    internal uint LastTexture { get; private set; }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var scale = fontSize / SdfFont.MetricSize;
        var width = 0f;
        foreach (var ch in text)
            width += _font.Advance(_font.IndexOf(ch)) * scale;
        return width;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <summary>
    /// One line with its top-left at a screen pixel (y down), with an optional outline around each glyph. The UI
    /// shader must be bound.
    /// </summary>
    internal void DrawLine(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, Color color, float outlinePixels, Color outline)
    {
        if (pixelSize < 1f)
            return;
        var scale = pixelSize / SdfFont.MetricSize;
        // The field reaches only so far past the glyph; wider outlines stop there.
        var width = outline.A > 0 ? Math.Clamp(outlinePixels, 0f, SdfFont.Spread * scale) : 0f;
        var widthCode = MathF.Round(width * OutlineSteps);
        var textCode = 1f + (width > 0f ? outline.A : 0);
        // Labels are laid out with line height 1.2 × size; centre the glyphs in it.
        var y = topLeft.Y + pixelSize * (LineSpacing - 1f) * 0.5f;
        var x = topLeft.X;
        var outlineRgb = (float)(outline.R * 65536 + outline.G * 256 + outline.B);
        foreach (var ch in text)
        {
            var index = _font.IndexOf(ch);
            ref readonly var glyph = ref _font.GlyphAt(index);
            if (glyph.Width > 0f)
            {
                var region = glyph.Region;
                LastTexture = _atlas.Texture(region.Page);
                Rlgl.SetTexture(LastTexture);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                var left = x + glyph.X * scale;
                var top = y + glyph.Y * scale;
                var right = left + glyph.Width * scale;
                var bottom = top + glyph.Height * scale;
                Vertex(left, top, outlineRgb, region.Min.X + widthCode, region.Min.Y + textCode);
                Vertex(left, bottom, outlineRgb, region.Min.X + widthCode, region.Max.Y + textCode);
                Vertex(right, bottom, outlineRgb, region.Max.X + widthCode, region.Max.Y + textCode);
                Vertex(right, top, outlineRgb, region.Max.X + widthCode, region.Min.Y + textCode);
                Triangles += 2;
            }
            x += glyph.Advance * scale;
        }
    }

    private static void Vertex(float x, float y, float packed, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(x, y, packed);
    }
}
