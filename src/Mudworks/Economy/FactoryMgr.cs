/*
 * Builds the factories from the floor table and passes them game messages, frame time and
 * navigation questions. Init restores the saved ids, picks the world row, creates the factories
 * and then hands out the research multipliers, each step relying on the ones before. Each frame,
 * Update moves the current world's factories and then advances the boost and auto-collect timers.
 * Total income is a cached sum over the factories of all worlds, so a handler that changes a
 * multiplier has to refresh the factories before adding them up. The dictionary and the list hold
 * the same factory objects, one for lookup and one for loops.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Owns every factory, knows the current world and factory, drives the current world each frame, runs the
/// speed boost and auto-collect, sums all income and answers the navigation questions.
/// </summary>
public sealed class FactoryMgr : Singleton<FactoryMgr>
{
    public const string CURRENT_FACTORY_ID_KEY = "CURRENT_FACTORY_ID_KEY";
    public const string CUR_WORLD_ID_KEY = "CUR_WORLD_ID_KEY";
    public const float MAX_BOOST_TIME = 300f;
    public const float MAX_COLLEC_TIME = 600f;
    public const int FIRST_WORLD_ID = 100;

    /// <summary>
    /// Loading writes this field and m_curWorldID directly, so restoring or correcting an id
    /// neither saves it nor sends FactoryChange.
    /// </summary>
    private int m_curFactoryID = 1;
    private int m_curWorldID = FIRST_WORLD_ID;
    /// <summary>The portal to the next world is on screen (set by the factory view manager).</summary>
    public bool InPortal;
    /// <summary>
    /// Speeds up the workers only. FloorInfo computes boosted income with its own INCOME_BOOST_MUL,
    /// so the two values have to change together.
    /// </summary>
    public float BoostMul = 3f;
    public bool BoostOpen;
    public bool AutoCollect;
    /// <summary>
    /// Row of the current world, null when none was found. It shares its name with its type:
    /// RefWorld.cacheMap is the table, RefWorld.StartFactory belongs to this row.
    /// </summary>
    public RefWorld? RefWorld;
    public double FactorysPerSecondIncome { get; private set; }
    private float collectTime;
    /// <summary>
    /// Value of collectTime at the latest collection, not a clock time, so both must be reset
    /// together.
    /// </summary>
    private float lastCollectTime;
    private readonly float offsetCollectTime = 1f;
    private float boostTime;
    private float extraAutoTime;
    private float extraBoostTime;
    private readonly Dictionary<int, RefWorld> refWorldDic = new();
    private readonly Dictionary<int, FactoryInfo> factoryDic = new();
    private readonly List<FactoryInfo> factoryList = new();

    public int CurFactoryID
    {
        get => m_curFactoryID;
        set
        {
            m_curFactoryID = value;
            LocalSave.SetInt(CURRENT_FACTORY_ID_KEY, value);
            // Sent last, so a handler asking for the current factory already gets the new one.
            // Setting the same id again sends the message again.
            Send.SendMsg(SendType.FactoryChange);
        }
    }

    public int CurWorldID
    {
        get => m_curWorldID;
        // Stores the id only. RefWorld has to be set along with it, as EnterNextWorld does, or the
        // factory range stays that of the old world.
        set
        {
            m_curWorldID = value;
            LocalSave.SetInt(CUR_WORLD_ID_KEY, value);
        }
    }

    public Dictionary<int, FactoryInfo> FactoryDic => factoryDic;

    public void Init()
    {
        m_curFactoryID = LocalSave.GetInt(CURRENT_FACTORY_ID_KEY, 1);
        m_curWorldID = LocalSave.GetInt(CUR_WORLD_ID_KEY, FIRST_WORLD_ID);
        InitRefWorld();
        InitDic();
        RefreshProfit();
        Send.RegisterMsg(SendType.SaveGame, OnSaveGame);
        InitMsg();
    }

    private void InitRefWorld()
    {
        foreach (var row in RefWorld.cacheMap.Values)
            refWorldDic[row.WorldID] = row;
        // The fallback needs the first world's row to exist; without it the saved id is kept.
        if (!RefWorld.cacheMap.ContainsKey(m_curWorldID) && RefWorld.cacheMap.ContainsKey(FIRST_WORLD_ID))
        {
            Log.Error(CUR_WORLD_ID_KEY + " names no world: " + m_curWorldID + ", read as " + FIRST_WORLD_ID);
            m_curWorldID = FIRST_WORLD_ID;
        }
        RefWorld = RefWorld.GetRef(m_curWorldID);
        // Both ends belong to the world. With a range of 1 to 6, a saved factory 9 is read as 1.
        if (RefWorld != null && (m_curFactoryID < RefWorld.StartFactory || m_curFactoryID > RefWorld.EndFactory))
        {
            Log.Error(CURRENT_FACTORY_ID_KEY + " outside world " + m_curWorldID + ": " + m_curFactoryID + ", read as " + RefWorld.StartFactory);
            m_curFactoryID = RefWorld.StartFactory;
        }
    }

    private void InitDic()
    {
        var groups = new Dictionary<int, List<RefFloor>>();
        var order = new List<int>();
        // A factory's rows need not be adjacent in the table; order remembers the sequence in
        // which factory numbers first appear.
        foreach (var row in RefFloor.cacheMap.Values)
        {
            if (!groups.TryGetValue(row.Factory, out var rows))
            {
                rows = new List<RefFloor>();
                groups.Add(row.Factory, rows);
                order.Add(row.Factory);
            }
            rows.Add(row);
        }
        foreach (var number in order)
        {
            var factory = new FactoryInfo(number, groups[number]);
            // Add throws on a number already present, so this method can run only once per
            // instance.
            factoryDic.Add(number, factory);
            factoryList.Add(factory);
        }
        RefreshTotalPerSecondIncome();
    }

    public void InitMsg()
    {
        Send.RegisterMsg(SendType.SaveGame, OnSaveGame);
        Send.RegisterMsg(SendType.OpenBoost, OnOpenBoost);
        Send.RegisterMsg(SendType.CEOUpgrade, OnCEOUpgrade);
        Send.RegisterMsg(SendType.ResearchRefresh, OnUpgradeRefresh);
        Send.RegisterMsg(SendType.OfflineTimeGain, OnOfflineTimeGain);
        Send.RegisterMsg(SendType.OpenAutoCollect, OnOpenAutoCollect);
        Send.RegisterMsg(SendType.TrySetTotalSecondIncome, OnTrySetTotalSecondIncome);
        Send.RegisterMsg(SendType.AchievementProfitChange, OnAchievementProfitChange);
    }

    /// <summary>
    /// Mirrors InitMsg line by line; a handler added there must be removed here too.
    /// </summary>
    public void ClearMsg()
    {
        Send.UnregisterMsg(SendType.SaveGame, OnSaveGame);
        Send.UnregisterMsg(SendType.OpenBoost, OnOpenBoost);
        Send.UnregisterMsg(SendType.CEOUpgrade, OnCEOUpgrade);
        Send.UnregisterMsg(SendType.ResearchRefresh, OnUpgradeRefresh);
        Send.UnregisterMsg(SendType.OfflineTimeGain, OnOfflineTimeGain);
        Send.UnregisterMsg(SendType.OpenAutoCollect, OnOpenAutoCollect);
        Send.UnregisterMsg(SendType.TrySetTotalSecondIncome, OnTrySetTotalSecondIncome);
        Send.UnregisterMsg(SendType.AchievementProfitChange, OnAchievementProfitChange);
    }

    public void Clear() => Send.UnregisterMsg(SendType.SaveGame, OnSaveGame);

    private void OnSaveGame(SendArgs _objs)
    {
        for (var i = 0; i < factoryList.Count; i++)
            factoryList[i].SaveData();
    }

    private void OnOpenBoost(SendArgs _objs)
    {
        // Opening the boost while it runs restarts the full period instead of adding to it.
        boostTime = 0;
        BoostOpen = true;
        Send.SendMsg(SendType.SpeedBoostOpen, true);
    }

    private void OnCEOUpgrade(SendArgs _objs)
    {
        // Floors cache gains and unlock times that include CEO bonuses, so their data is refreshed
        // before the sums.
        for (var i = 0; i < factoryList.Count; i++)
            factoryList[i].RefreshFloorData();
        RefreshIncomeSums();
    }

    private void OnUpgradeRefresh(SendArgs _objs)
    {
        RefreshProfit();
        RefreshIncomeSums();
    }

    private void OnOfflineTimeGain(SendArgs _objs)
    {
        var offTime = (long)_objs[0];
        // Offline time goes to every factory, including those outside the current world, which
        // Update leaves idle.
        for (var i = 0; i < factoryList.Count; i++)
            factoryList[i].OffTimeGain(offTime);
    }

    private void OnOpenAutoCollect(SendArgs _objs)
    {
        AutoCollect = true;
        // The period starts over, the first collection happens at once and the next follows a
        // second later.
        collectTime = 0;
        lastCollectTime = 0;
        TotalCollect();
        Send.SendMsg(SendType.AutoCollectOpen, true);
    }

    private void OnTrySetTotalSecondIncome(SendArgs _objs) => RefreshTotalPerSecondIncome();

    private void OnAchievementProfitChange(SendArgs _objs)
    {
        RefreshProfit();
        RefreshIncomeSums();
    }

    public void RefreshProfit()
    {
        // Research gives minutes and the timers count seconds: a profit of 2 adds 120.
        extraAutoTime = UpgradeMgr.Instance.GetProfit(ProfitType.AutoCollectTime) * 60f;
        extraBoostTime = UpgradeMgr.Instance.GetProfit(ProfitType.BoostTime) * 60f;
        for (var i = 0; i < factoryList.Count; i++)
            factoryList[i].RefreshProfit();
    }

    /// <summary>The cached sums would otherwise keep the old multipliers until the next level change.</summary>
    private void RefreshIncomeSums()
    {
        // The factories' figures come first, because the total only adds up what they have cached.
        for (var i = 0; i < factoryList.Count; i++)
            factoryList[i].RefreshSecondIncome();
        RefreshTotalPerSecondIncome();
    }

    public void Update()
    {
        // Runs before the timers, so the frame in which the boost expires still moves at boosted
        // speed.
        UpdateInfo();
        UpdateBoost();
        UpdateAutoCollect();
    }

    private void UpdateInfo()
    {
        var speedMul = GetBoostSpeedMul();
        for (var i = 0; i < factoryList.Count; i++)
        {
            if (IsInCurrentWorld(factoryList[i].FactoryID))
                factoryList[i].Update(speedMul);
        }
    }

    private void UpdateBoost()
    {
        if (!BoostOpen)
            return;
        boostTime += Time.DeltaTime;
        if (boostTime < GetMaxBoostTime())
            return;
        // Cleared before the message, so a handler asking for the speed factor already gets 1.
        BoostOpen = false;
        boostTime = 0;
        Send.SendMsg(SendType.SpeedBoostOpen, false);
    }

    private void UpdateAutoCollect()
    {
        if (!AutoCollect)
            return;
        collectTime += Time.DeltaTime;
        // At most one collection per frame, and the overshoot is not carried over: after
        // collecting at 1.02 the next is due at 2.02, and a five-second frame collects once.
        if (collectTime - lastCollectTime >= offsetCollectTime)
        {
            lastCollectTime = collectTime;
            TotalCollect();
        }
        if (collectTime >= GetMaxCollectTime())
        {
            collectTime = 0;
            lastCollectTime = 0;
            AutoCollect = false;
            Send.SendMsg(SendType.AutoCollectOpen, false);
        }
    }

    /// <summary>Collects every factory of the current world into gold.</summary>
    public void TotalCollect()
    {
        for (var i = 0; i < factoryList.Count; i++)
        {
            if (IsInCurrentWorld(factoryList[i].FactoryID))
                factoryList[i].CollectCoin();
        }
        // Sent once for the whole round, with the current factory's id, whichever factories were
        // collected.
        Send.SendMsg(SendType.FactoryCoinChange, m_curFactoryID);
    }

    /// <summary>
    /// Without a world row every factory counts as current.
    /// </summary>
    private bool IsInCurrentWorld(int factoryID) =>
        RefWorld == null || (factoryID >= RefWorld.StartFactory && factoryID <= RefWorld.EndFactory);

    // Research of the two time types lengthens the periods.
    private float GetMaxBoostTime() => MAX_BOOST_TIME + extraBoostTime;

    private float GetMaxCollectTime() => MAX_COLLEC_TIME + extraAutoTime;

    public FactoryInfo? GetCurrentFactory() => GetFacotryInfoFromID(m_curFactoryID);

    public FactoryInfo? GetFacotryInfoFromID(int factoryID)
    {
        if (factoryDic.TryGetValue(factoryID, out var factory))
            return factory;
        Log.Error("FactoryInfo is null: " + factoryID);
        return null;
    }

    public bool IsCurrntChooseFactory(int factoryID) => factoryID == m_curFactoryID;

    /// <summary>The world whose range first reaches the factory; the last world when none does.</summary>
    public int GetWorldID(int factoryID)
    {
        // Depends on the rows coming in ascending order of EndFactory. With ends 6 and 12, factory
        // 7 passes the first row and gets the second row's Index. An empty table gives 0.
        var last = 0;
        foreach (var row in RefWorld.cacheMap.Values)
        {
            if (row.EndFactory >= factoryID)
                return row.Index;
            last = row.Index;
        }
        return last;
    }

    /// <summary>
    /// Returns 0 when there is no factory to go to, so callers compare with 0.
    /// </summary>
    public int GetNextFactoryID(bool isNext)
    {
        var c = m_curFactoryID;
        // Going back needs no unlock check, only the world's start: from factory 1 in a world
        // starting at 1, the result is 0.
        if (!isNext)
            return c - 1 >= (RefWorld?.StartFactory ?? 1) ? c - 1 : 0;
        var n = c + 1;
        var limit = RefWorld?.EndFactory ?? factoryDic.Count;
        var current = factoryDic.GetValueOrDefault(c);
        // Going forward needs the next factory to exist inside this world and the current one to
        // be unlocked. In a world ending at 6, factory 6 gives 0.
        return n <= limit && factoryDic.ContainsKey(n) && current != null && current.IsUnlock() ? n : 0;
    }

    public FactoryInfo? GetNextFactory(bool isNext) => GetFacotryInfoFromID(GetNextFactoryID(isNext));

    public RefMap? GetCurrentMap() => GetMapFromID(m_curFactoryID);

    public RefMap? GetMapFromID(int id) => RefMap.GetRef(id);

    public int GetUnlcokFloorCount()
    {
        var factory = factoryDic.GetValueOrDefault(m_curFactoryID);
        if (factory == null)
            return 0;
        var count = 0;
        for (var i = 0; i < factory.Floors.Count; i++)
        {
            // Floors still waiting, or done waiting but not yet unlocked, do not count.
            if (factory.Floors[i].State == FloorState.Unlock)
                count++;
        }
        return count;
    }

    public void RefreshTotalPerSecondIncome()
    {
        var sum = 0.0;
        for (var i = 0; i < factoryList.Count; i++)
            sum += factoryList[i].FloorsPerSecondIncome;
        FactorysPerSecondIncome = sum;
    }

    public bool HasIncome() => FactorysPerSecondIncome > 0;

    public float GetBoostSpeedMul() => BoostOpen ? BoostMul : 1f;

    /// <summary>Whole seconds left of the speed boost.</summary>
    public int GetBoostTime() => (int)(GetMaxBoostTime() - boostTime);

    /// <summary>Whole seconds left of auto-collect.</summary>
    public int GetCollectTime() => (int)(GetMaxCollectTime() - collectTime);

    /// <summary>
    /// Both ends count: a world from 7 to 12 has 6 points.
    /// </summary>
    public int GetPointCount() => RefWorld == null ? 0 : RefWorld.EndFactory + 1 - RefWorld.StartFactory;

    public bool IsFactoryInfoComplete(int index)
    {
        // The index is zero-based within the world: start 7 and index 2 mean factory 9.
        var id = (RefWorld?.StartFactory ?? 1) + index;
        if (factoryDic.TryGetValue(id, out var factory))
            return factory.IsCompleted();
        Log.Error("factoryInfo is null : " + id);
        return false;
    }

    public void EnterNextWorld()
    {
        var next = RefWorld.GetRef(m_curWorldID + 1);
        if (next == null)
            return;
        // World id and row change before WorldChange goes out, so its handlers see the new range,
        // while the current factory is still the old one. CurFactoryID comes last because its
        // setter sends FactoryChange, whose handlers need the new world in place.
        CurWorldID = m_curWorldID + 1;
        RefWorld = next;
        Send.SendMsg(SendType.WorldChange, next.StartFactory);
        CurFactoryID = next.StartFactory;
    }

    public void UnlockAll()
    {
        for (var i = 0; i < factoryList.Count; i++)
            factoryList[i].UnlockAll();
        Send.SendMsg(SendType.RefreshNewWorld);
    }

    public int GetPortalID()
    {
        if (RefWorld != null)
            return RefWorld.Index;
        Log.Error("refWorld is Null");
        return FIRST_WORLD_ID;
    }

    /// <summary>
    /// Despite the name, this asks for a next factory within the current world.
    /// </summary>
    public bool IsShowNextWorld() => GetNextFactoryID(true) != 0;

    public bool IsShowPreWorld() => GetNextFactoryID(false) > 0 || InPortal;

    /// <summary>The player stands on the last factory of a world that is not the last one.</summary>
    public bool IShowPortalworld()
    {
        if (RefWorld == null)
        {
            Log.Error("RefWorld is null!");
            return false;
        }
        // A next id of 0 alone does not prove the world's end, since a locked current factory
        // gives it too; hence the comparison with EndFactory.
        return GetNextFactoryID(true) == 0 && m_curFactoryID == RefWorld.EndFactory && !InPortal && HasNextWorld();
    }

    public bool IsCanPortal() => RefWorld != null && HasNextWorld();

    // The row itself, not the highest id: a gap in the table must not open a gate that leads nowhere.
    private bool HasNextWorld() => RefWorld.cacheMap.ContainsKey(m_curWorldID + 1);

    public bool IsLastFloorCanUnlock()
    {
        // Enough gold is not sufficient: an UnlockTime above 0 marks a floor whose wait has
        // already been started. A missing factory or floor gives false.
        var floor = GetFacotryInfoFromID(m_curFactoryID)?.GetLastFloor(false);
        return floor != null && floor.CanUnlock() && floor.UnlockTime <= 0;
    }
}
