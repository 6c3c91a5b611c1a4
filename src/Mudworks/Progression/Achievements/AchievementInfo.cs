/*
 * Holds the goals of one world and the summed profit of those claimed. InitAchievement adds a goal
 * and counts its profit if it was loaded as claimed; later claims arrive through
 * AchievementData.Complete, which calls CheckProfit. Counting, skipping and saving are passed on
 * to the goals.
 */
namespace Mudworks;

/// <summary>The achievements of one world and the income bonus its claimed ones give.</summary>
public sealed class AchievementInfo
{
    public readonly int worldID;
    public readonly List<AchievementData> dataList = new();

    public AchievementInfo(int _worldID)
    {
        worldID = _worldID;
    }

    public float TotalProfit { get; private set; }

    public void InitAchievement(RefAchievement refAchievement)
    {
        var data = new AchievementData(this, refAchievement);
        dataList.Add(data);
        // Profit restored at load is added without a message.
        if (data.State == AchievementState.Complete)
            TotalProfit += refAchievement.Profit;
    }

    public void AddAchievement(AchievementType type, int productID, int value)
    {
        foreach (var data in dataList)
            data.AddValue(type, productID, value);
    }

    public void CheckProfit()
    {
        // Summed afresh in list order, as at load, so unchanged claims give the same float and the
        // exact comparison below sends no message.
        float total = 0f;
        foreach (var data in dataList)
        {
            if (data.State == AchievementState.Complete)
                total += data.refAchievement.Profit;
        }
        if (total == TotalProfit)
            return;
        TotalProfit = total;
        Send.SendMsg(SendType.AchievementProfitChange);
    }

    public void Skip()
    {
        foreach (var data in dataList)
            data.Skip();
    }

    public int GetCanCompleteCount()
    {
        int count = 0;
        foreach (var data in dataList)
        {
            if (data.CanComplete())
                count++;
        }
        return count;
    }

    public void SaveData()
    {
        foreach (var data in dataList)
            data.SaveData();
    }
}
