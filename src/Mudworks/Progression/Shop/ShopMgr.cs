/*
 * Groups the shop table's rows into lists by item kind and answers lookups from them. Init builds
 * the lists, then subscribes to two messages: an unlock request, which goes through TryUnLockItem
 * and its condition check, and a finished task, which unlocks the items tied to it. Clear ends the
 * subscriptions and leaves the lists in place.
 */
using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The diamond shop's items by kind, and purchases requested over the bus.</summary>
public sealed class ShopMgr : Singleton<ShopMgr>
{
    public const string USE_ITEM_ID = "UseItemID";

    public readonly Dictionary<ItemType, List<ShopItemInfo>> itemInfoDic = new();

    public int UseItemId
    {
        get => LocalSave.GetInt(USE_ITEM_ID, 0);
        // Saves before sending, so a listener that reads UseItemId back already gets the new
        // value. Setting the same id again still sends the message.
        set
        {
            LocalSave.SetInt(USE_ITEM_ID, value);
            Send.SendMsg(SendType.UseItemChange, value);
        }
    }

    public void Init()
    {
        InitList();
        Send.RegisterMsg(SendType.TryUnLockItem, OnUnLockItem);
        Send.RegisterMsg(SendType.TaskComplete, OnTaskComplete);
    }

    public void Clear()
    {
        Send.UnregisterMsg(SendType.TryUnLockItem, OnUnLockItem);
        Send.UnregisterMsg(SendType.TaskComplete, OnTaskComplete);
    }

    public void InitList()
    {
        // Emptying the map first lets the lists be rebuilt without doubling items.
        itemInfoDic.Clear();
        foreach (var row in RefShop.cacheMap.Values)
        {
            if (!itemInfoDic.TryGetValue(row.ItemType, out var list))
            {
                list = new List<ShopItemInfo>();
                itemInfoDic.Add(row.ItemType, list);
            }
            list.Add(new ShopItemInfo(row));
        }
    }

    /// <summary>
    /// A kind without rows gives a new empty list that is not stored, so callers can loop without a
    /// null check.
    /// </summary>
    public List<ShopItemInfo> GetTypeList(ItemType type) =>
        itemInfoDic.TryGetValue(type, out var list) ? list : new List<ShopItemInfo>();

    public ShopItemInfo? GetItemInfo(int itemId)
    {
        // The table row tells the kind, so one list is searched instead of all.
        var row = RefShop.GetRef(itemId);
        if (row == null || !itemInfoDic.TryGetValue(row.ItemType, out var list))
            return null;
        foreach (var info in list)
        {
            if (info.refShop.ItemId == itemId)
                return info;
        }
        return null;
    }

    public void TryUnLockItem(int itemId)
    {
        var info = GetItemInfo(itemId);
        var id = itemId.ToString(CultureInfo.InvariantCulture);
        if (info == null)
            Log.Error("iteminfo is null:" + id);
        else if (!info.CanUnLock())
            Log.Error("Condition is Fail:" + id);
        else
            info.UnLock();
    }

    private void OnUnLockItem(SendArgs objs) => TryUnLockItem((int)objs[0]);

    private void OnTaskComplete(SendArgs objs)
    {
        int taskId = (int)objs[0];
        foreach (var list in itemInfoDic.Values)
        {
            foreach (var info in list)
            {
                // Param is compared with a task id just for items whose unlock type is Task.
                if (info.refShop.UnLockType == UnLockType.Task && info.refShop.Param == taskId)
                    info.UnLock();
            }
        }
    }
}
