using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// One power-of-two texture holding many pictures, packed in shelves with a gutter between them. Until its mipmap chain
/// is built the page grows up to <see cref="MaxSize"/> a side; the texture is then the power of two around the
/// content, and pictures added later go into the room left: into the chain while it waits, each in its own rectangle
/// once uploaded. That room keeps the sprites a window makes on the page of the icons and glyphs drawn with them (on
/// pages of their own they quadrupled the game's draw calls; the driver holds the whole texture either way). Only the
/// chain's rows with pictures are written and sent. The chain is built on the CPU (any thread) and uploaded in one
/// call, so the GL thread never waits on mipmapping, then freed.
/// </summary>
internal sealed class AtlasPage
{
    public const int MaxSize = 2048;
    public const int Gutter = 8;
    /// <summary>A new page's shelves are a whole number of these wide.</summary>
    public const int ShelfStep = 128;

    private readonly List<Placed> _waiting = new();
    private readonly int _shelfWidth;
    private int _shelfX = Gutter;
    private int _shelfY = Gutter;
    private int _shelfHeight;
    private int _usedWidth;
    private MipmapChain? _chain;
    /// <summary>How many of the waiting pictures the chain holds already.</summary>
    private int _inChain;

    /// <param name="shelfWidth">How wide the shelves may grow: a page for a few large pictures is made squarer.</param>
    public AtlasPage(int shelfWidth = MaxSize)
    {
        _shelfWidth = Math.Min(shelfWidth, MaxSize);
    }

    public Texture2D Texture { get; private set; }

    public bool Uploaded => Texture.Id != 0;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Takes the image and says where it goes; false when it does not fit in the room left.</summary>
    public bool TryAdd(AtlasImage image, out int x, out int y)
    {
        x = y = 0;
        var fixedSize = Uploaded || _chain != null;
        int maxWidth = fixedSize ? Width : _shelfWidth, maxHeight = fixedSize ? Height : MaxSize;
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
        return true;
    }

    /// <summary>Fixes the texture size to the content and builds the mipmap chain; safe on a worker thread.</summary>
    public void PrepareMipmaps()
    {
        if (Uploaded || _chain != null || _waiting.Count == 0)
            return;
        Width = PowerOfTwo(_usedWidth);
        Height = PowerOfTwo(_shelfY + _shelfHeight + Gutter);
        var chain = new MipmapChain(Width, Height);
        foreach (var placed in _waiting)
            chain.Put(placed.Image.Pixels, placed.X, placed.Y, placed.Image.Width, placed.Image.Height);
        chain.BuildLevels();
        _inChain = _waiting.Count;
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
            var chain = _chain!;
            for (var i = _inChain; i < _waiting.Count; i++)
            {
                var (image, x, y) = _waiting[i];
                chain.Put(image.Pixels, x, y, image.Width, image.Height);
                chain.BuildLevels(x, y, image.Width, image.Height);
            }
            Texture = chain.Upload();
            chain.Dispose();
            _chain = null;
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
    }

    public void Unload()
    {
        _chain?.Dispose();
        _chain = null;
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
