using System.Globalization;
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// One floor of one factory: level, unlock and prestige state, its workers, and the formulas that turn
/// a worker's trip into coins and price the next level, the unlock and the skip of its wait.
/// </summary>
public sealed class FloorInfo
{
    public const string FLOOR_LEVEL = "FLOOR_LEVEL";
    public const string FLOOR_UNLOCK_TIME = "FLOOR_UNLOCK_TIME";
    public const string FLOOR_PRESTIGE_LEVEL = "FLOOR_PRESTIGE_LEVEL";
    public const string WORKER_COUNT = "WorkerCount";
    public const float BASE_SPEED = 0.55f;
    public const double DISTANCE = 2.0;
    public const double BASE_GAIN = 10.0;
    public const double BASE_LEVEL_GAIN = 7.0;
    public const double BASE_DATA_MUL = 2.0;
    public const int STEP_MUL = 5;
    public const int LAST_STEP_Level = 15;
    public const double INCOME_BOOST_MUL = 3.0;
    public const double INCOME_NORMAL_MUL = 1.0;
    public const int MAX_FLOOR_COUNT = 6;
    public const float REFRESH_TIME = 1.0f;
    public const double NEW_BALANCE_MUL = 3.0;
    /// <summary>The capacity of a floor at the top level.</summary>
    public const int MAX_WORKER_PLACES = 5;

    private int m_level;
    private long m_unlockTime;
    private int m_prestigeLv;

    public readonly RefFloor RefFloor;
    public readonly FactoryInfo? FactoryInfo;
    public int CurStepLevel;
    public FloorState State;
    public FactoryType FactoryType;
    public float TotalUnlockTime;
    public bool IsAdUnlock;
    public int HumanLifespan;
    private readonly List<WorkerItemInfo> workerInfoList = new();
    // Ended lives no view shows any more, lived again by the next workers born here.
    private readonly Stack<WorkerItemInfo> endedWorkers = new();
    private readonly Dictionary<string, string> saveKeys = new();
    private float achieveProfit = 1f;
    private double gain;
    private float productTime;
    private readonly float minuteToSecond = 60f;
    private readonly int baseCost = 10;
    private readonly int baseCostMul = 2;
    private float curTime;
    public double CurPrestigeProfit = 1.0;
    public float ConveyorSpeedMul = 1f;
    private float productPriceMul = 1f;
    private float efficiencyMul = 1f;
    private float revenueMul = 1f;
    private int maxWorkerCount;

    public FloorInfo(FactoryInfo? _factoryInfo, RefFloor _refFloor)
    {
        RefFloor = _refFloor;
        FactoryInfo = _factoryInfo;
        m_level = LoadClamped(FLOOR_LEVEL, 0, FactoryInfo.MAX_FLOOR_LEVEL);
        m_prestigeLv = LoadClamped(FLOOR_PRESTIGE_LEVEL, 0, GetFloorID());
        m_unlockTime = LocalSave.GetLong(GetSaveKey(FLOOR_UNLOCK_TIME));
        State = m_level >= 1 ? FloorState.Unlock : m_unlockTime >= 1 ? FloorState.WaitCutDown : FloorState.Lock;
        FactoryType = RefFloor.FactoryType;
        SetStepLevel();
        RefreshProfit();
    }

    public int Level
    {
        get => m_level;
        set
        {
            m_level = value;
            LocalSave.SetInt(GetSaveKey(FLOOR_LEVEL), value);
            SetStepLevel();
        }
    }

    /// <summary>Unix second at which the unlock timer started; 0 = no timer.</summary>
    public long UnlockTime
    {
        get => m_unlockTime;
        set
        {
            m_unlockTime = value;
            LocalSave.SetLong(GetSaveKey(FLOOR_UNLOCK_TIME), value);
        }
    }

    public int PrestigeLv
    {
        get => m_prestigeLv;
        set
        {
            m_prestigeLv = value;
            LocalSave.SetInt(GetSaveKey(FLOOR_PRESTIGE_LEVEL), value);
        }
    }

    public List<WorkerItemInfo> WorkerInfoList => workerInfoList;

    /// <summary>Seconds a product takes on the conveyor.</summary>
    public float ProductMoveTime => 3.0f;

