using System.Numerics;

namespace Mudworks.Engine;

/// <summary>Tweens of a transform's position, rotation and scale; each is linked to the transform's object.</summary>
public static class TransformTweens
{
    /// <summary>World position.</summary>
    public static Tween MoveTo(this Transform t, Vector3 position, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, position, duration).LinkTo(t.SceneObject);

    /// <summary>World Y alone; with <see cref="Tween.SetRelative"/> it moves by a delta.</summary>
    public static Tween MoveY(this Transform t, float y, float duration) =>
        Tweens.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration).LinkTo(t.SceneObject);

    public static Tween LocalMoveTo(this Transform t, Vector3 localPosition, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, localPosition, duration).LinkTo(t.SceneObject);

    /// <summary>Local X alone, so a Y tween can run beside it.</summary>
    public static Tween LocalMoveX(this Transform t, float x, float duration) =>
        Tweens.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration).LinkTo(t.SceneObject);

    /// <summary>World Euler angles in degrees, the shortest way round (relative: by exactly these angles).</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration) =>
        Start(new EulerTween(t, euler, duration, local: false), t);

    /// <summary>Local Euler angles in degrees, the shortest way round; relative turns by exactly these angles, beyond 360°.</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration) =>
        Start(new EulerTween(t, euler, duration, local: true), t);

    /// <summary>Turns to face a world point (+Z forward, world up).</summary>
    public static Tween LookAtTween(this Transform t, Vector3 point, float duration) =>
        Start(new LookTween(t, point, duration), t);

    public static Tween ScaleTo(this Transform t, float scale, float duration) => t.ScaleTo(new Vector3(scale), duration);

    public static Tween ScaleTo(this Transform t, Vector3 scale, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, scale, duration).LinkTo(t.SceneObject);

    /// <summary>Local X scale alone, so a Y scale tween can run beside it.</summary>
    public static Tween ScaleX(this Transform t, float x, float duration) =>
        Tweens.To(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, x, duration).LinkTo(t.SceneObject);

    public static Tween ScaleY(this Transform t, float y, float duration) =>
        Tweens.To(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, y, duration).LinkTo(t.SceneObject);

    /// <summary>
    /// World move along a Catmull-Rom curve from the current position through the waypoints, at even speed;
    /// <paramref name="resolution"/> steps per segment measure its length. The orientation is left unchanged.
    /// </summary>
    public static Tween PathTo(this Transform t, ReadOnlySpan<Vector3> waypoints, float duration, int resolution = 10) =>
        Start(new PathTween(t, waypoints, duration, resolution), t);

    private static Tween Start(Tween tween, Transform t) => Runtime.Current.Tweens.Start(tween).LinkTo(t.SceneObject);
}
