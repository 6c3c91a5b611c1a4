namespace Mudworks.Engine;

/// <summary>
/// Advances every running tween once a frame, after routines. Tweens made during an update (in an OnComplete, say)
/// first move on the next frame, so chains of zero-length tweens cannot spin within one frame.
/// Any number of tweens may drive one property; none replaces another.
/// </summary>
public sealed class TweenRunner
{
    private readonly Clock _clock;
    private readonly List<Tween> _tweens = new();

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

    /// <summary>Hands a new tween to the runner; it starts on the next update.</summary>
    public Tween Start(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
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
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
