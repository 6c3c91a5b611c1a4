/*
 * Fills a boost's shop item from two records: the shop entry gives the description and price, and
 * the boost found through that entry's Value gives the multiplier.
 */
using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A boost: its income multiplier and how long it lasts, used at once when bought.</summary>
public sealed class BoostView : GroupItemView
{
    public BoostInfo? boostInfo;

    public BoostView(SceneObject itemGO) : base(itemGO) { }

    public override void SetData(ShopItemInfo _info)
    {
        base.SetData(_info);
        boostInfo = BoostMgr.Instance.GetInfo(_info.refShop.Value);
        // When no boost matches, the error is logged and the texts stay as they were.
        if (boostInfo != null)
            Refresh();
        else
            Log.Error("BoostInfo is null!");
    }

    public override void Refresh()
    {
        if (info == null || boostInfo == null)
            return;
        // The invariant culture keeps a point as the decimal mark, so 1.5 reads x1.5 on any
        // system.
        Util.SetText(txtMul, "x" + boostInfo.refBoost.Multiple.ToString(CultureInfo.InvariantCulture));
        Util.SetText(txtTitle, info.refShop.Desc);
        Util.SetText(txtCost, info.refShop.Param.ToString(CultureInfo.InvariantCulture));
    }
}
