namespace Mudworks.Engine;

/// <summary>Resumes a routine on the first later frame on which the condition holds.</summary>
public sealed class WaitUntil : YieldInstruction
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition) => _condition = condition;

    internal override void Begin(Clock clock) { }

    internal override bool IsDone(Clock clock) => _condition();
}
