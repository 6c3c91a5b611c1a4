using System.Collections;
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The rise of a new floor: the pieces of its model's "root" pop up one after another, 0.1 s apart.</summary>
public sealed class UnlockAnimProxy : Behaviour
{
    public const float STEP_TIME = 0.1f;
    public const float GROW_TIME = 0.3f;

    private readonly List<Vector3> scales = new();

    public void UnlockStartUpAnim(Action? action) => CoDelegator.Coroutine(Rise(action));

    private IEnumerator Rise(Action? action)
    {
        var t = Transform;
        scales.Clear();
        for (var i = 0; i < t.ChildCount; i++)
        {
            scales.Add(t.GetChild(i).LocalScale);
            t.GetChild(i).SceneObject.SetActive(false);
        }
        if (t.ChildCount == 0)
            action?.Invoke();
        for (var i = 0; i < t.ChildCount && i < scales.Count; i++)
        {
            yield return Wait.Seconds(STEP_TIME);
            var piece = t.GetChild(i);
            piece.LocalScale = Vector3.Zero;
            piece.SceneObject.SetActive(true);
            piece.ScaleTo(scales[i], GROW_TIME).Ease(Ease.InSine).OnComplete(() => Wobble(piece));
            if (i == t.ChildCount - 1)
                action?.Invoke();
        }
    }

    // The landing wobble: a quick squash and stretch back to size.
    private static void Wobble(Transform piece)
    {
        var size = piece.LocalScale;
        piece.ScaleTo(new Vector3(size.X * 1.12f, size.Y * 0.88f, size.Z * 1.12f), 0.08f).Ease(Ease.OutSine)
            .OnComplete(() => piece.ScaleTo(size, 0.12f).Ease(Ease.InOutSine));
    }
}
