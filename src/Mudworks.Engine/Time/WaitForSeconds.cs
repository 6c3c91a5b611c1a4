namespace Mudworks.Engine;

/// <summary>Resumes a routine once this many seconds of scaled time have passed.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    private double _seconds;
    private double _until;

    public WaitForSeconds(float seconds) => Seconds = seconds;

    // A wait computed as 0 / 0 would never end; like a tween of that length it ends on the next frame.
    internal float Seconds
    {
        set => _seconds = float.IsNaN(value) ? 0f : value;
    }

    internal override void Begin(Clock clock) => _until = clock.Time + _seconds;

    internal override bool IsDone(Clock clock) => clock.Time >= _until - TimeEpsilon;
}
