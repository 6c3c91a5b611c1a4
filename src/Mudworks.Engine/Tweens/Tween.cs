namespace Mudworks.Engine;

/// <summary>
/// A running change of a value over time, and the handle that steers it. Settings chain:
/// <c>t.MoveTo(p, 0.25f).Ease(Ease.OutSine).OnComplete(done)</c>. Start values are read when the tween starts:
/// on the first runner update after it was made (after its delay), so set relative mode in the same frame.
/// A zero duration completes on that first update. Handles are never reused: a stale handle stays dead.
/// </summary>
public abstract class Tween
{
    // Absorbs float drift in summed frame times, so a 1 s tween stepped 60 times by 1/60 ends on the 60th.
    private const double Epsilon = 1e-6;

    private readonly double _duration;
    private double _elapsed;
    private double _delay;
    private Ease _ease;
    private AnimationCurve? _curve;
    private Action? _onComplete;
    private bool _started;

    // A duration computed as 0 / 0 would write NaN into its target for ever; it ends at once instead.
    protected Tween(float duration) => _duration = float.IsNaN(duration) ? 0f : Math.Max(0f, duration);

    public float Duration => (float)_duration;

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Active and past its delay.</summary>
    public bool IsPlaying => IsActive && _started;

    /// <summary>The value is the end value plus the start value, not the end value itself.</summary>
    public bool IsRelative { get; private set; }

    public bool IsUnscaled { get; private set; }

    /// <summary>The object whose destruction kills this tween silently.</summary>
    public SceneObject? Link { get; private set; }

    public Tween Ease(Ease ease)
    {
        _ease = ease;
        _curve = null;
        return this;
    }

    /// <summary>Eases by a curve over the tween's time 0..1; its values may leave 0..1 to overshoot.</summary>
    public Tween Ease(AnimationCurve curve)
    {
        _curve = curve;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        _delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Called once when the tween reaches its end, or is killed with completion.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    public Tween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    /// <summary>Runs on unscaled frame time, unaffected by <see cref="Time.TimeScale"/>.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Kills this tween silently when the object is destroyed. Transform tweens link to their object already.</summary>
    public Tween LinkTo(SceneObject obj)
    {
        Link = obj;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, snaps to the end and fires OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (!complete)
        {
            IsActive = false;
            return;
        }
        StartOnce();
        Finish();
    }

    /// <summary>Reads the start values.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at an eased progress (0 = start, 1 = end).</summary>
    protected abstract void Apply(float progress);

    internal void Advance(float deltaTime)
    {
        double step = deltaTime;
        if (!_started)
        {
            _delay -= step;
            if (_delay > Epsilon)
                return;
            step = Math.Max(0, -_delay);
            _delay = 0;
            StartOnce();
        }
        _elapsed += step;
        if (_elapsed >= _duration - Epsilon)
        {
            Finish();
            return;
        }
        Apply(Eased((float)(_elapsed / _duration)));
    }

    internal void KillSilently() => IsActive = false;

    private void StartOnce()
    {
        if (_started)
            return;
        _started = true;
        Begin();
    }

    private void Finish()
    {
        IsActive = false;
        Apply(Eased(1f));
        _onComplete?.Invoke();
    }

    private float Eased(float t) => _curve != null ? _curve.Evaluate(t) : Easing.Evaluate(_ease, t);
}
