using Mudworks.Engine;

namespace Mudworks;

/// <summary>Every two minutes offers one guide whose cool-down is over and whose feature is useful now.</summary>
public sealed class TipGuide : TipGroup
{
    public float curRandomTime;
    public float randomTime = 120.0f;
    private readonly List<TipGuideInfo> ready = new();

    public override void InitDic()
    {
        infoList.Clear();
        foreach (var row in RefTipGuide.cacheMap.Values)
        {
            var info = new TipGuideInfo();
            info.Init(this, TipType.Guide, row);
            infoList.Add(info);
        }
    }

    /// <summary>Cool-downs stand still while the strip holds as many guides as allowed.</summary>
    public override void m_Update()
    {
        if (curShowCount >= maxShowCount)
            return;
        foreach (var info in infoList)
            info.m_Update();
        curRandomTime += Time.DeltaTime;
        if (curRandomTime < randomTime)
            return;
        curRandomTime = 0;
        ready.Clear();
        foreach (var info in infoList)
        {
            if (info.canUse && info is TipGuideInfo guide && guide.CheckCanUse())
                ready.Add(guide);
        }
        if (ready.Count > 0)
            ready[ToolMgr.Instance.Range(0, ready.Count)].Use();
    }
}
