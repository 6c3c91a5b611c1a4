using System.Globalization;
using System.Text;

namespace Mudworks;

/// <summary>
/// One log line at start-up with what the game took from the save, under the save's own key names, before any time
/// away is paid: gold, diamonds, the offline stamp, and every coin store, floor, research and CEO level that is not 0.
/// After a crash it shows what the restarted game began with.
/// </summary>
public static class LoadedSaveLine
{
    public static string Build()
    {
        var line = new StringBuilder("Save loaded at ").Append(TimeMgr.GetTimeStamp(true)).Append(':');
        Add(line, CurrencyMgr.GOLD, CurrencyMgr.Instance.Gold);
        Add(line, CurrencyMgr.DIAMOND_KEY, CurrencyMgr.Instance.Diamond);
        Add(line, OfflineMgr.OFFLINE_DATE_KEY, OfflineMgr.Instance.OfflineDate);
        foreach (var factory in FactoryMgr.Instance.FactoryDic.Values)
        {
            AddSet(line, FactoryInfo.CoinKey(factory.FactoryID), factory.Coin);
            foreach (var floor in factory.Floors)
            {
                AddSet(line, FloorInfo.SaveKey(FloorInfo.FLOOR_LEVEL, floor.RefFloor.FloorID, floor.RefFloor.Factory), floor.Level);
                AddSet(line, FloorInfo.SaveKey(FloorInfo.FLOOR_PRESTIGE_LEVEL, floor.RefFloor.FloorID, floor.RefFloor.Factory), floor.PrestigeLv);
            }
        }
        foreach (var upgrades in UpgradeMgr.Instance.upgradeDic.Values)
        {
            foreach (var upgrade in upgrades)
                AddSet(line, upgrade.LevelKey, upgrade.Lv);
        }
        foreach (var ceo in CEOMgr.Instance.infoList)
            AddSet(line, ceo.LevelKey, ceo.Lv);
        return line.ToString();
    }

    private static void AddSet(StringBuilder line, string key, double value)
    {
        if (value != 0)
            Add(line, key, value);
    }

    private static void Add(StringBuilder line, string key, double value) =>
        line.Append(' ').Append(key).Append('=').Append(value.ToString("0", CultureInfo.InvariantCulture));
}
