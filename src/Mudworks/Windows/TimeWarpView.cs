/*
 * Fills one time-warp item with its text, cash amount and price, and on a click starts the coin
 * flight once the purchase succeeds.
 */
using System.Globalization;

namespace Mudworks;

/// <summary>A time warp: pays its hours of today's income at once, with coins flying to the counter.</summary>
public sealed class TimeWarpView : GroupItemView
{
    public const int FLY_COINS = 20;

    public TimeWarpView(Mudworks.Engine.SceneObject itemGO) : base(itemGO) { }

    public override void SetData(ShopItemInfo _info)
    {
        base.SetData(_info);
        Refresh();
    }

    public override void Refresh()
    {
        if (info == null)
            return;
        Util.SetText(txtMul, info.refShop.Desc);
        Util.SetText(txtTitle, AcNumMgr.ACNum(info.GetTimeWarpAmount(), false, 3));
        Util.SetText(txtCost, info.refShop.Param.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnClick()
    {
        // Buy runs only with data set, and its result gates the message, so a refused purchase
        // sends no coins flying. FLY_COINS counts icons, not cash.
        if (info != null && info.Buy())
            Send.SendMsg(SendType.ShowFlyCoin, SendArg.Enum(CurrencyType.Cash), Trans.Position, FLY_COINS);
    }
}
