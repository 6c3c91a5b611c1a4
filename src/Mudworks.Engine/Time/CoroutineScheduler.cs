using System.Collections;

namespace Mudworks.Engine;

/// <summary>Steps every running routine once a frame, in the order they were started.</summary>
public sealed class CoroutineScheduler
{
    private readonly List<Coroutine> _running = new();
    private readonly Clock _clock;

    // Delayed calls hand out no routine, only a handle that checks its generation, so their routines are reused once
    // they end.
    private readonly Stack<Coroutine> _freeHandles = new();
    private readonly Stack<DelayedCall> _freeCalls = new();

    internal CoroutineScheduler(Clock clock) => _clock = clock;

    public int RunningCount => _running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine, string? name)
    {
        var coroutine = new Coroutine(owner, routine, name);
        Launch(coroutine);
        return coroutine;
    }

    // Runs the first step; true when the routine goes on running.
    private bool Launch(Coroutine coroutine)
    {
        var owner = coroutine.Owner;
        if (!owner.SceneObject.ActiveInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive!");
            coroutine.Stop();
            return false;
        }
        coroutine.LastStepFrame = _clock.FrameCount;
        if (!coroutine.Step(_clock))
            return false;
        _running.Add(coroutine);
        return true;
    }

    /// <summary>
    /// Calls the action after this many seconds of game time, run as a routine of the owner: it steps in routine
    /// order and is dropped when the owner's object goes inactive. Nothing is allocated once the pools are warm.
    /// </summary>
    internal DelayedCallHandle Delay(Behaviour owner, float seconds, Action? action)
    {
        var call = _freeCalls.Count > 0 ? _freeCalls.Pop() : new DelayedCall();
        call.Set(seconds, action);
        if (_freeHandles.TryPop(out var handle))
            handle.Begin(owner, call, null);
        else
            handle = new Coroutine(owner, call, null);
        var result = new DelayedCallHandle(handle);
        if (!Launch(handle))
            Recycle(handle);
        return result;
    }

    internal void Stop(Coroutine? coroutine) => coroutine?.Stop();

    internal void Stop(Behaviour owner, IEnumerator routine)
    {
        foreach (var c in _running)
        {
            if (c.Owner == owner && c.Routine == routine)
                c.Stop();
        }
    }

    internal void Stop(Behaviour owner, string name)
    {
        foreach (var c in _running)
        {
            if (c.Owner == owner && c.Name == name)
                c.Stop();
        }
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var c in _running)
        {
            if (c.Owner == owner)
                c.Stop();
        }
    }

    internal void Run()
    {
        var frame = _clock.FrameCount;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _running[i];
            if (c.LastStepFrame == frame)
                continue;
            c.LastStepFrame = frame;
            c.Step(_clock);
        }
        RemoveEnded();
    }

    private void RemoveEnded()
    {
        foreach (var c in _running)
        {
            if (!c.IsRunning)
                Recycle(c);
        }
        _running.RemoveAll(static c => !c.IsRunning);
    }

    private void Recycle(Coroutine coroutine)
    {
        if (coroutine.Routine is not DelayedCall call)
            return;
        // An owner stopped mid-wait leaves the call armed; it must not fire when the call is reused.
        call.Set(0f, null);
        coroutine.Stop();
        _freeCalls.Push(call);
        _freeHandles.Push(coroutine);
    }
}
