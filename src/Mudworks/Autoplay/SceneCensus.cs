using System.Numerics;
using System.Text;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// What the running game holds at one moment, for long runs: the scene's objects, live behaviours, routines and
/// tweens, the pool's objects, and every transform whose position, rotation or scale is no longer finite.
/// </summary>
public sealed record SceneCensus(
    int Objects, int Behaviours, int Coroutines, int Tweens, int PoolMade, int PoolIdle, int NonFinite, string? FirstNonFinite)
{
    public static SceneCensus Take(Runtime runtime)
    {
        var objects = 0;
        var nonFinite = 0;
        string? first = null;
        foreach (var root in runtime.Scene.Roots)
            Walk(root.Transform, ref objects, ref nonFinite, ref first);
        var pool = ObjectPool.Instance;
        return new SceneCensus(objects, runtime.Scene.LiveCount, runtime.Coroutines.RunningCount, runtime.Tweens.ActiveCount,
            pool.Made, pool.Idle, nonFinite, first);
    }

    private static void Walk(Transform transform, ref int objects, ref int nonFinite, ref string? first)
    {
        objects++;
        if (NotFinite(transform) is { } what)
        {
            nonFinite++;
            first ??= PathOf(transform) + " " + what;
        }
        foreach (var child in transform.Children)
            Walk(child, ref objects, ref nonFinite, ref first);
    }

    /// <summary>Which part of the transform is not finite, checked down to the world position; null when all are.</summary>
    private static string? NotFinite(Transform t)
    {
        if (!Finite(t.LocalPosition))
            return "local position " + t.LocalPosition;
        var r = t.LocalRotation;
        if (!float.IsFinite(r.X) || !float.IsFinite(r.Y) || !float.IsFinite(r.Z) || !float.IsFinite(r.W))
            return "local rotation " + r;
        if (!Finite(t.LocalScale))
            return "local scale " + t.LocalScale;
        if (t.SceneObject.GetComponent<RectTransform>() is { } rect && !Finite(new Vector3(rect.SizeDelta, 0)))
            return "size " + rect.SizeDelta;
        return Finite(t.Position) ? null : "position " + t.Position;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static string PathOf(Transform transform)
    {
        var path = new StringBuilder(transform.SceneObject.Name);
        for (var t = transform.Parent; t != null; t = t.Parent)
            path.Insert(0, t.SceneObject.Name + "/");
        return path.ToString();
    }
}
