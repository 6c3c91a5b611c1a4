/*
 * Prices, buys and describes one research upgrade. Lv holds the bought level and saves it when
 * set; InitData reads it back. CanUpgrade compares GetCost with gold for Common rows and diamonds
 * for Epic ones, and Upgrade takes that price from the same currency. Common prices also depend on
 * UpgradeMgr.GetProfit, which sums over the unlocked upgrades, so buying a ResearchCost upgrade
 * moves the prices of others.
 */
using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>One research upgrade: its table row and the level the player bought.</summary>
public sealed class UpgradeInfo
{
    public const string UPGRADE_LV_KEY = "{0}_UpgradeLv";

    public readonly RefUpgrade refUpgrade;
    private int m_Lv;

    public UpgradeInfo(RefUpgrade _refUpgrade)
    {
        refUpgrade = _refUpgrade;
        InitData();
    }

    public int Lv
    {
        get => m_Lv;
        set
        {
            m_Lv = value;
            LocalSave.SetInt(LevelKey, value);
        }
    }

    public string LevelKey => string.Format(CultureInfo.InvariantCulture, UPGRADE_LV_KEY, refUpgrade.Index);

    public void InitData()
    {
        var saved = LocalSave.GetInt(LevelKey, m_Lv);
        // Keeps the level within 0 to Max, or at 0 when Max is negative. Only the field is
        // corrected; the save changes when Lv is next set.
        m_Lv = Math.Clamp(saved, 0, Math.Max(refUpgrade.Max, 0));
        if (m_Lv != saved)
            Log.Error($"{LevelKey} out of range: {saved}");
    }

    public bool IsMax() => m_Lv >= refUpgrade.Max;

    public float GetLvProgress() => (float)m_Lv / refUpgrade.Max;

    /// <summary>
    /// World 0 marks a row that is open in every world.
    /// </summary>
    public bool IsUnLock() => refUpgrade.WorldID == 0 || refUpgrade.WorldID == FactoryMgr.Instance.CurWorldID;

    public bool CanUpgrade()
    {
        if (IsMax())
            return false;
        return refUpgrade.UpgradeType switch
        {
            UpgradeType.Common => GetCost() <= CurrencyMgr.Instance.Gold,
            UpgradeType.Epic => GetCost() <= CurrencyMgr.Instance.Diamond,
            _ => false,
        };
    }

    public double GetCost() => refUpgrade.UpgradeType switch
    {
        UpgradeType.Common => GetCommonCost(),
        UpgradeType.Epic => refUpgrade.BaseCost + refUpgrade.GrindRate * m_Lv,
        _ => 0,
    };

    /// <summary>
    /// Within one power of ten the price climbs from 1 to just under 2 units, then jumps tenfold.
    /// A missing world makes the price unreachable rather than crash.
    /// </summary>
    private double GetCommonCost()
    {
        // With GrindRate 1, level 0 gives x = 0.86 and a factor of 1 * 1.86; level 1 gives x =
        // 1.72 and 10 * 1.72 = 17.2.
        float x = 2f * ((m_Lv + 1) * 0.43f * refUpgrade.GrindRate);
        var world = RefWorld.GetRef(refUpgrade.WorldID);
        if (world == null)
            return double.PositiveInfinity;
        // A StartFactory of 1 gives a scale of 1; each factory further on multiplies the price by
        // ten to the power MAX_FLOOR_COUNT.
        double worldScale = Math.Pow(10, FactoryInfo.MAX_FLOOR_COUNT * (world.StartFactory - 1));
        float discount = UpgradeMgr.Instance.GetProfit(ProfitType.ResearchCost);
        int i = (int)x;
        float f = x % 1f;
        return Math.Pow(10, i) * worldScale * refUpgrade.BaseCost * (1.0 + f) * (1.0 - discount);
    }

    /// <summary>
    /// Pass 0 for the current level: with Profit 0.05 at level 3, GetProfit(0) gives 0.15 and
    /// GetProfit(4) gives 0.2.
    /// </summary>
    public float GetProfit(int _lv) => refUpgrade.Profit * (_lv != 0 ? _lv : m_Lv);

    public string GetProfitStr(int _lv)
    {
        float v = GetProfit(_lv);
        var culture = CultureInfo.InvariantCulture;
        return refUpgrade.ProfitType switch
        {
            ProfitType.AutoCollectTime or ProfitType.BoostTime => "+" + v.ToString("G7", culture) + " min",
            ProfitType.ResearchCost => "-" + v.ToString("0%", culture),
            ProfitType.ConveyorSpeed or ProfitType.ProductPrice or ProfitType.Efficiency or ProfitType.Revenue
                or ProfitType.GoldProduct or ProfitType.FreeCash => "+" + v.ToString("0%", culture),
            _ => "",
        };
    }

    /// <summary>
    /// Checks neither the maximum nor the balance, so ask CanUpgrade first.
    /// </summary>
    public void Upgrade(bool isFree)
    {
        // The price and the level are one commit.
        using (var batch = LocalSave.BeginBatch())
        {
            // Pay before raising the level: GetCost reads m_Lv and would otherwise charge the next
            // level's price.
            Pay(isFree);
            Lv = Lv + 1;
            batch.Commit();
        }
        // Sent after the batch closes, so listeners run with the price and level already
        // committed.
        Send.SendMsg(SendType.ResearchRefresh);
    }

    private void Pay(bool isFree)
    {
        if (!isFree)
        {
            double cost = GetCost();
            if (refUpgrade.UpgradeType == UpgradeType.Common)
                CurrencyMgr.Instance.AddCoin(-cost);
            else if (refUpgrade.UpgradeType == UpgradeType.Epic)
                CurrencyMgr.Instance.AddDiamond(-cost);
        }
    }

    /// <summary>
    /// Gives 1 only while the upgrade is unlocked, below its maximum and not affordable; once it
    /// can be paid for, the result is 0.
    /// </summary>
    public int CanFreeUpgradeCount() => IsUnLock() && m_Lv < refUpgrade.Max && !CanUpgrade() ? 1 : 0;
}
