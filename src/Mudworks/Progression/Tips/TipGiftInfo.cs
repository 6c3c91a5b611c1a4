namespace Mudworks;

/// <summary>A free-gold gift: a random cash gift, or a treasure chest.</summary>
public sealed class TipGiftInfo : TipInfo
{
    public TipGift? tipGift;
    public RefTipGift? refTipGift;

    public void Init(TipGift _tipGift, TipType type, RefTipGift row)
    {
        Init(type);
        tipGift = _tipGift;
        refTipGift = row;
    }

    public TipGiftType GiftType => refTipGift?.TipGiftType ?? TipGiftType.None;

    /// <summary>A gift never becomes unusable, so the same one can be on the strip twice.</summary>
    public override void Use() { }

    public override void Recycle()
    {
        canUse = true;
        tipGift?.ChangeShowCount(-1);
    }

    public override void m_Update() { }

    /// <summary>10 to 29 seconds of today's income; a chest pays ten times a cash gift.</summary>
    public double GetRewardCount()
    {
        int k = ToolMgr.Instance.Range(10, 30);
        double mul = GiftType == TipGiftType.GoldProduct ? 3.0 : (double)0.3f;
        return FactoryMgr.Instance.FactorysPerSecondIncome * k * mul;
    }

    public override string GetIconStr(bool isBtnIcon, int factoryID)
    {
        if (GiftType == TipGiftType.GoldProduct
            && RefMap.cacheMap.TryGetValue(factoryID, out var map) && map.FactoryType == FactoryType.Place)
            return "Upgrade_Treasure";
        return "chest_16";
    }
}
