using System.Collections;

namespace Mudworks.Engine;

/// <summary>A running routine: an iterator stepped once a frame, with nested routines on a stack.</summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Coroutine(Behaviour owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Routine = routine;
        Name = name;
        _stack.Push(routine);
    }

    public Behaviour Owner { get; }

    public IEnumerator Routine { get; }

    public string? Name { get; }

    public bool IsRunning { get; private set; } = true;

    internal int LastStepFrame = -1;

    private object? _waitingOn;

    internal void Stop()
    {
        IsRunning = false;
        _stack.Clear();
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
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                // The last step may have stopped this routine (by hiding its object), which empties the stack.
                if (!IsRunning)
                    return false;
                _stack.Pop();
                continue;
            }
            if (!IsRunning)
                return false;
            switch (top.Current)
            {
                case IEnumerator nested:
                    // A nested routine runs its first step at once, like a fresh start.
                    _stack.Push(nested);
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
