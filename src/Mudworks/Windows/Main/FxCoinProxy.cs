using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A pooled coin or diamond icon that springs out of where a reward was paid and then flies to its counter on the
/// currency bar at 5 units a second; the pointer passing over it sends it off early.
/// </summary>
public sealed class FxCoinProxy : Behaviour, IPointerEnterHandler
{
    public Image? imgCoin;
    public Vector3 spawnPos;
    public Vector3 flyPos;
    public Vector3 targetPos;
    public Tween? tweener;
    public bool canCollect;
    public readonly float speed = 5f;

    public void SetData(string iconStr)
    {
        imgCoin = Util.GetChildControl<Image>(SceneObject, "imgIcon");
        Util.SetSprite(imgCoin, iconStr, WindowKit.UI_ATLAS, false);
        canCollect = false;
        SceneObject.SetActive(true);
    }

    public void Spawn(Vector3 spawnPos, Vector3 targetPos, float radius, float size)
    {
        this.spawnPos = spawnPos;
        this.targetPos = targetPos;
        Transform.Position = spawnPos;
        Transform.LocalScale = new Vector3(size);
        flyPos = ToolMgr.GetRotPos(spawnPos + new Vector3(0f, radius, 0f), spawnPos, ToolMgr.Instance.Range(0, 361), false);
        tweener?.Kill();
        tweener = Transform.MoveTo(flyPos, Vector3.Distance(spawnPos, flyPos) * 0.5f).OnComplete(OnSprung);
    }

    public void OnPointerEnter(PointerEventData data) => Collect();

    public void Collect()
    {
        if (!canCollect)
            return;
        canCollect = false;
        tweener?.Kill();
        tweener = Transform.MoveTo(targetPos, Vector3.Distance(Transform.Position, targetPos) / speed).OnComplete(ClearData);
    }

    /// <summary>Stops the flight and gives the icon back to the pool.</summary>
    public void ClearData()
    {
        tweener?.Kill();
        tweener = null;
        canCollect = false;
        ObjectPool.Instance.Recycle(SceneObject, true);
    }

    private void OnSprung()
    {
        canCollect = true;
        Collect();
    }
}
