namespace Mudworks.Engine;

/// <summary>Tweens any value through a getter and a setter; the lerp and add rules come with the value type.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T> _add;
    private readonly T _endValue;
    private T _from;
    private T _to;

    public ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp, Func<T, T, T> add)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _endValue = endValue;
        _lerp = lerp;
        _add = add;
    }

    protected override void Begin()
    {
        _from = _getter();
        _to = IsRelative ? _add(_from, _endValue) : _endValue;
    }

    protected override void Apply(float progress) => _setter(_lerp(_from, _to, progress));
}
