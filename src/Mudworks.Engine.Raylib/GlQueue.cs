using Raylib_cs;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Hands what has been drawn so far to the GL driver. Software GL (llvmpipe) bins triangles on the drawing thread and
/// rasterises them only when flushed, so a frame flushed in parts is rasterised by the driver's threads while this one
/// submits the next part. A benchmark can also wait until every draw is done, to tell the driver's work from the swap.
/// Without the calls (raylib's library does not keep them) a flush does nothing and a wait only draws raylib's batch.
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

    // Called only once a window is open: its GL loader fills the entry points in as it opens.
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
                Log.Info("Drawing without flushing the driver early: " + e.Message);
            }
        }
        return _finish != null;
    }
}
