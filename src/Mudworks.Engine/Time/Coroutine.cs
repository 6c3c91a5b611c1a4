using System.Collections;

namespace Mudworks.Engine;

/// <summary>A running routine: an iterator stepped once a frame, with nested routines on a stack.</summary>
public sealed class Coroutine
{
    // The routine being stepped; the ones it is nested in wait below it. Most routines never nest, so the stack
    // is made on the first nested one.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _outer;

    internal Coroutine(Behaviour owner, IEnumerator routine, string? name) => Begin(owner, routine, name);

    public Behaviour Owner { get; private set; } = null!;

    public IEnumerator Routine { get; private set; } = null!;

    public string? Name { get; private set; }

    public bool IsRunning { get; private set; }

    internal int LastStepFrame = -1;

    /// <summary>Counts the routines this handle has served, so a stale <see cref="DelayedCallHandle"/> touches nothing.</summary>
    internal int Generation { get; private set; }

    private object? _waitingOn;

    /// <summary>Sets a new or a recycled handle up for a routine.</summary>
    internal void Begin(Behaviour owner, IEnumerator routine, string? name)
    {
        Generation++;
        Owner = owner;
        Routine = routine;
        Name = name;
        IsRunning = true;
        LastStepFrame = -1;
        _top = routine;
    }

    internal void Stop()
    {
        IsRunning = false;
        _top = null;
        _outer?.Clear();
        _waitingOn = null;
    }

    /// <summary>Advances until the routine waits or ends; returns false once it has ended.</summary>
    internal bool Step(Clock clock)
    {
        if (!IsRunning)
            return false;
        if (!WaitIsOver(clock))
            return true;
        _waitingOn = null;
        while (_top != null)
        {
            var top = _top;
            if (!top.MoveNext())
            {
                // The last step may have stopped this routine (by hiding its object), which empties the stack.
                if (!IsRunning)
                    return false;
                _top = _outer is { Count: > 0 } ? _outer.Pop() : null;
                continue;
            }
            if (!IsRunning)
                return false;
            switch (top.Current)
            {
                case IEnumerator nested:
                    // A nested routine runs its first step at once, like a fresh start.
                    (_outer ??= new Stack<IEnumerator>()).Push(top);
                    _top = nested;
                    continue;
                case YieldInstruction instruction:
                    instruction.Begin(clock);
                    _waitingOn = instruction;
                    return true;
                case Coroutine other:
                    if (!other.IsRunning)
                        continue;
                    _waitingOn = other;
                    return true;
                default:
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }

    private bool WaitIsOver(Clock clock) => _waitingOn switch
    {
        YieldInstruction instruction => instruction.IsDone(clock),
        Coroutine other => !other.IsRunning,
        _ => true,
    };
}
