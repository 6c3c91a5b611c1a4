namespace Mudworks;

/// <summary>A research row's icon and texts (for the level they were made at), so scrolling the list makes no strings.</summary>
public sealed class UpgradeTexts
{
    public readonly Mudworks.Engine.Sprite? Icon;
    public readonly string Desc;
    public string Level = "";
    public string Fill = "";
    public string Cost = "";
    private int madeForLv = -1;
    private double madeForCost = double.NaN;

    public UpgradeTexts(UpgradeInfo info)
    {
        Icon = LocalAssetMgr.Instance.Load_UISprite(WindowKit.UI_ATLAS, info.refUpgrade.Icon);
        Desc = string.Format(System.Globalization.CultureInfo.InvariantCulture, info.refUpgrade.Desc, info.GetProfitStr(1));
    }

    /// <summary>Brings the level, total and price texts up to date; true when any changed.</summary>
    public bool Update(UpgradeInfo info)
    {
        var lv = info.Lv;
        var cost = info.GetCost();
        if (lv == madeForLv && cost.Equals(madeForCost))
            return false;
        if (lv != madeForLv)
        {
            madeForLv = lv;
            Level = string.Format(System.Globalization.CultureInfo.InvariantCulture, "LV {0}", lv);
            Fill = lv > 0 ? info.GetProfitStr(0) : "";
        }
        if (!cost.Equals(madeForCost))
        {
            madeForCost = cost;
            Cost = AcNumMgr.ACNum(cost, false, 3);
        }
        return true;
    }
}
