using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Sprites and glyph fields packed into a few atlas pages, so the UI draws many pictures from one texture. Packing and
/// mipmapping run on any thread; <see cref="Upload"/> puts the pages on the GPU from the GL thread. Pictures added
/// later go into any page with room left, uploaded as their own rectangles; a new page opens only when all are full,
/// about as wide as it is tall for what is left to place: one shelf of a few large pictures would make a long strip
/// mostly empty below the small ones (the research window's six made a 2048×640 page for 0.4 million pixels).
/// </summary>
internal sealed class UiAtlas : IDisposable
{
    private const int WhiteSize = 4;

    private readonly List<AtlasPage> _pages = new();
    private readonly Dictionary<object, Placement> _placed = new();
    private Placement _white;

    public UiAtlas()
    {
        var page = new AtlasPage();
        var white = new byte[WhiteSize * WhiteSize * 4];
        Array.Fill(white, (byte)255);
        page.TryAdd(new AtlasImage(this, white, WhiteSize, WhiteSize), out var x, out var y);
        _pages.Add(page);
        // The middle of the block, so filtering never reaches past it.
        _white = new Placement(0, x + WhiteSize / 2f - 0.5f, y + WhiteSize / 2f - 0.5f, 1f, 1f, OpaqueArea.Whole);
    }

    /// <summary>A spot of opaque white for plain quads.</summary>
    public AtlasRegion White => ToRegion(_white);

    public bool Contains(object key) => _placed.ContainsKey(key);

    /// <summary>Packs images, largest first; one too big for a page is left out and reported.</summary>
    public void Add(IReadOnlyList<AtlasImage> images)
    {
        var order = new int[images.Count];
        for (var i = 0; i < order.Length; i++)
            order[i] = i;
        Array.Sort(order, (a, b) => images[b].Height.CompareTo(images[a].Height));
        for (var n = 0; n < order.Length; n++)
        {
            var image = images[order[n]];
            if (_placed.ContainsKey(image.Key))
                continue;
            var page = 0;
            int x = 0, y = 0;
            while (page < _pages.Count && !_pages[page].TryAdd(image, out x, out y))
                page++;
            if (page == _pages.Count)
            {
                _pages.Add(new AtlasPage(ShelfWidth(images, order.AsSpan(n))));
                if (!_pages[page].TryAdd(image, out x, out y))
                {
                    Log.Error("Picture too large for the atlas: " + image.Width + "x" + image.Height);
                    _pages.RemoveAt(page);
                    continue;
                }
            }
            // Only sprites hide what is under them; glyph fields never do.
            var opaque = image.Key is Sprite ? OpaqueArea.Measure(image.Pixels, image.Width, image.Height) : default;
            _placed.Add(image.Key, new Placement(page, x, y, image.Width, image.Height, opaque));
        }
    }

    /// <summary>The side of a square holding the pictures with their gutters, at least the widest, in whole shelf steps.</summary>
    private static int ShelfWidth(IReadOnlyList<AtlasImage> images, ReadOnlySpan<int> order)
    {
        long area = 0;
        var widest = 0;
        foreach (var i in order)
        {
            int width = images[i].Width + AtlasPage.Gutter, height = images[i].Height + AtlasPage.Gutter;
            area += (long)width * height;
            widest = Math.Max(widest, width + AtlasPage.Gutter);
        }
        var side = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area)));
        return (side + AtlasPage.ShelfStep - 1) / AtlasPage.ShelfStep * AtlasPage.ShelfStep;
    }

    /// <summary>Builds the mipmaps of pages not uploaded yet, one page per core.</summary>
    public void PrepareMipmaps() => Parallel.ForEach(_pages, page => page.PrepareMipmaps());

    public void Upload()
    {
        foreach (var page in _pages)
            page.Upload();
    }

    /// <summary>
    /// Has the driver rebuild the mipmaps of a tiny texture once, after the first frame: software GL compiles its
    /// mipmap path on first use (about 100 ms), which would otherwise stall the first window that brings new sprites.
    /// </summary>
    public static void WarmMipmapRebuild()
    {
        var image = GenImageColor(WhiteSize, WhiteSize, Color.White);
        var texture = LoadTextureFromImage(image);
        GenTextureMipmaps(ref texture);
        UnloadTexture(texture);
        UnloadImage(image);
    }

    /// <summary>The GL texture of a page as uploaded last.</summary>
    public uint Texture(int page) => _pages[page].Texture.Id;

    /// <summary>Where a picture is fully opaque; the whole of the white spot, nothing of an unknown key.</summary>
    public OpaqueArea Opaque(object? key) =>
        key == null ? _white.Opaque : _placed.TryGetValue(key, out var placement) ? placement.Opaque : default;

    /// <summary>A page's size in texels.</summary>
    public Vector2 PageSize(int page) => new(_pages[page].Width, _pages[page].Height);

    public AtlasRegion Region(object key) => _placed.TryGetValue(key, out var placement) ? ToRegion(placement) : White;

    private AtlasRegion ToRegion(in Placement p)
    {
        var page = _pages[p.Page];
        var size = new Vector2(page.Width, page.Height);
        return new AtlasRegion(p.Page, new Vector2(p.X, p.Y) / size, new Vector2(p.X + p.Width, p.Y + p.Height) / size);
    }

    public void Dispose()
    {
        foreach (var page in _pages)
            page.Unload();
    }

    private readonly record struct Placement(int Page, float X, float Y, float Width, float Height, OpaqueArea Opaque);
}
