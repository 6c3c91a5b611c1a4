/*
 * Groups the achievement rows by world and connects them to the message bus. Init builds one
 * AchievementInfo per world, whose goals load their own progress, then registers the handlers:
 * AddAchievement counts units for the current world, WorldChange retires the open goals of
 * lower-numbered worlds, and SaveGame writes the counts. Clear unregisters the handlers but leaves
 * infoDic filled, so GetProfit still answers afterwards.
 */
namespace Mudworks;

/// <summary>Per-world production achievements: counts units made, saves progress, and reports the worlds' income bonus.</summary>
public sealed class AchievementMgr : Singleton<AchievementMgr>
{
    private const int LAST_LISTED_WORLD = 102;

    public readonly Dictionary<int, AchievementInfo> infoDic = new();

    public void Init()
    {
        InitDic();
        InitMsg();
    }

    private void InitDic()
    {
        // A repeated build reloads from the store, so counts not yet saved are lost.
        infoDic.Clear();
        foreach (var row in RefAchievement.cacheMap.Values)
        {
            if (!infoDic.TryGetValue(row.WorldID, out var info))
            {
                info = new AchievementInfo(row.WorldID);
                infoDic.Add(row.WorldID, info);
            }
            info.InitAchievement(row);
        }
    }

    public void InitMsg()
    {
        Send.RegisterMsg(SendType.SaveGame, OnSaveGame);
        Send.RegisterMsg(SendType.WorldChange, OnWorldChange);
        Send.RegisterMsg(SendType.AddAchievement, OnAddAchievement);
    }

    public void ClearMsg()
    {
        Send.UnregisterMsg(SendType.SaveGame, OnSaveGame);
        Send.UnregisterMsg(SendType.WorldChange, OnWorldChange);
        Send.UnregisterMsg(SendType.AddAchievement, OnAddAchievement);
    }

    public void Clear() => ClearMsg();

    private void OnSaveGame(SendArgs objs) => SaveData();

    /// <summary>
    /// The world is read from FactoryMgr and not from the message, so CurWorldID must already be
    /// the new world when WorldChange is sent.
    /// </summary>
    private void OnWorldChange(SendArgs objs) => Skip(FactoryMgr.Instance.CurWorldID);

    /// <summary>Only the current world counts the unit.</summary>
    private void OnAddAchievement(SendArgs objs)
    {
        // The sender must pass type, product ID and units in this order.
        if (infoDic.TryGetValue(FactoryMgr.Instance.CurWorldID, out var info))
            info.AddAchievement(objs[0].AsEnum<AchievementType>(), (int)objs[1], (int)objs[2]);
    }

    public float GetProfit(int worldID) => infoDic.TryGetValue(worldID, out var info) ? info.TotalProfit : 0f;

    /// <summary>The current world's achievements and the later worlds' up to 102; earlier worlds are not listed.</summary>
    public List<AchievementData> GetDataList()
    {
        int current = FactoryMgr.Instance.CurWorldID;
        var list = new List<AchievementData>();
        foreach (var info in infoDic.Values)
        {
            int w = info.worldID;
            // At world 101 this lists 101 and 102; at 105 it lists 105 alone.
            if (w >= current && (w == current || w <= LAST_LISTED_WORLD))
                list.AddRange(info.dataList);
        }
        return list;
    }

    public int GetCanCompleteCount() =>
        infoDic.TryGetValue(FactoryMgr.Instance.CurWorldID, out var info) ? info.GetCanCompleteCount() : 0;

    /// <summary>Worlds left behind stop counting; what was claimed there keeps paying.</summary>
    public void Skip(int worldID)
    {
        foreach (var info in infoDic.Values)
        {
            // Strictly lower, so the given world goes on counting: Skip(3) retires worlds 1 and 2.
            if (info.worldID < worldID)
                info.Skip();
        }
    }

    public void SaveData()
    {
        foreach (var info in infoDic.Values)
            info.SaveData();
    }
}
