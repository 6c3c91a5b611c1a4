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

    private readonly string? _path;
    private readonly Font?[] _fonts = new Font?[Sizes.Length];
    private readonly int[] _codepoints;

    public TextRenderer(string? fontPath)
    {
        _path = fontPath;
        _codepoints = Codepoints();
        if (_path == null)
            Log.Warning("No TTF font found; using the built-in font.");
        else
            Log.Info("Font: " + _path);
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

    /// <summary>One line with its top-left at a screen pixel (y down), with an optional outline around each glyph.</summary>
    public void DrawLine(string text, Vector2 topLeft, float pixelSize, Color color, float outlinePixels, Color outline)
    {
        if (pixelSize < 1f)
            return;
        var font = FontFor(pixelSize);
        var scale = pixelSize / font.BaseSize;
        // Labels are laid out with line height 1.2 × size; centre the glyphs in it.
        var y = topLeft.Y + pixelSize * (LineSpacing - 1f) * 0.5f;
        if (outlinePixels > 0f && outline.A > 0)
        {
            for (var i = 0; i < 8; i++)
            {
                var angle = i * MathF.PI / 4f;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outlinePixels;
                DrawGlyphs(font, text, new Vector2(topLeft.X, y) + offset, pixelSize, scale, outline);
            }
        }
        DrawGlyphs(font, text, new Vector2(topLeft.X, y), pixelSize, scale, color);
    }

    private void DrawGlyphs(Font font, string text, Vector2 at, float pixelSize, float scale, Color color)
    {
        var x = at.X;
        foreach (var ch in text)
        {
            if (ch != ' ')
                DrawTextCodepoint(font, ch, new Vector2(x, at.Y), pixelSize, color);
            x += Advance(font, ch) * scale;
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
        var slot = Sizes.Length - 1;
        for (var i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= pixelSize)
            {
                slot = i;
                break;
            }
        }
        if (_fonts[slot] is { } loaded)
            return loaded;
        var font = Load(Sizes[slot]);
        _fonts[slot] = font;
        return font;
    }

    private Font Load(int size)
    {
        if (_path == null)
            return GetFontDefault();
        var font = LoadFontEx(_path, size, _codepoints, _codepoints.Length);
        if (font.GlyphCount == 0)
        {
            Log.Error("Font failed to load: " + _path);
            return GetFontDefault();
        }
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

    public void Dispose()
    {
        if (_path == null)
            return;
        foreach (var font in _fonts)
        {
            if (font is { } f)
                UnloadFont(f);
        }
    }
}
