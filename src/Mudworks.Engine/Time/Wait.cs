namespace Mudworks.Engine;

/// <summary>What a routine can yield besides null (one frame), another routine or a <see cref="Coroutine"/>.</summary>
public abstract class YieldInstruction
{
    // Frame times are floats summed in double; without slack 12 frames of 0.1 s would fall short of 1.2 s.
    private protected const double TimeEpsilon = 1e-6;

    internal abstract void Begin(Clock clock);

    internal abstract bool IsDone(Clock clock);
}

public sealed class WaitForSeconds : YieldInstruction
{
    private readonly double _seconds;
    private double _until;

    public WaitForSeconds(float seconds) => _seconds = seconds;

    internal override void Begin(Clock clock) => _until = clock.Time + _seconds;

    internal override bool IsDone(Clock clock) => clock.Time >= _until - TimeEpsilon;
}

public sealed class WaitForSecondsRealtime : YieldInstruction
{
    private readonly double _seconds;
    private double _until;

    public WaitForSecondsRealtime(float seconds) => _seconds = seconds;

    internal override void Begin(Clock clock) => _until = clock.UnscaledTime + _seconds;

    internal override bool IsDone(Clock clock) => clock.UnscaledTime >= _until - TimeEpsilon;
}

public sealed class WaitUntil : YieldInstruction
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition) => _condition = condition;

    internal override void Begin(Clock clock) { }

    internal override bool IsDone(Clock clock) => _condition();
}

public static class Wait
{
    public static WaitForSeconds Seconds(float seconds) => new(seconds);

    public static WaitForSecondsRealtime RealSeconds(float seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);
}