    public void RefreshProfit()
    {
        ConveyorSpeedMul = 1f + UpgradeMgr.Instance.GetProfit(ProfitType.ConveyorSpeed);
        productPriceMul = 1f + UpgradeMgr.Instance.GetProfit(ProfitType.ProductPrice);
        var p = RefFloor.FloorID % FactoryInfo.MAX_FLOOR_COUNT;
        if (p == 0)
            p = FactoryInfo.MAX_FLOOR_COUNT;
        if (p is >= 1 and <= 3)
        {
            efficiencyMul = 1f + UpgradeMgr.Instance.GetProfit(ProfitType.Efficiency);
            revenueMul = 1f + UpgradeMgr.Instance.GetProfit(ProfitType.Revenue);
        }
        var a = AchievementMgr.Instance.GetProfit(FactoryMgr.Instance.GetWorldID(RefFloor.Factory));
        if (a > achieveProfit)
            achieveProfit = a;
        RefreshData();
    }

    public void RefreshData()
    {
        CurPrestigeProfit = GetPrestigeProfit(0);
        GetSpeed();
        gain = GetGain();
        TotalUnlockTime = GetUnlockTime();
        maxWorkerCount = GetShowStep();
    }

    public void Update(float speedMul)
    {
        switch (State)
        {
            case FloorState.WaitCutDown:
                // The unlock wait runs on real frame time, whatever the speed boost does.
                if (CutDown(1f, REFRESH_TIME))
                    CheckUnlockTimeProgress();
                break;
            case FloorState.Unlock:
                for (var i = 0; i < workerInfoList.Count; i++)
                    workerInfoList[i].m_Update(speedMul);
                break;
        }
    }

    private double GetGain()
    {
        var baseGain = 0.0;
        if (m_level >= 1)
        {
            var levelGain = (float)(BASE_GAIN + BASE_LEVEL_GAIN * (m_level - 1));
            var ceo = 1f + CEOMgr.Instance.GetTypeAddition(CEOSkillType.Profits);
            baseGain = Math.Pow(10, RefFloor.FloorID - 1) * levelGain * ceo * BASE_DATA_MUL;
        }
        return CurPrestigeProfit * baseGain * productPriceMul * revenueMul * achieveProfit * 0.5;
    }

    private float GetSpeed()
    {
        if (m_level < 1)
            return BASE_SPEED;
        var speed = RefProduct.cacheMap.TryGetValue(m_level, out var row) ? row.Speed : BASE_SPEED;
        // Efficiency research shortens the production cycle.
        productTime = (float)DISTANCE / (speed * efficiencyMul);
        return speed * efficiencyMul;
    }

    /// <summary>Income per second, with the speed boost's factor while it runs.</summary>
    public double GetPerSecondIncome() =>
        GetSecondIncome(FactoryMgr.Instance.BoostOpen ? INCOME_BOOST_MUL : INCOME_NORMAL_MUL);

    /// <summary>Income per second without the speed boost: what the cached income sums are made of.</summary>
    public double GetBaseSecondIncome() => GetSecondIncome(INCOME_NORMAL_MUL);

    // Multiplied in this order: the rounding of the boosted income depends on it.
    private double GetSecondIncome(double boostMul) => productTime == 0 ? 0 : gain / productTime * boostMul * ConveyorSpeedMul;

    public double GetUpgradeCost()
    {
        if (m_level <= 0)
            return 0;
        var skill = RefFloor.FloorID % MAX_FLOOR_COUNT == 0 ? CEOSkillType.UpgradePrice2 : CEOSkillType.UpgradePrice1;
        var ceo = 1f + CEOMgr.Instance.GetTypeAddition(skill);
        return CurPrestigeProfit * (Math.Pow(baseCost, RefFloor.FloorID) * 4 * RefFloor.GrindRate * NEW_BALANCE_MUL * m_level * ceo);
    }

    public bool CanUpgrade() => !IsMax() && GetUpgradeCost() <= CurrencyMgr.Instance.Gold;

    public bool TryUpgrade()
    {
        if (!CanUpgrade() || State != FloorState.Unlock)
            return false;
        // The price and the level are one commit: a kill between them would keep the gold paid and the level not had.
        using var batch = LocalSave.BeginBatch();
        CurrencyMgr.Instance.MinusCoin(GetUpgradeCost());
        UpgradeSuccess();
        batch.Commit();
        return true;
    }

