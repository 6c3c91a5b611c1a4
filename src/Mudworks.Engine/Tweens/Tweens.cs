using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Tweens of any value reached through a getter and a setter, the base of every target-specific tween
/// (an image's fill, an anchored position, a group's alpha, a camera's field of view, an emission multiplier).
/// Link the tween to its object with <see cref="Tween.LinkTo"/> so destroying the object kills it.
/// Values blend as start × (1 − t) + end × t: unlike start + (end − start) × t it lands exactly on the end value,
/// and game code compares finished scales and positions.
/// </summary>
public static class Tweens
{
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Start(Runtime.Current.Tweens.Rent<ValueTween<float>>().Init(getter, setter, endValue, duration,
            static (a, b, t) => a * (1f - t) + b * t, static (a, b) => a + b));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Start(Runtime.Current.Tweens.Rent<ValueTween<Vector2>>().Init(getter, setter, endValue, duration,
            static (a, b, t) => a * (1f - t) + b * t, static (a, b) => a + b));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Start(Runtime.Current.Tweens.Rent<ValueTween<Vector3>>().Init(getter, setter, endValue, duration,
            static (a, b, t) => a * (1f - t) + b * t, static (a, b) => a + b));

    /// <summary>Colours (r, g, b, a in 0..1) and any other four-component value.</summary>
    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        Start(Runtime.Current.Tweens.Rent<ValueTween<Vector4>>().Init(getter, setter, endValue, duration,
            static (a, b, t) => a * (1f - t) + b * t, static (a, b) => a + b));

    private static Tween Start(TweenCore core) => Runtime.Current.Tweens.Start(core);
}
