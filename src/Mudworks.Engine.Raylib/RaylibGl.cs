using System.Runtime.InteropServices;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// GL calls raylib does not wrap, taken from the entry points raylib's own GL loader filled in when the window opened,
/// so they act on the window's context wherever the system keeps its GL library.
/// </summary>
internal static unsafe class RaylibGl
{
    private static nint _raylib;

    /// <summary>The call's entry point; throws when raylib's library does not keep it or the driver lacks it.</summary>
    public static nint Entry(string name)
    {
        if (_raylib == 0)
            _raylib = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        // The loader keeps each entry point in a variable named after the call; a null one was not found in the driver.
        var slot = NativeLibrary.GetExport(_raylib, "glad_" + name);
        var entry = *(nint*)slot;
        if (entry == 0)
            throw new EntryPointNotFoundException(name);
        return entry;
    }

    /// <summary>Whether a failed <see cref="Entry"/> threw this.</summary>
    public static bool IsMissing(Exception e) => e is DllNotFoundException or EntryPointNotFoundException;
}
