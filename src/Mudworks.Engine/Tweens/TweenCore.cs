namespace Mudworks.Engine;

/// <summary>
/// The running part of a tween, pooled by the <see cref="TweenRunner"/>: once it has completed or been killed and
/// left the runner it is cleared and handed to the next tween of its kind. Its generation counts those reuses, so a
/// <see cref="Tween"/> handle made for an earlier one no longer reaches it.
/// </summary>
internal abstract class TweenCore
{
    // Absorbs float drift in summed frame times, so a 1 s tween stepped 60 times by 1/60 ends on the 60th.
    private const double Epsilon = 1e-6;

    private double _duration;
    private double _elapsed;
    private double _delay;
    private Ease _ease;
    private AnimationCurve? _curve;
    private Action? _onComplete;
    // A callback that takes its target as an argument, so a static lambda serves every tween of its kind.
    private Action<Delegate, object>? _invokeWith;
    private Delegate? _onCompleteWith;
    private object? _completeTarget;
    private bool _started;

    public int Generation { get; private set; }

    public float Duration => (float)_duration;

    public bool IsActive { get; private set; }

    public bool IsPlaying => IsActive && _started;

    public bool IsRelative { get; set; }

    public bool IsUnscaled { get; set; }

    public SceneObject? Link { get; set; }

    public void SetEase(Ease ease)
    {
        _ease = ease;
        _curve = null;
    }

    public void SetCurve(AnimationCurve curve) => _curve = curve;

    public void SetDelay(float seconds) => _delay = Math.Max(0f, seconds);

    public void SetOnComplete(Action callback)
    {
        ClearOnComplete();
        _onComplete = callback;
    }

    public void SetOnComplete<T>(Action<T> callback, T target) where T : class
    {
        ClearOnComplete();
        _invokeWith = CallbackWith<T>.Invoke;
        _onCompleteWith = callback;
        _completeTarget = target;
    }

    private void ClearOnComplete()
    {
        _onComplete = null;
        _invokeWith = null;
        _onCompleteWith = null;
        _completeTarget = null;
    }

    public void Kill(bool complete)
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

    /// <summary>Drops the kind's references to its target, so a pooled core keeps nothing alive.</summary>
    protected abstract void ClearTarget();

    // A duration computed as 0 / 0 would write NaN into its target for ever; it ends at once instead.
    protected void Reset(float duration)
    {
        _duration = float.IsNaN(duration) ? 0f : Math.Max(0f, duration);
        _elapsed = 0;
        _delay = 0;
        _ease = default;
        _curve = null;
        ClearOnComplete();
        _started = false;
        IsActive = true;
        IsRelative = false;
        IsUnscaled = false;
        Link = null;
    }

    /// <summary>Called by the runner once the core has left it; any handle to it is stale from now on.</summary>
    internal void Release()
    {
        Generation++;
        IsActive = false;
        _curve = null;
        ClearOnComplete();
        Link = null;
        ClearTarget();
    }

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
        if (_invokeWith != null)
            _invokeWith(_onCompleteWith!, _completeTarget!);
        else
            _onComplete?.Invoke();
    }

    private float Eased(float t) => _curve != null ? _curve.Evaluate(t) : Easing.Evaluate(_ease, t);
}
