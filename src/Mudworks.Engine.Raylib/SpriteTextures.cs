using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Textures for sprites: each procedural sprite is rasterised once, up front or at first use, with mipmaps so it
/// stays smooth at any UI scale. A sprite without a drawing, and no sprite at all, draw as plain white (tinted by
/// their colour).
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private const int Oversample = 2;

    private readonly Dictionary<Sprite, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);

    public SpriteTextures()
    {
        White = Load([255, 255, 255, 255], 1, 1);
        Dot = LoadDot(64);
    }

    public Texture2D White { get; }

    /// <summary>A soft round spot for particles.</summary>
    public Texture2D Dot { get; }

    public Texture2D Get(Sprite? sprite)
    {
        if (sprite?.Drawing == null)
            return White;
        if (_textures.TryGetValue(sprite, out var texture))
            return texture;
        var pixels = IconRasterizer.Rasterize(sprite.Drawing, Oversample, out var width, out var height);
        texture = Load(pixels, width, height);
        _textures.Add(sprite, texture);
        return texture;
    }

    /// <summary>Rasterises sprites on all cores, then uploads them here, on the GL thread.</summary>
    public void Preload(IReadOnlyCollection<Sprite> sprites)
    {
        var pending = sprites.Where(s => s.Drawing != null && !_textures.ContainsKey(s)).ToArray();
        var pixels = new (byte[] Data, int Width, int Height)[pending.Length];
        Parallel.For(0, pending.Length, i =>
        {
            var data = IconRasterizer.Rasterize(pending[i].Drawing!, Oversample, out var width, out var height);
            pixels[i] = (data, width, height);
        });
        for (var i = 0; i < pending.Length; i++)
            _textures.Add(pending[i], Load(pixels[i].Data, pixels[i].Width, pixels[i].Height));
    }

    private static Texture2D Load(byte[] pixels, int width, int height)
    {
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = LoadTextureFromImage(image);
            if (width > 1)
            {
                GenTextureMipmaps(ref texture);
                SetTextureFilter(texture, TextureFilter.Trilinear);
            }
            SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    private static Texture2D LoadDot(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var falloff = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                var o = (y * size + x) * 4;
                pixels[o] = pixels[o + 1] = pixels[o + 2] = 255;
                pixels[o + 3] = (byte)(MathF.Sqrt(falloff) * 255f);
            }
        }
        return Load(pixels, size, size);
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            UnloadTexture(texture);
        UnloadTexture(White);
        UnloadTexture(Dot);
    }
}
