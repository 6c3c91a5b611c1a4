/*
 * Forwards to the clock of Runtime.Current, looked up again on each access, so no value is cached
 * here.
 */
namespace Mudworks.Engine;

/// <summary>The current runtime's frame clock.</summary>
public static class Time
{
    private static Clock Clock => Runtime.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>
    /// The double sum loses precision here: past 131072 s, neighbouring floats lie 1/64 s apart.
    /// </summary>
    public static float TimeSinceStart => (float)Clock.Time;

    public static float UnscaledTime => (float)Clock.UnscaledTime;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static int FrameCount => Clock.FrameCount;

    public static DateTime UtcNow => Clock.UtcNow;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        // DeltaTime changes only at the next Advance.
        set => Clock.TimeScale = value;
    }
}
