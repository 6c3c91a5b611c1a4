using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Creates a mipmapped texture straight through the system's GL, its filter and level range set before the first
/// level goes up, so the driver allocates the whole chain at once. Raylib sets them afterwards: the driver then first
/// stores the top level on its own, and keeps that copy beside the whole chain until the texture is first drawn (10 MiB
/// more at the peak for the main atlas page, and a copy on the first frame). Each level is allocated empty (software
/// GL clears it) and only its used rows are sent. Null where that GL library cannot be called; the caller then uploads
/// through raylib.
/// </summary>
internal static unsafe partial class GlTextureUpload
{
    private const uint Texture2D = 0x0DE1;
    private const uint MinFilter = 0x2801;
    private const uint MaxLevel = 0x813D;
    private const int LinearMipmapLinear = 0x2703;
    private const int Rgba8 = 0x8058;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    private static bool _unavailable;

    /// <summary>
    /// Uploads <paramref name="levels"/> RGBA levels laid end to end, each half the one before, of which the first
    /// <paramref name="usedHeight"/> rows of the top (and what they reach below) are sent.
    /// </summary>
    public static Texture2D? Upload(byte* data, int width, int height, int levels, int usedHeight)
    {
        if (_unavailable)
            return null;
        uint id;
        try
        {
            GenTextures(1, &id);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return null;
        }
        BindTexture(Texture2D, id);
        TexParameteri(Texture2D, MinFilter, LinearMipmapLinear);
        TexParameteri(Texture2D, MaxLevel, levels - 1);
        for (int level = 0, w = width, h = height, used = usedHeight; level < levels;
             level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2), used = (used + 1) / 2)
        {
            TexImage2D(Texture2D, level, Rgba8, w, h, 0, Rgba, UnsignedByte, null);
            if (used > 0)
                TexSubImage2D(Texture2D, level, 0, 0, w, Math.Min(used, h), Rgba, UnsignedByte, data);
            data += (long)w * h * 4;
        }
        BindTexture(Texture2D, 0);
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    // The library GLFW opened the context with on Linux; the calls act on the thread's current context.
    [LibraryImport("libGL.so.1", EntryPoint = "glGenTextures")]
    private static partial void GenTextures(int count, uint* textures);

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(uint target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void TexParameteri(uint target, uint name, int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexSubImage2D")]
    private static partial void TexSubImage2D(uint target, int level, int x, int y, int width, int height, uint format, uint type,
        void* pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexImage2D")]
    private static partial void TexImage2D(uint target, int level, int internalFormat, int width, int height, int border, uint format,
        uint type, void* pixels);
}
