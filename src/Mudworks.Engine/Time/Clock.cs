namespace Mudworks.Engine;

/// <summary>
/// The frame clock and the wall clock. Hosts advance the frame clock once per frame; tests advance it by hand and
/// give the wall clock a time of their own.
/// </summary>
public sealed class Clock
{
    private static readonly Func<DateTime> SystemUtcNow = static () => DateTime.UtcNow;

    /// <summary>Where <see cref="UtcNow"/> comes from: the system's clock unless a test sets another.</summary>
    public Func<DateTime> WallClock { get; set; } = SystemUtcNow;

    /// <summary>The wall-clock time, for time stamps that outlive the process (saves, offline time, analytics).</summary>
    public DateTime UtcNow => WallClock();

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start, kept in double so long sessions stay precise.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    public int FrameCount { get; private set; }

    internal void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = Math.Max(0f, unscaledDelta);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