    /// <summary>Applies one level: upgrades, unlocks, and the unlock-all operation all come through here.</summary>
    public void UpgradeSuccess()
    {
        State = FloorState.Unlock;
        Level = m_level + 1;
        RefreshData();
        FactoryInfo?.RefreshSecondIncome();
        Send.SendMsg(SendType.TrySetTotalSecondIncome);
        if (IsCurrentFactory())
            Send.SendMsg(SendType.FloorUpgrade, RefFloor.Factory, RefFloor.FloorID);
        if (m_level == 1)
            OnFirstUnlock();
        if (m_prestigeLv < 1 && FactoryInfo is { FactoryID: 1 } && FactoryInfo.GetFloorInfoFromID(2) is { Level: < 1 })
            Send.SendMsg(SendType.ShowRate, RefFloor.FloorID, m_level);
        // Every factory's workers walk faster after an upgrade, not only those of the factory holding floor 2.
        for (var i = 0; i < workerInfoList.Count; i++)
            workerInfoList[i].RefreshData();
    }

    private void OnFirstUnlock()
    {
        var factoryId = FactoryInfo?.FactoryID ?? RefFloor.Factory;
        if (GetFloorID() == 1)
        {
            Send.SendMsg(SendType.MissionValueAdd, SendArg.Enum(MissionType.UnlockFactory), (double)factoryId, factoryId);
            AdManager.Instance.SendDesignEvent(string.Format(CultureInfo.InvariantCulture, "FactoryUnlock:{0:0000}", RefFloor.Factory));
        }
        Send.SendMsg(SendType.MissionValueAdd, SendArg.Enum(MissionType.ReachFloorAny), (double)RefFloor.FloorID, 0);
        Send.SendMsg(SendType.MissionValueAdd, SendArg.Enum(MissionType.ReachFloor), (double)GetFloorID(), factoryId);
        AdManager.Instance.SendDesignEvent(string.Format(CultureInfo.InvariantCulture, "FloorUnlock:{0:0000}", RefFloor.FloorID));
        if (RefFloor.FloorID > 1 && !IsAdUnlock)
            AdManager.Instance.ShowInterstitialAD();
    }

    public bool IsMax() => m_level >= FactoryInfo.MAX_FLOOR_LEVEL;

    public bool IsFreeCost()
    {
        if (RefFloor.FloorID == 1)
            return true;
        var world = FactoryMgr.Instance.RefWorld;
        return RefFloor.FloorID % MAX_FLOOR_COUNT == 1 && world != null && RefFloor.Factory == world.StartFactory;
    }

    public double GetUnlockCost()
    {
        if (IsFreeCost())
            return 0;
        var previous = RefFloor.GetRef(RefFloor.FloorID - 1);
        if (previous == null)
            return 0;
        return Math.Pow(baseCost, RefFloor.FloorID + 1) * baseCostMul * (float)(previous.GrindRate * NEW_BALANCE_MUL + 1);
    }

    public bool CanUnlock() => !IsMax() && GetUnlockCost() <= CurrencyMgr.Instance.Gold;

    /// <summary>
    /// Pays the unlock price and either starts the wait (returning false) or unlocks. Completing a finished wait
    /// charges the price again.
    /// </summary>
    public bool TryUnlock(bool skipTime, bool _isAdUnlock)
    {
        if (!CanUnlock() || State == FloorState.Unlock)
            return false;
        IsAdUnlock = _isAdUnlock;
        // The price and the wait or the first level it buys are one commit.
        using (var batch = LocalSave.BeginBatch())
        {
            CurrencyMgr.Instance.MinusCoin(GetUnlockCost());
            var startsWait = TotalUnlockTime > 0 && !skipTime && State == FloorState.Lock;
            if (startsWait)
            {
                State = FloorState.WaitCutDown;
                UnlockTime = TimeMgr.GetTimeStamp(true);
            }
            else
            {
                if (TotalUnlockTime > 0 && !skipTime)
                    UnlockTime = 0;
                UpgradeSuccess();
            }
            batch.Commit();
            if (startsWait)
            {
                Send.SendMsg(SendType.RefreshFloorView);
                return false;
            }
        }
        if (IsCurrentFactory())
        {
            Send.SendMsg(SendType.FloorUnlock);
            Resources.UnloadUnusedAssets();
            Send.SendMsg(SendType.UnlockFloorSuccess, RefFloor.FloorID, SendArg.Enum(State));
        }
        return true;
    }

    private float GetUnlockTime()
    {
        var skill = RefFloor.FloorID % MAX_FLOOR_COUNT == 1 ? CEOSkillType.FactorTime : CEOSkillType.FloorTime;
        return RefFloor.UnlockTime * (1f + CEOMgr.Instance.GetTypeAddition(skill));
    }

