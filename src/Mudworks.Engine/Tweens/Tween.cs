namespace Mudworks.Engine;

/// <summary>
/// The handle that steers a running change of a value over time. Settings chain:
/// <c>t.MoveTo(p, 0.25f).Ease(Ease.OutSine).OnComplete(done)</c>. Start values are read when the tween starts:
/// on the first runner update after it was made (after its delay), so set relative mode in the same frame.
/// A zero duration completes on that first update. The running part behind a handle is reused once the tween is
/// over, but the handle carries the core's generation: a stale handle stays dead and touches nothing. A handle is a
/// small value, so starting a tween allocates nothing; the default handle is dead.
/// </summary>
public readonly struct Tween
{
    private readonly TweenCore? _core;
    private readonly int _generation;

    internal Tween(TweenCore core)
    {
        _core = core;
        _generation = core.Generation;
        Duration = core.Duration;
    }

    public float Duration { get; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => Live?.IsActive == true;

    /// <summary>Active and past its delay.</summary>
    public bool IsPlaying => Live?.IsPlaying == true;

    /// <summary>The value is the end value plus the start value, not the end value itself.</summary>
    public bool IsRelative => Live?.IsRelative == true;

    public bool IsUnscaled => Live?.IsUnscaled == true;

    /// <summary>The object whose destruction kills this tween silently.</summary>
    public SceneObject? Link => Live?.Link;

    // Null once the core serves another tween.
    private TweenCore? Live => _core != null && _core.Generation == _generation ? _core : null;

    public Tween Ease(Ease ease)
    {
        Live?.SetEase(ease);
        return this;
    }

    /// <summary>Eases by a curve over the tween's time 0..1; its values may leave 0..1 to overshoot.</summary>
    public Tween Ease(AnimationCurve curve)
    {
        Live?.SetCurve(curve);
        return this;
    }

    /// <summary>
    /// Called once with <paramref name="target"/> when the tween completes. A static lambda is made once for every
    /// tween, so a callback of this form allocates nothing: <c>.OnComplete(static egg => egg.Land(), this)</c>.
    /// </summary>
    public Tween OnComplete<T>(Action<T> callback, T target) where T : class
    {
        Live?.SetOnComplete(callback, target);
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Live?.SetDelay(seconds);
        return this;
    }

    /// <summary>Called once when the tween reaches its end, or is killed with completion.</summary>
    public Tween OnComplete(Action callback)
    {
        Live?.SetOnComplete(callback);
        return this;
    }

    public Tween SetRelative(bool relative = true)
    {
        if (Live is { } core)
            core.IsRelative = relative;
        return this;
    }

    /// <summary>Runs on unscaled frame time, unaffected by <see cref="Time.TimeScale"/>.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (Live is { } core)
            core.IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Kills this tween silently when the object is destroyed. Transform tweens link to their object already.</summary>
    public Tween LinkTo(SceneObject obj)
    {
        if (Live is { } core)
            core.Link = obj;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, snaps to the end and fires OnComplete.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);
}
