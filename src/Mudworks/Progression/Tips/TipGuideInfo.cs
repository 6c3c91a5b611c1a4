/*
 * Moves a guide through three phases: cooling down, ready and on show. Init starts with a full
 * cool-down, m_Update counts it down and sets canUse, Use shows the guide, and Recycle starts the
 * next cool-down.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A hint that leads to a feature; after each showing it cools down for its row's time.</summary>
public sealed class TipGuideInfo : TipInfo
{
    public TipGuide? tipGuide;
    public RefTipGuide? refTipGuide;
    public float curTime;

    public void Init(TipGuide _tipGuide, TipType type, RefTipGuide row)
    {
        Init(type);
        tipGuide = _tipGuide;
        refTipGuide = row;
        canUse = false;
        curTime = row.Time;
    }

    /// <summary>
    /// Raises the group's count and sends the message itself, unlike the base version, so the
    /// caller must do neither.
    /// </summary>
    public override void Use()
    {
        canUse = false;
        tipGuide?.ChangeShowCount(1);
        Send.SendMsg(SendType.ShowTip, SendArg.Ref(this));
    }

    public override void Recycle()
    {
        // Leaves canUse false, where the base sets it true: the guide is ready again after the
        // cool-down.
        curTime = refTipGuide?.Time ?? 0f;
        tipGuide?.ChangeShowCount(-1);
    }

    /// <summary>A row whose time is 0 or less never becomes usable.</summary>
    public override void m_Update()
    {
        // While the guide is on show, canUse is false and curTime is 0, so nothing counts down
        // until Recycle.
        if (canUse || curTime <= 0)
            return;
        curTime -= Time.DeltaTime;
        if (curTime <= 0)
        {
            canUse = true;
            curTime = 0;
        }
    }

    /// <summary>
    /// Asked at the moment of the draw, because a finished cool-down does not mean the feature has
    /// anything to offer.
    /// </summary>
    public bool CheckCanUse()
    {
        switch (refTipGuide?.TipGuideType)
        {
            case TipGuideType.Upgrade:
                var factory = FactoryMgr.Instance.GetFacotryInfoFromID(FactoryMgr.Instance.CurFactoryID);
                return factory != null && factory.GetCanUpgradeCount() > 0;
            case TipGuideType.Research:
                return UpgradeMgr.Instance.GetCanUpgradeCount() > 0;
            case TipGuideType.Farm:
                return false;
            default:
                return true;
        }
    }

    public override string GetIconStr(bool isBtnIcon, int factoryID) =>
        isBtnIcon ? "tip!03" : refTipGuide?.IconStr ?? "";
}
