namespace Mudworks.Engine;

/// <summary>What a routine can yield besides null (one frame), another routine or a <see cref="Coroutine"/>.</summary>
public abstract class YieldInstruction
{
    // Frame times are floats summed in double; without slack 12 frames of 0.1 s would fall short of 1.2 s.
    private protected const double TimeEpsilon = 1e-6;

    internal abstract void Begin(Clock clock);

    internal abstract bool IsDone(Clock clock);
}
