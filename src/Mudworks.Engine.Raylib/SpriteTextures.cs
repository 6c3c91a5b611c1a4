using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Sprites in the UI atlas: each procedural sprite rasterised once at its native size, about the largest the UI draws it
/// (mipmaps serve the smaller uses; twice the size looked the same at four times the pixels), on all cores, up front
/// or in one go for all the sprites a frame meets for the first time. A sprite without a drawing, and no sprite at all, draw as
/// plain white (tinted by their colour).
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly List<Sprite> _missing = new();

    public SpriteTextures(UiAtlas atlas)
    {
        Atlas = atlas;
        Dot = LoadRadial(64, DotAlpha);
        Shadow = LoadRadial(64, ShadowAlpha);
    }

    public UiAtlas Atlas { get; }

    /// <summary>A soft round spot for particles.</summary>
    public Texture2D Dot { get; }

    /// <summary>A blob shadow on one quad, fading as the soft disc mesh does.</summary>
    public Texture2D Shadow { get; }

    /// <summary>Rasterises sprites on all cores; safe on any thread.</summary>
    public static AtlasImage[] Rasterize(IReadOnlyList<Sprite> sprites)
    {
        var images = new AtlasImage[sprites.Count];
        Parallel.For(0, sprites.Count, i =>
        {
            var pixels = IconRasterizer.Rasterize(sprites[i].Drawing!, 1, out var width, out var height);
            images[i] = new AtlasImage(sprites[i], pixels, width, height);
        });
        return images;
    }

    public AtlasRegion Get(Sprite? sprite)
    {
        if (sprite?.Drawing == null)
            return Atlas.White;
        if (!Atlas.Contains(sprite))
            Add([sprite]);
        return Atlas.Region(sprite);
    }

    /// <summary>Puts every sprite of the frame's UI that is not in the atlas yet there at once, before drawing.</summary>
    public void Prepare(UiDrawList list)
    {
        foreach (ref readonly var item in list.Items)
        {
            if (item.Image?.Sprite is { Drawing: not null } sprite && !Atlas.Contains(sprite) && !_missing.Contains(sprite))
                _missing.Add(sprite);
        }
        if (_missing.Count == 0)
            return;
        Add(_missing);
        _missing.Clear();
    }

    /// <summary>
    /// Rasterises the sprites the scene already shows and the atlas lacks, on all cores, into the pages still open, so
    /// the first upload holds them too.
    /// </summary>
    public void Gather(IReadOnlyList<SceneObject> roots)
    {
        foreach (var root in roots)
            Gather(root.Transform);
        Atlas.Add(Rasterize(_missing));
        _missing.Clear();
    }

    private void Gather(Transform t)
    {
        foreach (var component in t.SceneObject.Components)
        {
            var sprite = component switch
            {
                Image image => image.Sprite,
                SpriteRenderer renderer => renderer.Sprite,
                _ => null,
            };
            if (sprite is { Drawing: not null } && !Atlas.Contains(sprite) && !_missing.Contains(sprite))
                _missing.Add(sprite);
        }
        foreach (var child in t.Children)
            Gather(child);
    }

    private void Add(IReadOnlyList<Sprite> sprites)
    {
        Atlas.Add(Rasterize(sprites));
        Atlas.PrepareMipmaps();
        Atlas.Upload();
    }

    // A round spot from a falloff by the distance from the centre (0 at the centre, 1 at the edge).
    private static Texture2D LoadRadial(int size, Func<float, float> alphaAt)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var o = (y * size + x) * 4;
                pixels[o] = pixels[o + 1] = pixels[o + 2] = 255;
                pixels[o + 3] = (byte)MathF.Round(Math.Clamp(alphaAt(MathF.Sqrt(dx * dx + dy * dy)), 0f, 1f) * 255f);
            }
        }
        using var chain = MipmapChain.Of(pixels, size);
        return chain.Upload();
    }

    private static float DotAlpha(float r) => MathF.Sqrt(Math.Clamp(1f - r, 0f, 1f));

    // The falloff of the soft disc mesh: full in the middle, three quarters at 60% of the radius, none at the rim.
    private static float ShadowAlpha(float r) => r < 0.6f ? 1f - r / 0.6f * 0.25f : 0.75f * (1f - r) / 0.4f;

    public void Dispose()
    {
        Atlas.Dispose();
        UnloadTexture(Dot);
        UnloadTexture(Shadow);
    }
}
