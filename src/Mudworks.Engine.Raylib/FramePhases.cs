using System.Diagnostics;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// Splits frame time into <see cref="FramePhase"/>s: the host calls <see cref="Start"/> when a frame begins and
/// <see cref="Mark"/> as each phase ends, so a phase's time is the time since the previous mark. Only made for a
/// benchmark; the host holds null otherwise and pays one null check per mark.
/// </summary>
public sealed class FramePhases
{
    private readonly long[] _ticks = new long[Enum.GetValues<FramePhase>().Length];
    private long _last;
    private int _frames;

    public void Start()
    {
        _last = Stopwatch.GetTimestamp();
        _frames++;
    }

    /// <summary>Ends <see cref="FramePhase.Finish"/> once the GL driver has carried out every draw so far.</summary>
    public void WaitForGpu()
    {
        GlQueue.Finish();
        Mark(FramePhase.Finish);
    }

    public void Mark(FramePhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        _ticks[(int)phase] += now - _last;
        _last = now;
    }

    /// <summary>Forgets the frames so far (the warm-up).</summary>
    public void Clear()
    {
        Array.Clear(_ticks);
        _frames = 0;
    }

    public PhaseTimes Means() => _frames == 0
        ? PhaseTimes.None
        : new PhaseTimes(Mean(FramePhase.Update), Mean(FramePhase.SceneWalk), Mean(FramePhase.UiWalk),
            Mean(FramePhase.SceneSubmit), Mean(FramePhase.UiSubmit), Mean(FramePhase.Finish), Mean(FramePhase.Swap));

    private double Mean(FramePhase phase) => _ticks[(int)phase] * 1000.0 / Stopwatch.Frequency / _frames;
}
