using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// One coin of a pile: it grows, drops a unit onto its place, and on a full pile vanishes after landing. A cleared
/// coin goes back to its yard's spares with its object, and serves the next coin dropped there.
/// </summary>
public sealed class GoldItemView
{
    private const float GROW_TIME = 0.2f;
    private const float DROP_TIME = 0.6f;
    private const float VANISH_TIME = 0.1f;

    private Tween? scaleTW;
    private Tween? moveTW;
    private Vector3 putPos;
    private bool vanishOnLanding;

    private readonly Stack<GoldItemView> spares;
    private bool inPlay;

    public GoldItemView(SceneObject obj, Stack<GoldItemView> _spares)
    {
        spares = _spares;
        Attach(obj);
    }

    public SceneObject ItemGO { get; private set; } = null!;

    /// <summary>Takes a coin object from the pool; the view is in play until <see cref="Clear"/>.</summary>
    public void Attach(SceneObject obj)
    {
        ItemGO = obj;
        obj.Transform.LocalScale = Vector3.Zero;
        inPlay = true;
    }

    public void Show(Vector3 _putPos, bool isMax)
    {
        putPos = _putPos;
        var t = ItemGO.Transform;
        scaleTW = t.ScaleTo(1f, GROW_TIME);
        t.Position = putPos + Vector3.UnitY;
        vanishOnLanding = isMax;
        moveTW = t.MoveTo(putPos, DROP_TIME).Ease(Ease.InSine).OnComplete(static coin => coin.Landed(), this);
    }

    private void Landed()
    {
        SoundMgr.Instance.PlaySound(SoundNames.CoinLand);
        if (vanishOnLanding)
            scaleTW = ItemGO.Transform.ScaleTo(0f, VANISH_TIME).OnComplete(static coin => coin.Clear(), this);
    }

    public void Clear()
    {
        scaleTW?.Kill();
        moveTW?.Kill();
        ObjectPool.Instance.Recycle(ItemGO, false);
        if (!inPlay)
            return;
        inPlay = false;
        spares.Push(this);
    }

    public void ClearData()
    {
        moveTW?.Kill();
        // A coin still growing would stay small on the next visit.
        scaleTW?.Kill(complete: true);
        ItemGO.Transform.Position = putPos;
    }
}
