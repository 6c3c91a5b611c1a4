using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>One coin of a pile: it grows, drops a unit onto its place, and on a full pile vanishes after landing.</summary>
public sealed class GoldItemView
{
    private const float GROW_TIME = 0.2f;
    private const float DROP_TIME = 0.6f;
    private const float VANISH_TIME = 0.1f;

    private Tween? scaleTW;
    private Tween? moveTW;
    private Vector3 putPos;
    private bool vanishOnLanding;
    private Action? landed;
    private Action? clear;

    public GoldItemView(SceneObject obj)
    {
        ItemGO = obj;
        obj.Transform.LocalScale = Vector3.Zero;
    }

    public SceneObject ItemGO { get; }

    public void Show(Vector3 _putPos, bool isMax)
    {
        putPos = _putPos;
        var t = ItemGO.Transform;
        scaleTW = t.ScaleTo(1f, GROW_TIME);
        t.Position = putPos + Vector3.UnitY;
        vanishOnLanding = isMax;
        moveTW = t.MoveTo(putPos, DROP_TIME).Ease(Ease.InSine).OnComplete(landed ??= Landed);
    }

    private void Landed()
    {
        SoundMgr.Instance.PlaySound(SoundNames.CoinLand);
        if (vanishOnLanding)
            scaleTW = ItemGO.Transform.ScaleTo(0f, VANISH_TIME).OnComplete(clear ??= Clear);
    }

    public void Clear()
    {
        scaleTW?.Kill();
        moveTW?.Kill();
        ObjectPool.Instance.Recycle(ItemGO, false);
    }

    public void ClearData()
    {
        moveTW?.Kill();
        // A coin still growing would stay small on the next visit.
        scaleTW?.Kill(complete: true);
        ItemGO.Transform.Position = putPos;
    }
}
