using System.Numerics;

namespace Mudworks.Engine;

/// <summary>Tweens of a transform's position, rotation and scale; each is linked to the transform's object and made without closures.</summary>
public static class TransformTweens
{
    /// <summary>World position.</summary>
    public static Tween MoveTo(this Transform t, Vector3 position, float duration) =>
        Start(t, TransformChannel.Position, position, duration);

    /// <summary>World Y alone; with <see cref="Tween.SetRelative"/> it moves by a delta.</summary>
    public static Tween MoveY(this Transform t, float y, float duration) =>
        Start(t, TransformChannel.PositionY, y, duration);

    public static Tween LocalMoveTo(this Transform t, Vector3 localPosition, float duration) =>
        Start(t, TransformChannel.LocalPosition, localPosition, duration);

    /// <summary>Local X alone, so a Y tween can run beside it.</summary>
    public static Tween LocalMoveX(this Transform t, float x, float duration) =>
        Start(t, TransformChannel.LocalPositionX, x, duration);

    /// <summary>World Euler angles in degrees, the shortest way round (relative: by exactly these angles).</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration) =>
        Start(Rent<EulerTween>().Init(t, euler, duration, local: false), t);

    /// <summary>Local Euler angles in degrees, the shortest way round; relative turns by exactly these angles, beyond 360°.</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration) =>
        Start(Rent<EulerTween>().Init(t, euler, duration, local: true), t);

    /// <summary>Turns to face a world point (+Z forward, world up).</summary>
    public static Tween LookAtTween(this Transform t, Vector3 point, float duration) =>
        Start(Rent<LookTween>().Init(t, point, duration), t);

    public static Tween ScaleTo(this Transform t, float scale, float duration) => t.ScaleTo(new Vector3(scale), duration);

    public static Tween ScaleTo(this Transform t, Vector3 scale, float duration) =>
        Start(t, TransformChannel.LocalScale, scale, duration);

    /// <summary>Local X scale alone, so a Y scale tween can run beside it.</summary>
    public static Tween ScaleX(this Transform t, float x, float duration) =>
        Start(t, TransformChannel.LocalScaleX, x, duration);

    public static Tween ScaleY(this Transform t, float y, float duration) =>
        Start(t, TransformChannel.LocalScaleY, y, duration);

    /// <summary>
    /// World move along a Catmull-Rom curve from the current position through the waypoints, at even speed;
    /// <paramref name="resolution"/> steps per segment measure its length. The orientation is left unchanged.
    /// </summary>
    public static Tween PathTo(this Transform t, ReadOnlySpan<Vector3> waypoints, float duration, int resolution = 10) =>
        Start(Rent<PathTween>().Init(t, waypoints, duration, resolution), t);

    private static Tween Start(Transform t, TransformChannel channel, Vector3 value, float duration) =>
        Start(Rent<TransformTween>().Init(t, channel, value, duration), t);

    private static Tween Start(Transform t, TransformChannel channel, float value, float duration) =>
        Start(t, channel, new Vector3(value, 0f, 0f), duration);

    private static T Rent<T>() where T : TweenCore, new() => Runtime.Current.Tweens.Rent<T>();

    private static Tween Start(TweenCore tween, Transform t) => Runtime.Current.Tweens.Start(tween).LinkTo(t.SceneObject);
}
