using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// One square, power-of-two texture holding many pictures, packed in shelves with a gutter between them. Its mipmap
/// chain is built on the CPU (any thread) and uploaded in one call, so the GL thread never waits on mipmapping.
/// </summary>
internal sealed class AtlasPage
{
    public const int Size = 2048;
    private const int Gutter = 8;

    private readonly byte[] _pixels = new byte[Size * Size * 4];
    private int _shelfX = Gutter;
    private int _shelfY = Gutter;
    private int _shelfHeight;
    private byte[]? _chain;

    public Texture2D Texture { get; private set; }

    public bool Dirty { get; private set; }

    /// <summary>Copies the image in and says where it went; false when the page has no room left.</summary>
    public bool TryAdd(AtlasImage image, out int x, out int y)
    {
        x = y = 0;
        if (image.Width + 2 * Gutter > Size || image.Height + 2 * Gutter > Size)
            return false;
        if (_shelfX + image.Width + Gutter > Size)
        {
            _shelfX = Gutter;
            _shelfY += _shelfHeight + Gutter;
            _shelfHeight = 0;
        }
        if (_shelfY + image.Height + Gutter > Size)
            return false;
        x = _shelfX;
        y = _shelfY;
        for (var row = 0; row < image.Height; row++)
            Array.Copy(image.Pixels, row * image.Width * 4, _pixels, ((y + row) * Size + x) * 4, image.Width * 4);
        // Keep shelves on multiples of the gutter, so lower mip levels still separate neighbours.
        _shelfX = Align(x + image.Width + Gutter);
        _shelfHeight = Math.Max(_shelfHeight, image.Height);
        Dirty = true;
        _chain = null;
        return true;
    }

    /// <summary>Fills a block with opaque white, for untextured quads.</summary>
    public void FillWhite(int x, int y, int size)
    {
        for (var row = y; row < y + size; row++)
            Array.Fill(_pixels, (byte)255, (row * Size + x) * 4, size * 4);
        Dirty = true;
        _chain = null;
    }

    /// <summary>Builds the mipmap chain of what was added; safe on a worker thread.</summary>
    public void PrepareMipmaps() => _chain ??= MipmapChain.Build(_pixels, Size);

    /// <summary>Uploads the page with its mipmaps; GL thread only.</summary>
    public unsafe void Upload()
    {
        if (!Dirty)
            return;
        PrepareMipmaps();
        if (Texture.Id != 0)
            UnloadTexture(Texture);
        fixed (byte* data = _chain)
        {
            var image = new Raylib_cs.Image
            {
                Data = data, Width = Size, Height = Size, Mipmaps = MipmapChain.Levels(Size),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, TextureFilter.Trilinear);
            SetTextureWrap(texture, TextureWrap.Clamp);
            Texture = texture;
        }
        Dirty = false;
    }

    public void Unload()
    {
        if (Texture.Id != 0)
            UnloadTexture(Texture);
        Texture = default;
    }

    private static int Align(int value) => (value + Gutter - 1) / Gutter * Gutter;
}
