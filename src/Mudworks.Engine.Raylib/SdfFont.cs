using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// One TTF face as signed distance fields: glyphs rasterised at twice <see cref="MetricSize"/> and turned into fields
/// at that size, so a single atlas draws crisp fills and outlines at every size. Advances and placement come from the
/// face at <see cref="MetricSize"/>, so layout matches the face's own metrics. Loading touches no GL, so it runs on
/// any thread; the glyphs' atlas regions are filled in once the atlas is on the GPU.
/// </summary>
internal sealed unsafe class SdfFont
{
    public const int MetricSize = 64;

    /// <summary>How far outside a glyph the field reaches, in pixels at <see cref="MetricSize"/>: the widest outline.</summary>
    public const int Spread = 12;

    private const int Oversample = 2;
    private const int Missing = -1;

    private readonly short[] _lookup = new short[char.MaxValue + 1];
    private readonly Glyph[] _glyphs;
    private readonly int _fallback;

    private SdfFont(Glyph[] glyphs, List<AtlasImage> images)
    {
        _glyphs = glyphs;
        Images = images;
        Array.Fill(_lookup, (short)Missing);
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (glyphs[i].Codepoint <= char.MaxValue)
                _lookup[glyphs[i].Codepoint] = (short)i;
        }
        _fallback = Math.Max(0, (int)_lookup['?']);
    }

    /// <summary>The glyph fields to place in the atlas, keyed by glyph index.</summary>
    public IReadOnlyList<AtlasImage> Images { get; private set; }

    /// <summary>Loads the face, or returns null when raylib cannot read it.</summary>
    public static SdfFont? Load(string path, int[] codepoints)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var metrics = LoadGlyphs(file, MetricSize, codepoints);
        if (metrics == null)
            return null;
        var shapes = LoadGlyphs(file, MetricSize * Oversample, codepoints);
        if (shapes == null)
        {
            UnloadFontData(metrics, codepoints.Length);
            return null;
        }
        var glyphs = new Glyph[codepoints.Length];
        var images = new AtlasImage[codepoints.Length];
        Parallel.For(0, codepoints.Length, i => (glyphs[i], images[i]) = BuildGlyph(metrics[i], shapes[i], i));
        UnloadFontData(metrics, codepoints.Length);
        UnloadFontData(shapes, codepoints.Length);
        var withPixels = new List<AtlasImage>(images.Length);
        foreach (var image in images)
        {
            if (image.Width > 0)
                withPixels.Add(image);
        }
        return new SdfFont(glyphs, withPixels);
    }

    private static GlyphInfo* LoadGlyphs(byte[] file, int size, int[] codepoints)
    {
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            var glyphs = LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
            return glyphs == null ? null : glyphs;
        }
    }

    private static (Glyph, AtlasImage) BuildGlyph(GlyphInfo metric, GlyphInfo shape, int index)
    {
        var advance = metric.AdvanceX != 0 ? metric.AdvanceX : metric.Image.Width;
        var image = shape.Image;
        if (image.Width == 0 || image.Height == 0 || image.Data == null || metric.Value == ' ')
            return Blank(metric.Value, advance, index);
        var coverage = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
        return FromCoverage(metric.Value, advance, coverage, image.Width, image.Height, shape.OffsetX, shape.OffsetY, index);
    }

    private static (Glyph, AtlasImage) Blank(int codepoint, float advance, int index) =>
        (new Glyph(codepoint, advance, 0, 0, 0, 0), new AtlasImage(index, [], 0, 0));

    // Coverage and offsets are at twice the metric size.
    private static (Glyph, AtlasImage) FromCoverage(int codepoint, float advance, ReadOnlySpan<byte> coverage, int width, int height,
        float offsetX, float offsetY, int index)
    {
        var field = DistanceField.Build(coverage, width, height, Oversample, Spread, out var w, out var h);
        var pixels = new byte[w * h * 4];
        for (var i = 0; i < field.Length; i++)
        {
            pixels[i * 4] = pixels[i * 4 + 1] = pixels[i * 4 + 2] = 255;
            pixels[i * 4 + 3] = field[i];
        }
        var glyph = new Glyph(codepoint, advance, offsetX / Oversample - Spread, offsetY / Oversample - Spread, w, h);
        return (glyph, new AtlasImage(index, pixels, w, h));
    }

    /// <summary>
    /// Raylib's built-in pixel font as fields, the last resort when the machine has no TTF; its glyphs are blown up
    /// to the metric size by nearest neighbour, so they keep their pixel look. Needs the window (raylib loads it then).
    /// </summary>
    public static SdfFont FromBuiltIn()
    {
        var font = GetFontDefault();
        var scale = (float)MetricSize / font.BaseSize;
        var glyphs = new Glyph[font.GlyphCount];
        var images = new List<AtlasImage>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var advance = (info.AdvanceX != 0 ? info.AdvanceX : rec.Width) * scale;
            var image = info.Image;
            if (image.Data == null || image.Width == 0 || image.Height == 0 || info.Value == ' ')
            {
                (glyphs[i], _) = Blank(info.Value, advance, i);
                continue;
            }
            var factor = scale * Oversample;
            int width = (int)(image.Width * factor), height = (int)(image.Height * factor);
            var coverage = new byte[width * height];
            var bytes = image.Format == PixelFormat.UncompressedGrayAlpha ? 2 : image.Format == PixelFormat.UncompressedR8G8B8A8 ? 4 : 1;
            var source = (byte*)image.Data;
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var at = ((int)(y / factor) * image.Width + (int)(x / factor)) * bytes + bytes - 1;
                    coverage[y * width + x] = source[at];
                }
            }
            (glyphs[i], var field) = FromCoverage(info.Value, advance, coverage, width, height, info.OffsetX * factor, info.OffsetY * factor, i);
            images.Add(field);
        }
        return new SdfFont(glyphs, images);
    }

    public int IndexOf(char ch)
    {
        var index = _lookup[ch];
        return index == Missing ? _fallback : index;
    }

    /// <summary>Advance in pixels at <see cref="MetricSize"/>.</summary>
    public float Advance(int index) => _glyphs[index].Advance;

    public ref readonly Glyph GlyphAt(int index) => ref _glyphs[index];

    /// <summary>Records where the atlas put each glyph field.</summary>
    public void Place(UiAtlas atlas)
    {
        foreach (var image in Images)
        {
            var index = (int)image.Key;
            _glyphs[index] = _glyphs[index] with { Region = atlas.Region(image.Key) };
        }
        // Placed means uploaded: the fields are on the GPU and are not read here again.
        Images = [];
    }

    /// <summary>A glyph's advance and its field's cell (top-left from the pen and size), in pixels at <see cref="MetricSize"/>.</summary>
    public readonly record struct Glyph(int Codepoint, float Advance, float X, float Y, float Width, float Height)
    {
        public AtlasRegion Region { get; init; }
    }
}
