using Raylib_cs;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Creates a mipmapped texture straight through GL, its filter and level range set before the first
/// level goes up, so the driver allocates the whole chain at once. Raylib sets them afterwards: the driver then first
/// stores the top level on its own, and keeps that copy beside the whole chain until the texture is first drawn (10 MiB
/// more at the peak for the main atlas page, and a copy on the first frame). Each level is allocated empty (software
/// GL clears it) and only its used rows are sent. Null where raylib's library does not keep the calls; the caller then
/// uploads through raylib.
/// </summary>
internal static unsafe class GlTextureUpload
{
    private const uint Texture2D = 0x0DE1;
    private const uint MinFilter = 0x2801;
    private const uint MaxLevel = 0x813D;
    private const int LinearMipmapLinear = 0x2703;
    private const int Rgba8 = 0x8058;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    private static delegate* unmanaged[Stdcall]<int, uint*, void> _genTextures;
    private static delegate* unmanaged[Stdcall]<uint, uint, void> _bindTexture;
    private static delegate* unmanaged[Stdcall]<uint, uint, int, void> _texParameteri;
    private static delegate* unmanaged[Stdcall]<uint, int, int, int, int, int, uint, uint, void*, void> _texImage2D;
    private static delegate* unmanaged[Stdcall]<uint, int, int, int, int, int, uint, uint, void*, void> _texSubImage2D;
    private static bool _loaded;

    /// <summary>
    /// Uploads <paramref name="levels"/> RGBA levels laid end to end, each half the one before, of which the first
    /// <paramref name="usedHeight"/> rows of the top (and what they reach below) are sent.
    /// </summary>
    public static Texture2D? Upload(byte* data, int width, int height, int levels, int usedHeight)
    {
        if (!Load())
            return null;
        uint id;
        _genTextures(1, &id);
        _bindTexture(Texture2D, id);
        _texParameteri(Texture2D, MinFilter, LinearMipmapLinear);
        _texParameteri(Texture2D, MaxLevel, levels - 1);
        for (int level = 0, w = width, h = height, used = usedHeight; level < levels;
             level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2), used = (used + 1) / 2)
        {
            _texImage2D(Texture2D, level, Rgba8, w, h, 0, Rgba, UnsignedByte, null);
            if (used > 0)
                _texSubImage2D(Texture2D, level, 0, 0, w, Math.Min(used, h), Rgba, UnsignedByte, data);
            data += (long)w * h * 4;
        }
        _bindTexture(Texture2D, 0);
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    private static bool Load()
    {
        if (_loaded)
            return _texSubImage2D != null;
        _loaded = true;
        try
        {
            _genTextures = (delegate* unmanaged[Stdcall]<int, uint*, void>)RaylibGl.Entry("glGenTextures");
            _bindTexture = (delegate* unmanaged[Stdcall]<uint, uint, void>)RaylibGl.Entry("glBindTexture");
            _texParameteri = (delegate* unmanaged[Stdcall]<uint, uint, int, void>)RaylibGl.Entry("glTexParameteri");
            _texImage2D = (delegate* unmanaged[Stdcall]<uint, int, int, int, int, int, uint, uint, void*, void>)RaylibGl.Entry("glTexImage2D");
            _texSubImage2D = (delegate* unmanaged[Stdcall]<uint, int, int, int, int, int, uint, uint, void*, void>)RaylibGl.Entry("glTexSubImage2D");
            return true;
        }
        catch (Exception e) when (RaylibGl.IsMissing(e))
        {
            Log.Info("Uploading textures through raylib: " + e.Message);
            return false;
        }
    }
}
