using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Waits until the GL driver has carried out every draw of the frame, so a benchmark can tell the driver's work from
/// the buffer swap. On software GL the driver rasterises when the frame is flushed, which would otherwise all land in
/// the swap. Where the system's GL library cannot be called directly, it only flushes raylib's batch.
/// </summary>
public static partial class GpuWait
{
    private static bool _unavailable;

    public static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        if (_unavailable)
            return;
        try
        {
            GlFinish();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    // The library GLFW opened the context with on Linux; the call acts on the thread's current context.
    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();
}
