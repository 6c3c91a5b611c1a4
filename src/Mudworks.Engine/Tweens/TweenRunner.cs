namespace Mudworks.Engine;

/// <summary>
/// Advances every running tween once a frame, after routines. Tweens made during an update (in an OnComplete, say)
/// first move on the next frame, so chains of zero-length tweens cannot spin within one frame.
/// Any number of tweens may drive one property; none replaces another. Finished cores are kept per kind and reused,
/// so a steady stream of tweens allocates only their handles.
/// </summary>
public sealed class TweenRunner
{
    private readonly Clock _clock;
    private readonly List<TweenCore> _tweens = new();
    private readonly Dictionary<Type, Stack<TweenCore>> _free = new();

    internal TweenRunner(Clock clock) => _clock = clock;

    /// <summary>Tweens that are neither completed nor killed.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsActive)
                    count++;
            }
            return count;
        }
    }

    /// <summary>A cleared core of the kind, reused when one is free; set it up, then <see cref="Start"/> it.</summary>
    internal T Rent<T>() where T : TweenCore, new() =>
        _free.TryGetValue(typeof(T), out var free) && free.Count > 0 ? (T)free.Pop() : new T();

    /// <summary>Hands a set-up core to the runner; it starts on the next update.</summary>
    internal Tween Start(TweenCore tween)
    {
        _tweens.Add(tween);
        return new Tween(tween);
    }

    internal void Update()
    {
        var scaled = _clock.DeltaTime;
        var unscaled = _clock.UnscaledDeltaTime;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive)
                tween.Advance(tween.IsUnscaled ? unscaled : scaled);
        }
        RemoveFinished();
    }

    /// <summary>Kills, without completing, every tween whose target belongs to a destroyed object.</summary>
    internal void KillTarget(SceneObject obj)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Link == obj)
                tween.KillSilently();
        }
    }

    private void RemoveFinished()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (tween.IsActive)
                _tweens[write++] = tween;
            else
                Recycle(tween);
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    private void Recycle(TweenCore tween)
    {
        tween.Release();
        var type = tween.GetType();
        if (!_free.TryGetValue(type, out var free))
        {
            free = new Stack<TweenCore>();
            _free.Add(type, free);
        }
        free.Push(tween);
    }
}
