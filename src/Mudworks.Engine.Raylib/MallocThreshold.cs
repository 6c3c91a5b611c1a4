using System.Runtime.InteropServices;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Keeps glibc handing large blocks straight back to the system. By default, freeing a block it had mapped for itself
/// (a mipmap chain of a dozen megabytes) raises the size above which it maps blocks to that block's size, and the size
/// of free heap it keeps to twice that: from then on the driver's buffers of a few megabytes came from the heap and
/// stayed resident once freed (the game's heap grew from 20 to 44 MiB in its first hundred frames). Setting the
/// threshold, even to its default, turns that adjustment off. Elsewhere (no glibc) nothing is changed.
/// </summary>
internal static partial class MallocThreshold
{
    private const int MmapThreshold = -3;
    private const int DefaultThreshold = 128 * 1024;

    public static void KeepDefault()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            Mallopt(MmapThreshold, DefaultThreshold);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
