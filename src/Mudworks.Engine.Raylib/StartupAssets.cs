namespace Mudworks.Engine.Raylib;

/// <summary>
/// What the first frame needs from the CPU, made on worker threads while the window opens: the host's own set-up, the
/// sprite pictures and the font's glyph fields, packed into atlas pages. The host adds the sprites its scene makes,
/// then uploads once.
/// </summary>
internal sealed class StartupAssets
{
    private StartupAssets(UiAtlas atlas, string? fontPath, SdfFont? font)
    {
        Atlas = atlas;
        FontPath = fontPath;
        Font = font;
    }

    public UiAtlas Atlas { get; }

    /// <summary>The TTF found, or null when the machine has none.</summary>
    public string? FontPath { get; }

    /// <summary>Null when no font could be read; the host falls back to raylib's own.</summary>
    public SdfFont? Font { get; }

    public static Task<StartupAssets> Prepare(RaylibHostOptions options) => Task.Run(() =>
    {
        var fontPath = FontFinder.Find(options.FontPath ?? Environment.GetEnvironmentVariable("MUDWORKS_FONT"));
        var font = Task.Run(() => fontPath == null ? null : SdfFont.Load(fontPath, Codepoints()));
        var sprites = options.Prepare?.Invoke() ?? [];
        var drawn = new List<Sprite>();
        foreach (var sprite in sprites)
        {
            if (sprite.Drawing != null)
                drawn.Add(sprite);
        }
        var images = new List<AtlasImage>(SpriteTextures.Rasterize(drawn));
        var atlas = new UiAtlas();
        if (font.Result is { } loaded)
            images.AddRange(loaded.Images);
        atlas.Add(images);
        return new StartupAssets(atlas, fontPath, font.Result);
    });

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
}
