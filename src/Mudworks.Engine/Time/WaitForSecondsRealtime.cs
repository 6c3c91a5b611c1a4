namespace Mudworks.Engine;

/// <summary>Resumes a routine once this many seconds of unscaled time have passed.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    private readonly double _seconds;
    private double _until;

    public WaitForSecondsRealtime(float seconds) => _seconds = float.IsNaN(seconds) ? 0f : seconds;

    internal override void Begin(Clock clock) => _until = clock.UnscaledTime + _seconds;

    internal override bool IsDone(Clock clock) => clock.UnscaledTime >= _until - TimeEpsilon;
}
