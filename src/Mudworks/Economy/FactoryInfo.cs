using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// One factory: its floors, the coins they earned that the player has not collected yet, and its income per second.
/// </summary>
public sealed class FactoryInfo
{
    public const string FACTORY_COIN_KEY = "FACTORY_COIN_KEY";
    public const int MAX_FLOOR_LEVEL = 25;
    /// <summary>The modulus of the free-floor, floor-index and research-position rules.</summary>
    public const int MAX_FLOOR_COUNT = 10;

    private double m_coin;
    private int m_sid;
    public readonly int FactoryID;
    public ItemState State = ItemState.None;
    public double FloorsPerSecondIncome { get; private set; }
    /// <summary>Set by the factory view while it slides in; floor views pause their workers meanwhile.</summary>
    public bool IsMovingFactory;
    private readonly Dictionary<int, FloorInfo> floorDic = new();
    private readonly List<FloorInfo> floorList = new();
    private readonly List<ProductInfo> totalProductList = new();
    private readonly List<FloorInfo> underCountFloors = new();
    private readonly string coinKey;

    public FactoryInfo(int _factoryID, IReadOnlyList<RefFloor> refFloorList)
    {
        FactoryID = _factoryID;
        coinKey = CoinKey(_factoryID);
        m_coin = LocalSave.GetDouble(coinKey);
        for (var i = 0; i < refFloorList.Count; i++)
        {
            var floor = new FloorInfo(this, refFloorList[i]);
            floorDic.Add(refFloorList[i].FloorID, floor);
            floorList.Add(floor);
        }
        RefreshSecondIncome();
    }

    /// <summary>A factory's coin store key ("Factory_FACTORY_COIN_KEY3").</summary>
    public static string CoinKey(int factoryId) => string.Format(CultureInfo.InvariantCulture, "Factory_{0}{1}", FACTORY_COIN_KEY, factoryId);

    public int MaxFloorLevel => MAX_FLOOR_LEVEL;

    public int SID => m_sid;

    /// <summary>The god's scene view; assigned by the factory view, only held here.</summary>
    public object? GodView { get; private set; }

    public Dictionary<int, FloorInfo> FloorDic => floorDic;

    /// <summary>The floors in table order.</summary>
    public IReadOnlyList<FloorInfo> Floors => floorList;

    public List<ProductInfo> TotalProductList => totalProductList;

    /// <summary>Uncollected coins; every write rounds to a whole number, halves to even.</summary>
    public double Coin
    {
        get => m_coin;
        set
        {
            m_coin = Math.Round(AmountGuard.Sanitize(value, m_coin, coinKey), MidpointRounding.ToEven);
            if (IsCurrntChooseFactory())
                Send.SendMsg(SendType.FactoryCoinChange, FactoryID);
        }
    }

    public void AddCoin(double gain) => Coin = m_coin + BoostMgr.Instance.GetTotalMul() * gain;

    public void CollectCoin()
    {
        // The gold and the emptied store are one commit: a kill between two writes would pay these coins twice.
        using var batch = LocalSave.BeginBatch();
        CurrencyMgr.Instance.AddCoin(m_coin);
        Coin = 0;
        SaveData();
        batch.Commit();
    }

    /// <summary>Pays a share of the income for the time away into the store, the boosts counted in.</summary>
    public void OffTimeGain(long offTime)
    {
        if (offTime <= 0 || FloorsPerSecondIncome <= 0)
            return;
        var reward = OfflineMgr.Instance.CountBoostReward(FloorsPerSecondIncome, offTime) * OfflineMgr.Instance.GetOffTimeRewardMul();
        var before = m_coin;
        AddCoin(reward);
        SaveData();
        Log.Info("Offline pay of factory " + FactoryID + ": " + (m_coin - before).ToString("0", CultureInfo.InvariantCulture) + " coins for " + offTime + " s");
    }

    public void SaveData() => LocalSave.SetDouble(coinKey, m_coin);

    public void RefreshSecondIncome()
    {
        var sum = 0.0;
        for (var i = 0; i < floorList.Count; i++)
        {
            if (floorList[i].Level > 0)
                sum += floorList[i].GetBaseSecondIncome();
        }
        FloorsPerSecondIncome = sum;
    }

    public void Update(float speedMul)
    {
        for (var i = 0; i < floorList.Count; i++)
            floorList[i].Update(speedMul);
    }

    public void RefreshProfit()
    {
        for (var i = 0; i < floorList.Count; i++)
            floorList[i].RefreshProfit();
    }

    public void RefreshFloorData()
    {
        for (var i = 0; i < floorList.Count; i++)
            floorList[i].RefreshData();
    }

    public FloorInfo? GetFloorInfoFromID(int floorID) => floorDic.GetValueOrDefault(floorID);

    public bool IsCurrntChooseFactory() => FactoryID == FactoryMgr.Instance.CurFactoryID;

    /// <summary>With <paramref name="isUnlock"/> the last unlocked floor, otherwise the first one not yet unlocked.</summary>
    public FloorInfo? GetLastFloor(bool isUnlock)
    {
        FloorInfo? last = null;
        for (var i = 0; i < floorList.Count; i++)
        {
            var unlocked = floorList[i].State == FloorState.Unlock;
            if (isUnlock && unlocked)
                last = floorList[i];
            else if (!isUnlock && !unlocked)
                return floorList[i];
        }
        return last;
    }

    public bool IsUnlock()
    {
        if (floorList.Count == 0)
        {
            Log.Error("floorDic count is Error!");
            return false;
        }
        return floorList[0].Level > 0;
    }

    public bool IsCompleted()
    {
        for (var i = 0; i < floorList.Count; i++)
        {
            if (floorList[i].Level <= 0)
                return false;
        }
        return true;
    }

    public void UnlockAll()
    {
        for (var i = 0; i < floorList.Count; i++)
        {
            if (floorList[i].Level <= 0)
                floorList[i].UpgradeSuccess();
        }
        Send.SendMsg(SendType.UnlockAllView);
    }

    /// <summary>Floors the player could unlock or upgrade now (the upgrade hint).</summary>
    public int GetCanUpgradeCount()
    {
        var count = 0;
        for (var i = 0; i < floorList.Count; i++)
        {
            var floor = floorList[i];
            if (!floor.IsMax() && (floor.CanUnlock() || floor.CanUpgrade()))
                count++;
        }
        return count;
    }

    /// <summary>A random unlocked floor with room for one more worker, or null.</summary>
    public FloorInfo? GetUnderCountFloor()
    {
        underCountFloors.Clear();
        for (var i = 0; i < floorList.Count; i++)
        {
            if (floorList[i].State == FloorState.Unlock && !floorList[i].CheckWorkerIsMax())
                underCountFloors.Add(floorList[i]);
        }
        return underCountFloors.Count == 0 ? null : underCountFloors[ToolMgr.Instance.Range(0, underCountFloors.Count)];
    }

    public void SetHumanLifespan(int humanLifespan)
    {
        for (var i = 0; i < floorList.Count; i++)
            floorList[i].SetHumanLifespan(humanLifespan);
    }

    public ProductInfo GetProductInfo()
    {
        for (var i = 0; i < totalProductList.Count; i++)
        {
            if (totalProductList[i].State == ItemState.None)
                return totalProductList[i];
        }
        var product = new ProductInfo("Product_" + m_sid);
        totalProductList.Add(product);
        m_sid = m_sid == int.MaxValue - 1 ? 0 : m_sid + 1;
        return product;
    }

    public void SetGodView(object godView) => GodView = godView;
}
