using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Text with one TTF face, rasterised at a few pixel sizes (the nearest one at or above the size drawn, mipmapped),
/// so labels stay crisp at every UI scale. It also measures text for layout, glyph by glyph without allocating.
/// The built-in pixel font is the last resort when no TTF is found.
/// </summary>
public sealed unsafe class TextRenderer : ITextMeasurer, IDisposable
{
    private static readonly int[] Sizes = [32, 64, 128];
    private const int MeasureSize = 64;
    private const float LineSpacing = 1.2f;

    private readonly Font[] _fonts = new Font[Sizes.Length];

    /// <summary>Rasterises every size up front, so the first large label never stalls a frame.</summary>
    public TextRenderer(string? fontPath)
    {
        if (fontPath == null)
            Log.Warning("No TTF font found; using the built-in font.");
        else
            Log.Info("Font: " + fontPath);
        var codepoints = Codepoints();
        for (var i = 0; i < Sizes.Length; i++)
        {
            var font = fontPath == null ? null : Load(fontPath, Sizes[i], codepoints);
            if (fontPath != null && font == null)
            {
                Log.Error("Font failed to load: " + fontPath);
                fontPath = null;
            }
            _fonts[i] = font ?? GetFontDefault();
        }
    }

    public float MeasureWidth(string text, float fontSize, bool bold)
    {
        var font = FontFor(MeasureSize);
        var scale = fontSize / font.BaseSize;
        var width = 0f;
        foreach (var ch in text)
            width += Advance(font, ch) * scale;
        return width;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <summary>Glyph triangles drawn since the owner last reset it.</summary>
    public long Triangles { get; set; }

    /// <summary>One line with its top-left at a screen pixel (y down), with an optional outline around each glyph.</summary>
    public void DrawLine(string text, Vector2 topLeft, float pixelSize, Color color, float outlinePixels, Color outline)
    {
        if (pixelSize < 1f)
            return;
        var font = FontFor(pixelSize);
        // Labels are laid out with line height 1.2 × size; centre the glyphs in it.
        var y = topLeft.Y + pixelSize * (LineSpacing - 1f) * 0.5f;
        if (outlinePixels > 0f && outline.A > 0)
        {
            for (var i = 0; i < 8; i++)
            {
                var angle = i * MathF.PI / 4f;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outlinePixels;
                DrawGlyphs(font, text, new Vector2(topLeft.X, y) + offset, pixelSize, outline);
            }
        }
        DrawGlyphs(font, text, new Vector2(topLeft.X, y), pixelSize, color);
    }

    // Glyphs come from the raster size nearest the pixel size, but advance as measured, so the line fills exactly
    // the width layout gave it (advances are rounded differently at each raster size).
    private void DrawGlyphs(Font font, string text, Vector2 at, float pixelSize, Color color)
    {
        var layout = FontFor(MeasureSize);
        var scale = pixelSize / layout.BaseSize;
        var x = at.X;
        foreach (var ch in text)
        {
            if (ch != ' ')
            {
                DrawTextCodepoint(font, ch, new Vector2(x, at.Y), pixelSize, color);
                Triangles += 2;
            }
            x += Advance(layout, ch) * scale;
        }
    }

    private static float Advance(Font font, char ch)
    {
        var index = GetGlyphIndex(font, ch);
        var advance = font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : font.Recs[index].Width;
    }

    private Font FontFor(float pixelSize)
    {
        for (var i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= pixelSize)
                return _fonts[i];
        }
        return _fonts[^1];
    }

    private static Font? Load(string path, int size, int[] codepoints)
    {
        var font = LoadFontEx(path, size, codepoints, codepoints.Length);
        // A file raylib cannot read comes back empty or as its built-in font.
        if (font.GlyphCount == 0 || font.Texture.Id == GetFontDefault().Texture.Id)
            return null;
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange([0x2026, 0x221E, 0x2022, 0x2190, 0x2192, 0x2191, 0x2193, 0x20AC, 0x2713, 0x00D7]);
        return list.Distinct().ToArray();
    }

    // Raylib leaves its built-in font alone when asked to unload it.
    public void Dispose()
    {
        foreach (var font in _fonts)
            UnloadFont(font);
    }
}
