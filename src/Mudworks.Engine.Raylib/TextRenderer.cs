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
        var field = GlyphField.For(scale, width);
        var vertex = new UiVertex(field.Level, width > 0f ? outline.A : (byte)0, outline.R * 65536 + outline.G * 256 + outline.B);
        // Labels are laid out with line height 1.2 × size; centre the glyphs in it.
        var y = topLeft.Y + pixelSize * (LineSpacing - 1f) * 0.5f;
        var x = topLeft.X;
        // Raylib's batch keeps the colour and the normal for the vertices that follow, page changes included.
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        UiVertex.Field(field.Sharpness, field.Reach);
        foreach (var ch in text)
        {
            var index = _font.IndexOf(ch);
            ref readonly var glyph = ref _font.GlyphAt(index);
            if (glyph.Width > 0f)
            {
                var region = glyph.Region;
                LastTexture = _atlas.Texture(region.Page);
                Rlgl.SetTexture(LastTexture);
                // Only the part of the cell the fill or outline can reach is drawn: the rest of the spread is clear.
                var inset = field.Inset;
                var du = (region.Max.X - region.Min.X) / glyph.Width * inset;
                var dv = (region.Max.Y - region.Min.Y) / glyph.Height * inset;
                var left = x + (glyph.X + inset) * scale;
                var top = y + (glyph.Y + inset) * scale;
                var right = x + (glyph.X + glyph.Width - inset) * scale;
                var bottom = y + (glyph.Y + glyph.Height - inset) * scale;
                float u0 = region.Min.X + du, u1 = region.Max.X - du, v0 = region.Min.Y + dv, v1 = region.Max.Y - dv;
                vertex.Put(left, top, u0, v0);
                vertex.Put(left, bottom, u0, v1);
                vertex.Put(right, bottom, u1, v1);
                vertex.Put(right, top, u1, v0);
                Triangles += 2;
            }
            x += glyph.Advance * scale;
        }
    }
}
