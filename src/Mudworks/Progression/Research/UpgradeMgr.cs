namespace Mudworks;

/// <summary>Holds every research upgrade and sums their bonuses for the current world.</summary>
public sealed class UpgradeMgr : Singleton<UpgradeMgr>
{
    public readonly Dictionary<UpgradeType, List<UpgradeInfo>> upgradeDic = new();

    /// <summary>Holds upgrades of every world; the sums filter by world when read.</summary>
    public void Init()
    {
        upgradeDic.Clear();
        foreach (var row in RefUpgrade.cacheMap.Values)
        {
            if (!upgradeDic.TryGetValue(row.UpgradeType, out var list))
            {
                list = new List<UpgradeInfo>();
                upgradeDic.Add(row.UpgradeType, list);
            }
            list.Add(new UpgradeInfo(row));
        }
    }

    /// <summary>Epic: the manager's own list (read only). Common: this world's rows and the later worlds' up to 102, shown locked.</summary>
    public List<UpgradeInfo> GetTypeList(UpgradeType type)
    {
        if (!upgradeDic.TryGetValue(type, out var list))
            return new List<UpgradeInfo>();
        if (type == UpgradeType.Epic)
            return list;
        var result = new List<UpgradeInfo>();
        if (type != UpgradeType.Common)
            return result;
        int world = FactoryMgr.Instance.CurWorldID;
        foreach (var info in list)
        {
            int w = info.refUpgrade.WorldID;
            if (w == world || (world < w && w <= 102))
                result.Add(info);
        }
        return result;
    }

    public float GetProfit(ProfitType type)
    {
        float sum = 0f;
        foreach (var list in upgradeDic.Values)
        {
            foreach (var info in list)
            {
                if (info.refUpgrade.ProfitType == type && info.IsUnLock())
                    sum += info.refUpgrade.Profit * info.Lv;
            }
        }
        return sum;
    }

    public int GetCanUpgradeCount()
    {
        int count = 0;
        foreach (var list in upgradeDic.Values)
        {
            foreach (var info in list)
            {
                if (info.IsUnLock() && info.CanUpgrade())
                    count++;
            }
        }
        return count;
    }
}
