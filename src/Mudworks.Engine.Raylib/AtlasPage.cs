using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// One power-of-two texture holding many pictures, packed in shelves with a gutter between them. Pictures go in until
/// the page is uploaded; the texture is then only as large as its content (up to <see cref="MaxSize"/> a side) and
/// the page is closed. Its mipmap chain is built on the CPU (any thread) and uploaded in one call, so the GL thread
/// never waits on mipmapping.
/// </summary>
internal sealed class AtlasPage
{
    public const int MaxSize = 2048;
    private const int Gutter = 8;

    private byte[]? _pixels = new byte[MaxSize * MaxSize * 4];
    private int _shelfX = Gutter;
    private int _shelfY = Gutter;
    private int _shelfHeight;
    private int _usedWidth;
    private byte[]? _chain;

    public Texture2D Texture { get; private set; }

    /// <summary>Uploaded: no more pictures go in.</summary>
    public bool Closed => _pixels == null;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Copies the image in and says where it went; false when the page is closed or has no room left.</summary>
    public bool TryAdd(AtlasImage image, out int x, out int y)
    {
        x = y = 0;
        if (_pixels == null || image.Width + 2 * Gutter > MaxSize || image.Height + 2 * Gutter > MaxSize)
            return false;
        if (_shelfX + image.Width + Gutter > MaxSize)
        {
            _shelfX = Gutter;
            _shelfY += _shelfHeight + Gutter;
            _shelfHeight = 0;
        }
        if (_shelfY + image.Height + Gutter > MaxSize)
            return false;
        x = _shelfX;
        y = _shelfY;
        for (var row = 0; row < image.Height; row++)
            Array.Copy(image.Pixels, row * image.Width * 4, _pixels, ((y + row) * MaxSize + x) * 4, image.Width * 4);
        // Keep places on multiples of the gutter, so lower mip levels still separate neighbours.
        _shelfX = Align(x + image.Width + Gutter);
        _shelfHeight = Math.Max(_shelfHeight, image.Height);
        _usedWidth = Math.Max(_usedWidth, _shelfX);
        _chain = null;
        return true;
    }

    /// <summary>Fills a block with opaque white, for untextured quads.</summary>
    public void FillWhite(int x, int y, int size)
    {
        for (var row = y; row < y + size; row++)
            Array.Fill(_pixels!, (byte)255, (row * MaxSize + x) * 4, size * 4);
        _chain = null;
    }

    /// <summary>Fixes the texture size to the content and builds the mipmap chain; safe on a worker thread.</summary>
    public void PrepareMipmaps()
    {
        if (_pixels == null || _chain != null)
            return;
        Width = PowerOfTwo(_usedWidth);
        Height = PowerOfTwo(_shelfY + _shelfHeight + Gutter);
        _chain = MipmapChain.Build(_pixels, MaxSize, Width, Height);
    }

    /// <summary>Uploads the page with its mipmaps and closes it; GL thread only.</summary>
    public void Upload()
    {
        if (_pixels == null)
            return;
        PrepareMipmaps();
        Texture = MipmapChain.Upload(_chain!, Width, Height);
        _pixels = null;
        _chain = null;
    }

    public void Unload()
    {
        if (Texture.Id != 0)
            UnloadTexture(Texture);
        Texture = default;
    }

    private static int Align(int value) => (value + Gutter - 1) / Gutter * Gutter;

    private static int PowerOfTwo(int value)
    {
        var size = 1;
        while (size < value && size < MaxSize)
            size *= 2;
        return size;
    }
}
