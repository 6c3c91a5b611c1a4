using Mudworks.Engine;

namespace Mudworks;

/// <summary>Headlines while no gift or guide is out. It builds no tips, so its draws find nothing.</summary>
public sealed class TipNews : TipGroup
{
    public float curTime;
    public float spawnTime = 180.0f;

    public override void Init()
    {
        base.Init();
        maxShowCount = 1;
    }

    public override void m_Update()
    {
        if (!TipMgr.Instance.CanShowNews() || curShowCount >= maxShowCount)
            return;
        curTime += Time.DeltaTime;
        if (curTime >= spawnTime)
        {
            curTime = 0;
            RandomTip();
        }
    }
}
