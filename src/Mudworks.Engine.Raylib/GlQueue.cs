using Raylib_cs;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Hands what has been drawn so far to the GL driver. Software GL (llvmpipe) bins triangles on the drawing thread and
/// rasterises them only when flushed, so a frame flushed in parts is rasterised by the driver's threads while this one
/// submits the next part. A benchmark can also wait until every draw is done, to tell the driver's work from the swap.
/// Without the calls (raylib's library does not keep them) only raylib's own batch is flushed.
/// </summary>
internal static unsafe class GlQueue
{
    private static delegate* unmanaged[Stdcall]<void> _flush;
    private static delegate* unmanaged[Stdcall]<void> _finish;
    private static bool _loaded;

    /// <summary>Flushes the driver only: what raylib's own batch holds is not drawn yet.</summary>
    public static void Flush()
    {
        if (Load())
            _flush();
    }

    public static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        if (Load())
            _finish();
    }

    // Only once a window's context exists: the loader fills the entry points in when it opens.
    private static bool Load()
    {
        if (!_loaded)
        {
            _loaded = true;
            try
            {
                _flush = (delegate* unmanaged[Stdcall]<void>)RaylibGl.Entry("glFlush");
                _finish = (delegate* unmanaged[Stdcall]<void>)RaylibGl.Entry("glFinish");
            }
            catch (Exception e) when (RaylibGl.IsMissing(e))
            {
                _flush = null;
                _finish = null;
            }
        }
        return _finish != null;
    }
}
