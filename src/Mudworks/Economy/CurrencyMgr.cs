/*
 * Holds the two balances in memory and routes every change through the Gold and Diamond setters,
 * which sanitise, round, save and send a message in that order. The add and minus methods are thin
 * wrappers over them, and the gold ones also report to the missions. Init has to run before the
 * balances are used, or the first change would overwrite the saved amount.
 */
namespace Mudworks;

/// <summary>Gold and diamonds: whole-number balances, saved and announced on every assignment.</summary>
public sealed class CurrencyMgr : Singleton<CurrencyMgr>
{
    public const string GOLD = "Gold";
    public const string DIAMOND_KEY = "Diamond";

    private double m_gold;
    private double m_diamond;

    public double Gold
    {
        get => m_gold;
        set
        {
            value = AmountGuard.Sanitize(value, m_gold, GOLD);
            // Taken before m_gold is overwritten and before rounding: going from 10 to 12.6 sends
            // a change of 2.6 with a balance of 13.
            var change = value - m_gold;
            m_gold = Math.Round(value, MidpointRounding.ToEven);
            // The save keeps the assigned value rounded away from zero, the balance the even neighbour.
            LocalSave.SetDouble(GOLD, value);
            Send.SendMsg(SendType.GoldChange, change, m_gold);
        }
    }

    public double Diamond
    {
        get => m_diamond;
        set
        {
            value = AmountGuard.Sanitize(value, m_diamond, DIAMOND_KEY);
            m_diamond = Math.Round(value, MidpointRounding.ToEven);
            LocalSave.SetDouble(DIAMOND_KEY, m_diamond);
            Send.SendMsg(SendType.DiamondChange);
        }
    }

    public void Init()
    {
        // Writes the fields, not the properties, so loading neither saves again nor sends a change
        // message. Halves go to the even neighbour: 2.5 loads as 2, 3.5 as 4.
        m_gold = Math.Round(LocalSave.GetDouble(GOLD), MidpointRounding.ToEven);
        m_diamond = Math.Round(LocalSave.GetDouble(DIAMOND_KEY), MidpointRounding.ToEven);
    }

    public void InitMsg() { }

    public void Clear() { }

    public void ClearMsg() { }

    public void AddCoin(double value)
    {
        Gold = m_gold + value;
        Send.SendMsg(SendType.MissionValueAdd, SendArg.Enum(MissionType.Earn), value, 0);
    }

    public void MinusCoin(double value)
    {
        Gold = m_gold - value;
        Send.SendMsg(SendType.MissionValueAdd, SendArg.Enum(MissionType.Spend), Math.Abs(value), 0);
    }

    public void AddDiamond(double value) => Diamond = m_diamond + value;

    public void MinusDiamond(double value) => Diamond = m_diamond - value;
}