    public float GetUnlockTimeProgress()
    {
        if (m_unlockTime <= 0)
            return 0;
        // A wait that has no length left (the table or a skill changed) is over, rather than NaN for ever.
        if (TotalUnlockTime <= 0)
            return 1;
        var elapsed = (float)(TimeMgr.GetTimeStamp(true) - m_unlockTime);
        return Math.Clamp(elapsed / (TotalUnlockTime * minuteToSecond), 0f, 1f);
    }

    /// <summary>Diamonds: 5 per remaining whole minute, plus 5.</summary>
    public double GetSkipUnlockTimeCost() => Math.Truncate(TotalUnlockTime * (1 - GetUnlockTimeProgress())) * 5 + 5;

    public bool CanSkipUnlockTime() => GetSkipUnlockTimeCost() <= CurrencyMgr.Instance.Diamond;

    public bool TrySkipUnlockTime(UnLockType unLockType)
    {
        // A wait already complete has nothing left to skip, and must not be paid for again.
        if (m_unlockTime <= 0 || State != FloorState.WaitCutDown)
            return false;
        if (unLockType == UnLockType.Diamond && !CanSkipUnlockTime())
            return false;
        // The diamonds and the skipped wait are one commit.
        using var batch = LocalSave.BeginBatch();
        if (unLockType == UnLockType.Diamond)
            CurrencyMgr.Instance.Diamond = CurrencyMgr.Instance.Diamond - GetSkipUnlockTimeCost();
        if (!IsFreeFloor())
        {
            // Rounded up: a wait of 55.8 s moved back only 55 s would still be running.
            UnlockTime = TimeMgr.GetTimeStamp(true) - (long)Math.Ceiling(TotalUnlockTime * minuteToSecond);
            CheckUnlockTimeProgress();
            batch.Commit();
            Send.SendMsg(SendType.FloorUpgrade, RefFloor.Factory, RefFloor.FloorID);
            return true;
        }
        // A free floor completes at once; nothing can fail here, so the skip is never paid for nothing.
        UnlockTime = 0;
        UpgradeSuccess();
        batch.Commit();
        if (unLockType is UnLockType.AD or UnLockType.Diamond)
            Send.SendMsg(SendType.FloorUnlock);
        return true;
    }

    private void CheckUnlockTimeProgress()
    {
        if (GetUnlockTimeProgress() >= 1)
        {
            if (IsFreeFloor())
                TryUnlock(false, false);
            else
                State = FloorState.CompleteCutDown;
            Send.SendMsg(SendType.RefreshFloorView);
        }
        else
        {
            Send.SendMsg(SendType.CheckUnlockTimeChange);
        }
    }

    /// <summary>Interval timer on frame time; true each time the interval has passed.</summary>
    private bool CutDown(float mul, float targetTime)
    {
        curTime += Time.DeltaTime * mul;
        if (curTime < targetTime)
            return false;
        curTime = 0;
        return true;
    }

    public bool IsFreeFloor() => RefFloor.FloorID % FactoryInfo.MAX_FLOOR_COUNT == 1;

    /// <summary>Position in the factory, 1..6.</summary>
    public int GetFloorID()
    {
        var id = RefFloor.FloorID % MAX_FLOOR_COUNT;
        return id == 0 ? MAX_FLOOR_COUNT : id;
    }

    public int GetFloorIndex() => (RefFloor.FloorID - 1) % FactoryInfo.MAX_FLOOR_COUNT;

    public int GetProductID() => RefFloor.ProductID;

    /// <summary>The step shown to the player, which is also the worker capacity.</summary>
    public int GetShowStep() =>
        m_level <= LAST_STEP_Level ? m_level / STEP_MUL + 1 : (m_level - LAST_STEP_Level) / 10 + 4;

    public float GetStepProgress() =>
        m_level <= LAST_STEP_Level ? (CurStepLevel - 1) / (float)STEP_MUL : (m_level - LAST_STEP_Level) / 10f;

    private void SetStepLevel() => CurStepLevel = m_level % STEP_MUL + 1;

    /// <summary>2 to the power of the level; 0 means the current prestige level.</summary>
    public double GetPrestigeProfit(int _lv) => Math.Pow(2, _lv == 0 ? m_prestigeLv : _lv);

    public bool IsPrestigeMax() => m_prestigeLv >= GetFloorID();

