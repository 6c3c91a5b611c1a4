/*
 * Runs a tween over delegates supplied at Init, which the base class calls through Begin once and
 * then Apply. The blend and add functions are passed in, so the class needs no arithmetic on T.
 */
namespace Mudworks.Engine;

/// <summary>Tweens any value through a getter and a setter; the lerp and add rules come with the value type.</summary>
internal sealed class ValueTween<T> : TweenCore where T : struct
{
    private Func<T>? _getter;
    private Action<T>? _setter;
    private Func<T, T, float, T>? _lerp;
    private Func<T, T, T>? _add;
    private T _endValue;
    private T _from;
    private T _to;

    public ValueTween<T> Init(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp, Func<T, T, T> add)
    {
        Reset(duration);
        _getter = getter;
        _setter = setter;
        _endValue = endValue;
        _lerp = lerp;
        _add = add;
        return this;
    }

    protected override void Begin()
    {
        // Read here and not in Init, so changes made during the delay count towards the start
        // value.
        _from = _getter!();
        _to = IsRelative ? _add!(_from, _endValue) : _endValue;
    }

    protected override void Apply(float progress) => _setter!(_lerp!(_from, _to, progress));

    /// <summary>
    /// Dropping the delegates also frees whatever they capture while the core waits in the pool.
    /// </summary>
    protected override void ClearTarget()
    {
        _getter = null;
        _setter = null;
        _lerp = null;
        _add = null;
    }
}
