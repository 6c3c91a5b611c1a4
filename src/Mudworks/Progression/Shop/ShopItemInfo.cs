using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>One shop item: a time warp paying seconds of today's income, or a boost used at once.</summary>
public sealed class ShopItemInfo
{
    public const string UNLOCK_KEY = "UnLockItemId";
    public const string NEW_ITEM_KEY = "NewItemId";

    public readonly RefShop refShop;
    public ShopItemState itemState;

    public ShopItemInfo(RefShop _refShop)
    {
        refShop = _refShop;
        Refresh();
    }

    private string UnlockKey => UNLOCK_KEY + refShop.ItemId.ToString(CultureInfo.InvariantCulture);

    public void Refresh()
    {
        itemState = LocalSave.GetBool(UnlockKey, false) ? ShopItemState.CanUse : ShopItemState.Lock;
        if (ShopMgr.Instance.UseItemId == refShop.ItemId)
            itemState = ShopItemState.InUse;
    }

    public bool CanUnLock()
    {
        switch (refShop.UnLockType)
        {
            case UnLockType.None:
                return true;
            case UnLockType.Gold:
                return CurrencyMgr.Instance.Gold >= refShop.Param;
            case UnLockType.Diamond:
                return CurrencyMgr.Instance.Diamond >= refShop.Param;
            case UnLockType.Task:
                // Tasks are never started, so no task is ever complete.
                Log.Error("taskinfo is null:" + refShop.Param.ToString(CultureInfo.InvariantCulture));
                return false;
            default:
                Log.Error("not define type:" + refShop.UnLockType);
                return false;
        }
    }

    /// <summary>The purchase. Only diamond items take a payment.</summary>
    public void UnLock()
    {
        // The diamonds and what they buy are one commit.
        using (var batch = LocalSave.BeginBatch())
        {
            Grant();
            batch.Commit();
        }
        Send.SendMsg(SendType.UnLockItemSuccess, SendArg.Enum(itemState));
    }

    private void Grant()
    {
        if (refShop.UnLockType == UnLockType.Diamond)
            CurrencyMgr.Instance.MinusDiamond(refShop.Param);
        switch (refShop.ItemType)
        {
            case ItemType.Boost:
                BoostMgr.Instance.AddBoost(refShop.Value, true, true);
                MsgTipWindow.ShowTip("Get {0} Boost!", refShop.Desc);
                break;
            case ItemType.TimeWarp:
                double amount = GetTimeWarpAmount();
                CurrencyMgr.Instance.AddCoin(amount);
                MsgTipWindow.ShowTip("Get {0} Cash!", ToolMgr.Instance.ACNum(amount, false, 3));
                break;
            default:
                LocalSave.SetBool(UnlockKey, true);
                Refresh();
                break;
        }
    }

    /// <summary>What a time warp pays at today's income.</summary>
    public double GetTimeWarpAmount() => FactoryMgr.Instance.FactorysPerSecondIncome * refShop.Value;

    /// <summary>The shop button: buys when possible, and says so when diamonds are short.</summary>
    public bool Buy()
    {
        if (CanUnLock())
        {
            UnLock();
            return true;
        }
        if (refShop.UnLockType == UnLockType.Diamond)
            MsgTipWindow.ShowTip("Not much diamonds");
        return false;
    }

    public void TryUnLockItem()
    {
        if (CanUnLock())
            Send.SendMsg(SendType.TryUnLockItem, refShop.ItemId);
    }
}
