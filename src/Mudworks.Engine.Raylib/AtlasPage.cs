using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// One power-of-two texture holding many pictures, packed in shelves with a gutter between them. Before the first
/// upload the page grows up to <see cref="MaxSize"/> a side and its texture is then only as large as its content;
/// after it, pictures still go into the room left inside the texture, each uploaded as its own rectangle. Its first
/// mipmap chain is built on the CPU (any thread) and uploaded in one call, so the GL thread never waits on mipmapping.
/// </summary>
internal sealed class AtlasPage
{
    public const int MaxSize = 2048;
    private const int Gutter = 8;

    private readonly List<Placed> _waiting = new();
    private int _shelfX = Gutter;
    private int _shelfY = Gutter;
    private int _shelfHeight;
    private int _usedWidth;
    private byte[]? _chain;

    public Texture2D Texture { get; private set; }

    public bool Uploaded => Texture.Id != 0;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Takes the image and says where it goes; false when it does not fit in the room left.</summary>
    public bool TryAdd(AtlasImage image, out int x, out int y)
    {
        x = y = 0;
        int maxWidth = Uploaded ? Width : MaxSize, maxHeight = Uploaded ? Height : MaxSize;
        if (image.Width + 2 * Gutter > maxWidth || image.Height + 2 * Gutter > maxHeight)
            return false;
        int shelfX = _shelfX, shelfY = _shelfY, shelfHeight = _shelfHeight;
        if (shelfX + image.Width + Gutter > maxWidth)
        {
            shelfX = Gutter;
            shelfY += shelfHeight + Gutter;
            shelfHeight = 0;
        }
        if (shelfY + image.Height + Gutter > maxHeight)
            return false;
        x = shelfX;
        y = shelfY;
        _waiting.Add(new Placed(image, x, y));
        // Keep places on multiples of the gutter, so lower mip levels still separate neighbours.
        _shelfX = Align(x + image.Width + Gutter);
        _shelfY = shelfY;
        _shelfHeight = Math.Max(shelfHeight, image.Height);
        _usedWidth = Math.Max(_usedWidth, _shelfX);
        _chain = null;
        return true;
    }

    /// <summary>Fixes the texture size to the content and builds the mipmap chain; safe on a worker thread.</summary>
    public void PrepareMipmaps()
    {
        if (Uploaded || _chain != null || _waiting.Count == 0)
            return;
        Width = PowerOfTwo(_usedWidth);
        Height = PowerOfTwo(_shelfY + _shelfHeight + Gutter);
        var chain = MipmapChain.Allocate(Width, Height);
        foreach (var placed in _waiting)
        {
            var image = placed.Image;
            for (var row = 0; row < image.Height; row++)
                Array.Copy(image.Pixels, row * image.Width * 4, chain, ((placed.Y + row) * Width + placed.X) * 4, image.Width * 4);
        }
        MipmapChain.BuildLevels(chain, Width, Height);
        _chain = chain;
    }

    /// <summary>
    /// Puts the waiting pictures on the GPU: the first time the whole page with its mipmaps, later each new picture's
    /// rectangle, then the driver rebuilds the mipmaps. GL thread only.
    /// </summary>
    public unsafe void Upload()
    {
        if (_waiting.Count == 0)
            return;
        if (!Uploaded)
        {
            PrepareMipmaps();
            Texture = MipmapChain.Upload(_chain!, Width, Height);
        }
        else
        {
            foreach (var placed in _waiting)
            {
                fixed (byte* pixels = placed.Image.Pixels)
                    UpdateTextureRec(Texture, new Rectangle(placed.X, placed.Y, placed.Image.Width, placed.Image.Height), pixels);
            }
            var texture = Texture;
            GenTextureMipmaps(ref texture);
            Texture = texture;
        }
        _waiting.Clear();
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

    private readonly record struct Placed(AtlasImage Image, int X, int Y);
}
