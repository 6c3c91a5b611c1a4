namespace Mudworks.Engine;

/// <summary>
/// Steers one delayed call of <see cref="Behaviour.CallAfter"/>. The call's parts are reused once it is over, so the
/// handle remembers which call it was for: a stale handle reads as not running and stops nothing.
/// </summary>
public readonly struct DelayedCallHandle
{
    private readonly Coroutine? _routine;
    private readonly int _generation;

    internal DelayedCallHandle(Coroutine routine)
    {
        _routine = routine;
        _generation = routine.Generation;
    }

    public bool IsRunning => _routine != null && _routine.Generation == _generation && _routine.IsRunning;

    /// <summary>The call will not happen; does nothing once it has.</summary>
    public void Stop()
    {
        if (IsRunning)
            _routine!.Stop();
    }
}
