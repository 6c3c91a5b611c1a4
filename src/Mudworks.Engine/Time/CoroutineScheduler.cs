using System.Collections;

namespace Mudworks.Engine;

/// <summary>Steps every running routine once a frame, in the order they were started.</summary>
public sealed class CoroutineScheduler
{
    private readonly List<Coroutine> _running = new();
    private readonly Clock _clock;

    internal CoroutineScheduler(Clock clock) => _clock = clock;

    public int RunningCount => _running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine, string? name)
    {
        var coroutine = new Coroutine(owner, routine, name);
        if (!owner.SceneObject.ActiveInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive!");
            coroutine.Stop();
            return coroutine;
        }
        coroutine.LastStepFrame = _clock.FrameCount;
        if (coroutine.Step(_clock))
            _running.Add(coroutine);
        return coroutine;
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
        _running.RemoveAll(static c => !c.IsRunning);
    }
}
