namespace Mudworks.Engine;

/// <summary>
/// Decides each frame how the first camera pass gets its static picture (its clear and the merged static batches):
/// drawn as usual, drawn into a kept copy, or taken from that copy with the rest drawn on top. The copy is made only
/// once the picture has held still for a few frames, so a camera tween or a drag does not pay for drawing it twice; it
/// serves until <see cref="CameraPass.StaticVersion"/> moves on. Showing the copy costs a pass over the whole screen,
/// so a static picture of few triangles is cheaper drawn again.
/// </summary>
public sealed class StaticLayer(int minTriangles = StaticLayer.MinTriangles)
{
    /// <summary>Frames the picture must stay the same before a copy is made.</summary>
    public const int StillFramesBeforeKeeping = 4;

    /// <summary>
    /// Static triangles below which the copy is not worth its pass over the screen. On software GL the playground's
    /// 3,600 make its frame a tenth shorter.
    /// </summary>
    public const int MinTriangles = 2000;

    private int _seenVersion = -1;
    private int _stillFrames;
    private int _keptVersion;
    private bool _kept;

    public StaticLayerStep Next(DrawList list)
    {
        if (list.PassCount == 0 || list.GetPass(0) is not { ClearColor: true } pass || pass.StaticTriangleCount == 0 ||
            pass.StaticTriangleCount < minTriangles)
        {
            _kept = false;
            _seenVersion = -1;
            return StaticLayerStep.Direct;
        }
        var version = pass.StaticVersion;
        if (_kept && version == _keptVersion)
            return StaticLayerStep.Reuse;
        _kept = false;
        if (version != _seenVersion)
        {
            _seenVersion = version;
            _stillFrames = 0;
            return StaticLayerStep.Direct;
        }
        if (++_stillFrames < StillFramesBeforeKeeping)
            return StaticLayerStep.Direct;
        _kept = true;
        _keptVersion = version;
        return StaticLayerStep.Fill;
    }

    /// <summary>The copy is gone (or could not be made): draw as usual until the picture has held still again.</summary>
    public void Forget()
    {
        _kept = false;
        _stillFrames = 0;
    }
}
