using System.Collections;

namespace Mudworks.Engine;

/// <summary>
/// The routine "wait this many seconds of game time, then call": one reusable object, so the scheduler can pool
/// delayed calls instead of making an iterator, a wait and a handle for each.
/// </summary>
internal sealed class DelayedCall : IEnumerator
{
    private readonly WaitForSeconds _wait = new(0f);
    private Action? _action;
    private int _step;

    public object? Current { get; private set; }

    public void Set(float seconds, Action? action)
    {
        _wait.Seconds = seconds;
        _action = action;
        _step = 0;
        Current = null;
    }

    public bool MoveNext()
    {
        switch (_step++)
        {
            case 0:
                Current = _wait;
                return true;
            case 1:
                Current = null;
                var action = _action;
                _action = null;
                action?.Invoke();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => _step = 0;
}