    public void PrestigeUpgrade()
    {
        // The new prestige and the level it starts again from are one commit.
        using (var batch = LocalSave.BeginBatch())
        {
            PrestigeLv = m_prestigeLv + 1;
            Level = 1;
            batch.Commit();
        }
        RefreshData();
        FactoryInfo?.RefreshSecondIncome();
        FactoryMgr.Instance.RefreshTotalPerSecondIncome();
        Send.SendMsg(SendType.FloorPrestigeUpgrade);
        AdManager.Instance.SendDesignEvent(string.Format(CultureInfo.InvariantCulture, "PrestigeUp:{0:0000}_{1:000}", RefFloor.FloorID, m_prestigeLv));
    }

    /// <summary>Recreates the saved number of workers, once, when the floor view is built.</summary>
    public void InitWorker()
    {
        if (workerInfoList.Count > 0)
            return;
        // Against the most work places a floor can have, not today's capacity: after a prestige the living
        // workers may outnumber it, and they stay.
        var count = LoadClamped(WORKER_COUNT, 0, MAX_WORKER_PLACES);
        for (var i = 0; i < count; i++)
            Produce(true);
    }

    public void Produce(bool isStartProduce)
    {
        var worker = endedWorkers.Count > 0 ? endedWorkers.Pop() : new WorkerItemInfo();
        worker.SetData(this, isStartProduce);
        AddWorker(worker, isStartProduce);
        if (!isStartProduce)
            Send.SendMsg(SendType.AddAchievement, SendArg.Enum(AchievementType.Product), RefFloor.ProductID, 1);
    }

    private void AddWorker(WorkerItemInfo workerInfo, bool isFirst)
    {
        if (!workerInfoList.Contains(workerInfo))
        {
            workerInfoList.Add(workerInfo);
            if (IsCurrentFactory() && !isFirst)
                Send.SendMsg(SendType.ProductInfoChange, RefFloor.FloorID);
        }
        LocalSave.SetInt(GetSaveKey(WORKER_COUNT), workerInfoList.Count);
    }

    public void RemoveWorker(WorkerItemInfo workerInfo)
    {
        if (!workerInfoList.Remove(workerInfo))
            return;
        if (IsCurrentFactory())
            Send.SendMsg(SendType.ProductInfoChange, RefFloor.FloorID);
        LocalSave.SetInt(GetSaveKey(WORKER_COUNT), workerInfoList.Count);
        workerInfo.End();
    }

    /// <summary>An ended life that no view shows: the next worker born here lives in it.</summary>
    public void TakeBack(WorkerItemInfo workerInfo) => endedWorkers.Push(workerInfo);

    public bool CheckWorkerIsMax() => workerInfoList.Count >= maxWorkerCount;

    /// <summary>Workers born from now on get this lifespan; living ones keep theirs.</summary>
    public void SetHumanLifespan(int lifespan) => HumanLifespan = lifespan;

    /// <summary>Books a trip's coins into the factory; the message carries the amount before the boost factor.</summary>
    public void AddCoin(double allGain, Vector3 showPos)
    {
        if (FactoryInfo == null)
        {
            Log.Error("Factory Info is null!");
            return;
        }
        FactoryInfo.AddCoin(allGain);
        if (IsCurrentFactory())
            Send.SendMsg(SendType.FloorEarnCoin, RefFloor.FloorID, allGain, showPos);
    }

    private bool IsCurrentFactory() => FactoryInfo != null && FactoryInfo.IsCurrntChooseFactory();

    // The floor's keys are made once each: the worker count is written on every birth and death.
    private string GetSaveKey(string key)
    {
        if (!saveKeys.TryGetValue(key, out var saveKey))
        {
            saveKey = SaveKey(key, RefFloor.FloorID, RefFloor.Factory);
            saveKeys.Add(key, saveKey);
        }
        return saveKey;
    }

    /// <summary>A floor's key: the constant, the floor id and the factory id ("FLOOR_LEVEL_5_2").</summary>
    public static string SaveKey(string constant, int floorId, int factoryId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", constant, floorId, factoryId);

    private int LoadClamped(string prefix, int min, int max)
    {
        var key = GetSaveKey(prefix);
        var value = LocalSave.GetInt(key, 0);
        if (value >= min && value <= max)
            return value;
        var clamped = Math.Clamp(value, min, max);
        Log.Error(key + " out of range: " + value + ", read as " + clamped);
        return clamped;
    }
}
