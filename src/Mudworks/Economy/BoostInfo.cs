/*
 * Counts the unused boosts of one table row and keeps that count in the local save under the row's
 * index. Add and Use both go through the BoostBackpack setter, which stores, saves and then
 * announces the new count; Use then passes the bought seconds to BoostMgr.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The boosts of one shop row that are owned but not used yet.</summary>
public sealed class BoostInfo
{
    public readonly RefBoost refBoost;
    public readonly int index;
    public readonly string BOOST_BACKPACK_KEY = "BoostBackpack_";
    private int m_boostBackpack;

    public BoostInfo(RefBoost _ref)
    {
        refBoost = _ref;
        index = _ref.Index;
        m_boostBackpack = LocalSave.GetInt(BOOST_BACKPACK_KEY + index, 0);
    }

    public int BoostBackpack
    {
        get => m_boostBackpack;
        set
        {
            m_boostBackpack = value;
            LocalSave.SetInt(BOOST_BACKPACK_KEY + index, value);
            Send.SendMsg(SendType.BoostBackpackChange);
        }
    }

    public void Add(bool showTip) => BoostBackpack = m_boostBackpack + 1;

    /// <summary>Spends boosts from the backpack into this type's timer.</summary>
    public void Use(int count)
    {
        // Asking for more than is held logs an error and changes nothing; asking for exactly the
        // held number is allowed and leaves 0.
        if (count > m_boostBackpack)
        {
            Log.Error("Not much boost_" + index);
            return;
        }
        BoostBackpack = m_boostBackpack - count;
        // The cast comes before the multiplication, so the product is computed in 64 bits.
        BoostMgr.Instance.AddTime(refBoost.BoostType, (long)refBoost.Time * count);
    }
}
