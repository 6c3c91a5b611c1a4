using System.Collections;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The game's table set: the 17 tables loaded at start-up, in their fixed order, one per frame.</summary>
public sealed class RefDataMgr : BaseRefDataMgr<RefDataMgr>
{
    private static readonly Func<IEnumerator>[] Loaders =
    {
        Load<RefFloor>, Load<RefProduct>, Load<RefUnits>, Load<RefWorld>, Load<RefMap>, Load<RefCEO>,
        Load<RefCEOSkill>, Load<RefBoost>, Load<RefShop>, Load<RefMission>, Load<RefSpin>, Load<RefUpgrade>,
        Load<RefAchievement>, Load<RefTipGift>, Load<RefTipGuide>, Load<RefTipNews>, Load<RefGod>,
    };

    /// <summary>Number of tables <see cref="Init"/> loads (the sign and task tables are not among them).</summary>
    public static int TableCount => Loaders.Length;

    /// <summary>Tables loaded so far by the running <see cref="Init"/>, for the loading screen's bar.</summary>
    public int LoadedCount { get; private set; }

    /// <summary>Start-up calls it before loading; there is nothing to prepare.</summary>
    public void InitBasic()
    {
    }

    /// <summary>A routine that loads one table per frame, then logs the end line.</summary>
    public IEnumerator Init()
    {
        Log.Info("RefDataMgr Init Start!!!");
        ClearAll();
        LoadedCount = 0;
        foreach (var load in Loaders)
        {
            var routine = CoDelegator.Coroutine(load());
            // A wait goes on at the next frame at the earliest, so the set takes one frame per table.
            do
                yield return null;
            while (routine.IsRunning);
            LoadedCount++;
        }
        Log.Info("RefDataMgr Init End!!!");
    }

    /// <summary>Empties every record map, the two never-loaded ones included.</summary>
    public static void ClearAll()
    {
        RefFloor.cacheMap.Clear();
        RefProduct.cacheMap.Clear();
        RefUnits.cacheMap.Clear();
        RefWorld.cacheMap.Clear();
        RefMap.cacheMap.Clear();
        RefCEO.cacheMap.Clear();
        RefCEOSkill.cacheMap.Clear();
        RefBoost.cacheMap.Clear();
        RefShop.cacheMap.Clear();
        RefMission.cacheMap.Clear();
        RefSpin.cacheMap.Clear();
        RefUpgrade.cacheMap.Clear();
        RefAchievement.cacheMap.Clear();
        RefTipGift.cacheMap.Clear();
        RefTipGuide.cacheMap.Clear();
        RefTipNews.cacheMap.Clear();
        RefGod.cacheMap.Clear();
        RefSign.cacheMap.Clear();
        RefTask.cacheMap.Clear();
    }

    private static IEnumerator Load<T>() where T : RefRecord<T>, new() => Co_LoadGeneric(RefRecord<T>.cacheMap);
}
