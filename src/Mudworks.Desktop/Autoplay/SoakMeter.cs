using System.Diagnostics;
using Mudworks.Engine;
using Mudworks.Engine.Raylib;

namespace Mudworks.Desktop;

/// <summary>
/// Times every frame of the window on the wall clock (update to update: the whole frame a player sees) and takes a
/// soak reading with the minute's frame times once a minute.
/// </summary>
public sealed class SoakMeter : Behaviour
{
    public const double MINUTE_SECONDS = 60;

    // Room for a minute at 1000 frames a second; beyond that a minute's frames are not all kept.
    private readonly double[] _frames = new double[60_000];
    private int _count;
    private long _lastFrame;
    private long _minuteStart;
    private int _minute;

    public SoakLog? Soak { get; set; }

    protected override void Update()
    {
        var now = Stopwatch.GetTimestamp();
        if (_lastFrame == 0)
        {
            _lastFrame = _minuteStart = now;
            return;
        }
        if (_count < _frames.Length)
            _frames[_count++] = Stopwatch.GetElapsedTime(_lastFrame, now).TotalMilliseconds;
        _lastFrame = now;
        if (Soak == null || Stopwatch.GetElapsedTime(_minuteStart, now).TotalSeconds < MINUTE_SECONDS)
            return;
        Soak.Take(++_minute, Runtime.Current, Figures());
        _count = 0;
        // The reading's own collection and walk are not a frame of play.
        _lastFrame = _minuteStart = Stopwatch.GetTimestamp();
    }

    private FrameFigures Figures()
    {
        var sorted = _frames[.._count];
        Array.Sort(sorted);
        return new FrameFigures(_count, FrameStats.Percentile(sorted, 0.5), FrameStats.Percentile(sorted, 0.95), sorted[^1]);
    }
}
